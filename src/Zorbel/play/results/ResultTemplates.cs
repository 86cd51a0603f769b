/*
 * Registers the result screens' templates and builds their object trees. Register stores one
 * builder per screen name, and the builder runs later with a root object to fill. The dialog
 * builders follow one pattern: PanelKit.Dialog puts the panel component on the root, parts are
 * added to its window, and the parts the panel must change are stored in its fields and button
 * list. The panel classes then fill in texts, pictures and visibility, so a part left unassigned
 * here simply stays unchanged there.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Play;

/// <summary>
/// The templates of the result screens under "prefab/layer/NAME" in the game's folder: the win
/// celebration, the win panel, the revive offer, the failure panel, and the ten-ball offer;
/// and their rigs.
/// </summary>
public static class ResultTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        // The builders refer to a rig only by its name in SkeletonDataName, so the rigs have to be
        // registered for those names to lead anywhere.
        ResultRigs.Register();
        Add(resources, Zorbel_winAnima.TemplateName, ResultCelebrationTemplate.Build);
        Add(resources, Zorbel_PanelValue.overwin, BuildWinPanel);
        Add(resources, Zorbel_PanelValue.FailShowPanel, BuildReviveOffer);
        Add(resources, Zorbel_PanelValue.failPanel, BuildFailPanel);
        Add(resources, Zorbel_PanelValue.FewPubblePanel, BuildTenBallOffer);
    }

    /// <summary>
    /// No separator is put between LayerFolder and the name, so the folder constant has to end with
    /// its own. A key that differs from the path the UI manager asks for would leave the panel
    /// without its template.
    /// </summary>
    private static void Add(ResourceRegistry resources, string name, Action<GameObject> build) =>
        resources.RegisterTemplate(TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + name, build);

    /// <summary>
    /// The win panel's stars, score, gift-box bar and buttons. Zorbel_overWin drives the bar and
    /// brings the buttons in once the stars have landed.
    /// </summary>
    public static void BuildWinPanel(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_overWin>(root, new Vector2(640, 800), new Vector2(0, 10));
        var window = panel.window!;
        panel.lvLab = PanelKit.Ribbon(window, "Level");
        var stars = Node(window, "anima", new Vector2(420, 200), new Vector2(0, 220));
        panel.anima = stars.AddComponent<SkeletonGraphic>();
        panel.anima.SkeletonDataName = ResultRigs.StarsRig;
        panel.scoreLab = PanelKit.Label(window, "scoreLab", "", new Vector2(520, 64), new Vector2(0, 88), 44, PanelPalette.Plum);

        var box = Node(window, "boxNd", new Vector2(520, 120), new Vector2(0, -32));
        panel.boxNd = box;
        var track = PanelKit.Picture(box, "barBg", ResultArt.Get(ResultArt.BarTrack), new Vector2(400, 40), new Vector2(40, 0), sliced: true);
        // At 388 by 28 inside a 400 by 40 track, the fill leaves a 6 unit rim on all sides.
        var fill = PanelKit.Picture(track.GameObject, "bar", ResultArt.Get(ResultArt.BarFill), new Vector2(388, 28), Vector2.Zero);
        // A horizontal fill shows the share given by FillAmount, from 0 to 1. The panel sets it to
        // progress over 35, so 7 stars fill 0.2 of the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
        panel.bar = fill;
        // The 35 repeats Zorbel_overWin.BoxGoal by hand; showProgressText rewrites the text from
        // the constant once the panel starts its stars.
        panel.barLab = PanelKit.Label(track.GameObject, "barLab", "0/35", new Vector2(200, 40), new Vector2(0, 1), 26, Color.White);
        panel.barLab.OutlineColor = PanelPalette.OrangeOutline;
        panel.barLab.OutlineWidth = 2f;
        var gift = PanelKit.Picture(box, "giftIcon", ResultArt.Get(ResultArt.GiftBox), new Vector2(112, 112), new Vector2(-200, 6));

        // Continue and Restart share one wrapper so that starsLanded can activate and fade them in
        // together. The close button hangs on the window instead, which is why it is handed over
        // separately as btnClose.
        var wrap = Node(window, "btnWrap", new Vector2(600, 300), new Vector2(0, -230));
        panel.btnWrap = wrap;
        panel.buttons.Add(PanelKit.PrimaryButton(wrap, Zorbel_overWin.ContinueButton, Text("continue", "Continue"), new Vector2(0, 48), 380));
        panel.buttons.Add(PanelKit.PrimaryButton(wrap, Zorbel_overWin.RestartButton, Text("restart", "Restart"), new Vector2(0, -80), 300));
        var close = PanelKit.CloseButton(window, Zorbel_overWin.CloseButton);
        panel.btnClose = close.GameObject;
        panel.buttons.Add(close);
    }

    public static void BuildReviveOffer(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_failShowPanel>(root, new Vector2(600, 660), new Vector2(0, 20));
        var window = panel.window!;
        PanelKit.Ribbon(window, Text("outOfBalls", "Out of balls!"));
        var halo = PanelKit.Picture(window, "halo", HudArt.Get(HudArt.StarLight), new Vector2(300, 300), new Vector2(0, 110));
        halo.Color = new Color(1f, 0.75f, 0.35f, 0.7f);
        // The halo is decoration, so it must not catch presses.
        halo.RaycastTarget = false;
        // Both pictures sit on the same spot because Zorbel_failShowPanel.Awake shows just one:
        // the bomb picture for a bomb, otherwise this icon with the booster's sprite.
        var icon = PanelKit.Picture(window, "img_icon", ResultArt.BoosterIcon(Zorbel.Board.Zorbel_ENUM_originalBallType.universalBall), new Vector2(170, 170), new Vector2(0, 110));
        panel.img_icon = icon;
        var bomb = PanelKit.Picture(window, "img_bombProp", ResultArt.BoosterIcon(Zorbel.Board.Zorbel_ENUM_originalBallType.bomb), new Vector2(170, 170), new Vector2(0, 110));
        panel.img_bombProp = bomb.GameObject;
        // Fixed text that the panel gets no reference to, so it does not follow a change in what
        // the revive gives.
        var plus = PanelKit.Label(window, "plusBalls", "+5", new Vector2(120, 60), new Vector2(110, 40), 44, Color.White);
        plus.OutlineColor = PanelPalette.GreenOutline;
        plus.OutlineWidth = 3f;
        panel.lab_des = PanelKit.Body(window, "", new Vector2(500, 100), new Vector2(0, -40));
        var video = VideoButtonKit.VideoButton(window, Zorbel_failShowPanel.VideoButton, Text("revive", "Revive"), new Vector2(0, -190), 360, FreeRewardKind.Revive);
        panel.buttons.Add(video);
        // The shade takes the button's own width, 360, to cover it exactly; change both together.
        // The panel ignores presses on this button while the cooldown runs.
        panel.btnShader = Cooldown(video, 360);
        panel.buttons.Add(PanelKit.CloseButton(window, Zorbel_failShowPanel.CloseButton));
    }

    public static void BuildFailPanel(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_failPanel>(root, new Vector2(600, 620), new Vector2(0, 20));
        var window = panel.window!;
        var title = PanelKit.Ribbon(window, Text("failTitle", "So close!"));
        // The ribbon call returns its label, so the label's parent is stored: hiding that takes
        // the ribbon away with its text.
        panel.normalTopBg = title.GameObject.Parent;
        var boss = PanelKit.Picture(window, "bossTopBg", HudArt.Get(HudArt.BossBanner), new Vector2(520, 200), new Vector2(0, 300));
        var bossTitle = PanelKit.Label(boss.GameObject, "title", Text("failTitle", "So close!"), new Vector2(420, 80), new Vector2(0, 6), PanelKit.TitleSize, Color.White);
        bossTitle.OutlineColor = Color.FromHex("#8a1f1a");
        bossTitle.OutlineWidth = 3f;
        panel.bossTopBg = boss.GameObject;
        // Starts hidden, since the panel's Awake turns on either this banner or the ribbon,
        // depending on whether the level is a boss level.
        boss.GameObject.SetActive(false);
        var lover = Node(window, "ske_lover", new Vector2(240, 240), new Vector2(0, 90));
        panel.ske_lover = lover.AddComponent<SkeletonGraphic>();
        // Only the rig is chosen here; the panel starts its animation when it is first shown.
        panel.ske_lover.SkeletonDataName = ResultRigs.LoverRig;
        PanelKit.Body(window, Text("outOfBalls", "Out of balls!"), new Vector2(480, 60), new Vector2(0, -70));
        // The button names are the constants that buttonCallBack switches on; a name without a
        // case there would do nothing when pressed.
        panel.buttons.Add(PanelKit.PrimaryButton(window, Zorbel_failPanel.ResetButton, Text("retry", "Try Again"), new Vector2(0, -190), 360));
        panel.buttons.Add(PanelKit.CloseButton(window, Zorbel_failPanel.CloseButton));
    }

    public static void BuildTenBallOffer(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_residueTenPanel>(root, new Vector2(600, 620), new Vector2(0, 20));
        var window = panel.window!;
        PanelKit.Ribbon(window, Text("fewBallsTitle", "Running Low!"));
        var icon = PanelKit.Picture(window, "icon", ResultArt.Get(ResultArt.TenBalls), new Vector2(220, 200), new Vector2(0, 100));
        panel.icon = icon;
        var badge = PanelKit.Label(window, "plusTen", "+10", new Vector2(140, 70), new Vector2(120, 20), 52, Color.White);
        badge.OutlineColor = PanelPalette.OrangeOutline;
        badge.OutlineWidth = 3f;
        // Left empty because the text belongs to the panel, which gets the label through lab_des.
        panel.lab_des = PanelKit.Body(window, "", new Vector2(500, 90), new Vector2(0, -50));
        var video = VideoButtonKit.VideoButton(window, Zorbel_residueTenPanel.LookVideoButton, Text("VideoGet", "Watch & Claim"), new Vector2(0, -180), 380, FreeRewardKind.TenBalls);
        panel.buttons.Add(video);
        // Same width as the button above, so the shade covers it from end to end.
        panel.btnShader = Cooldown(video, 380);
        panel.buttons.Add(PanelKit.CloseButton(window, Zorbel_residueTenPanel.CloseButton));
    }

    /// <summary>The shade that drains over a video button while it cools down after a failed video.</summary>
    private static Zorbel_videoCooldown Cooldown(Button button, float width) => VideoButtonKit.Cooldown(button, width);

    /// <summary>
    /// Makes a sized child at an anchored position, without any picture. ResultCelebrationTemplate
    /// uses it too.
    /// </summary>
    internal static GameObject Node(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.AddRect(size.X, size.Y).AnchoredPosition = position;
        return go;
    }

    /// <summary>
    /// The lookup happens while a builder runs, so the label keeps the string found at that moment;
    /// the English text is used when the key has none.
    /// </summary>
    internal static string Text(string key, string english) => Zorbel_i18nMgr.getStringOr(key, english);
}
