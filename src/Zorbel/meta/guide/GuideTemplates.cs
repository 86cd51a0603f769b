/*
 * Builds the node trees of the two tutorial panels in code and fills in the fields their panel
 * classes work with. Register ties each builder to a resource path and also registers the rigs the
 * card plays. BuildInGame puts the veil, the controller and both cut-out shapes on one node and
 * gives them the same veil, so hole and touch area always belong to one overlay. It leaves the
 * hole closed and the boards, arrow and finger inactive until a tutorial step needs them.
 * BuildCard lays out the card, whose captions go through Localized.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Meta;

/// <summary>
/// The two tutorial templates: "guideInGamePanel" (the dimming veil with its cut-out, the two
/// description boards, the arrow and the finger) and "guidePanel" (the card with its stage,
/// demonstration layers, text and step buttons).
/// </summary>
public static class GuideTemplates
{
    public static readonly Vector2 CardSize = new(640, 860);
    /// <summary>
    /// The stage, its skeleton and both demonstration layers share this size, so a position means
    /// the same place in each of them.
    /// </summary>
    public static readonly Vector2 StageSize = new(540, 400);

    public static void Register(ResourceRegistry resources)
    {
        var folder = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder;
        resources.RegisterTemplate(folder + Zorbel_PanelValue.guideInGamePanel, BuildInGame);
        resources.RegisterTemplate(folder + Zorbel_PanelValue.guidePanel, BuildCard);
        // BuildCard names its skeleton by GuideRigs.Name, so the rigs are registered together with
        // the templates.
        GuideRigs.Register();
    }

    public static void BuildInGame(GameObject root)
    {
        var panel = PanelKit.Root<Zorbel_GuideInGamePanel>(root);
        panel.popType = TamselSDK_PopType.None;

        var bg = new GameObject("bgObj", root);
        bg.AddRect().StretchToParent();
        var veil = bg.AddComponent<CutoutOverlay>();
        veil.Color = PanelPalette.Dim.WithAlpha(0f);
        veil.Shape = HoleShape.None;
        // A negative width and height contain no point, so no touch passes until the controller
        // sets a target's rectangle. ClearGuide goes back to this same value.
        veil.TouchPassArea = new RectF(0, 0, -1, -1);
        var controller = bg.AddComponent<Zorbel_GuideController>();
        controller.mask = veil;
        controller.circleGuide = bg.AddComponent<Zorbel_CircleGuide>();
        // Each shape needs the veil itself: it converts the target's corners into the veil's space
        // and writes the hole there. Without it, the circle's apply returns without opening
        // anything.
        controller.circleGuide.mask = veil;
        controller.rectGuide = bg.AddComponent<Zorbel_RectGuide>();
        controller.rectGuide.mask = veil;
        bg.AddComponent<Zorbel_GuideInGamePanelBg>().panel = panel;
        panel.bgObj = bg;
        panel.guideController = controller;

        var window = new GameObject("window", root);
        window.AddRect().StretchToParent();
        panel.window = window;

        (panel.tra_desNoBtn, panel.lab_desNobtn) = Board(window, "tra_desNoBtn", new Vector2(640, 170), 0f);
        (panel.tra_desHasBtn, panel.lab_desHasbtn) = Board(window, "tra_desHasBtn", new Vector2(620, 300), 50f);
        // Sits in the lower part of the 300-high board, in the space that the lifted, shortened
        // text leaves free.
        panel.btn_board = PanelKit.PrimaryButton(panel.tra_desHasBtn, "btn_board", Zorbel_i18nMgr.getStringOr("guideOk", "Got it!"), new Vector2(0, -90), 300);
        panel.tra_desNoBtn.SetActive(false);
        panel.tra_desHasBtn.SetActive(false);

        var arrow = PanelKit.Picture(window, "ARrow", GuideArt.Get(GuideArt.Arrow), new Vector2(72, 90), Vector2.Zero);
        // The arrow, like the finger below, only points at things, so it must not catch the touch
        // meant for what lies under it.
        arrow.RaycastTarget = false;
        panel.ARrow = arrow.GameObject;
        panel.ARrow.SetActive(false);

        var finger = PanelKit.Picture(window, "finger", GuideArt.Get(GuideArt.Finger), new Vector2(104, 130), Vector2.Zero);
        finger.RaycastTarget = false;
        // The fingertip, not the middle of the hand, sits on the point it drags.
        finger.Rect!.Pivot = new Vector2(0.29f, 0.96f);
        panel.finger = finger.GameObject;
        panel.finger.SetActive(false);
    }

    /// <summary>A cream description board with a coral rim and a wrapped text; its pointer events fall through to the veil.</summary>
    private static (GameObject, Text) Board(GameObject window, string name, Vector2 size, float textLift)
    {
        var plate = PanelKit.SpriteImage(window, name, PanelArt.Body, size, Vector2.Zero, sliced: true);
        plate.RaycastTarget = false;
        // A lifted text marks a board with a button and gives up 150 of the height instead of 50.
        // At 300 high and a lift of 50 the text is 150 tall and spans -25 to 125, above the button
        // at -90; the 170-high board keeps 120, centred.
        var text = PanelKit.Body(plate.GameObject, "", new Vector2(size.X - 70, size.Y - (textLift > 0 ? 150 : 50)), new Vector2(0, textLift));
        text.FontSize = 32;
        text.GameObject.Name = "lab_des";
        return (plate.GameObject, text);
    }

    public static void BuildCard(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_guidePanel>(root, CardSize, new Vector2(0, 20));
        var window = panel.window!;
        Localized(PanelKit.Ribbon(window, ""), "guideTitle", "New!");

        var stage = PanelKit.Picture(window, "stage", GuideArt.Get(GuideArt.Stage), StageSize, new Vector2(0, 140), sliced: true);
        stage.RaycastTarget = false;
        var ske = new GameObject("guideSke", stage.GameObject);
        ske.AddRect(StageSize.X, StageSize.Y);
        panel.guideSke = ske.AddComponent<SkeletonGraphic>();
        panel.guideSke.SkeletonDataName = GuideRigs.Name;

        panel.effectPa = new GameObject("effectPa", stage.GameObject);
        panel.effectPa.AddRect(StageSize.X, StageSize.Y);
        panel.skePa = new GameObject("skePa", stage.GameObject);
        panel.skePa.AddRect(StageSize.X, StageSize.Y);
        // A pattern for the burst effect: it hangs on the window rather than in effectPa, and
        // stays inactive so that it does not show by itself.
        var effect = new GameObject("effectPre", window);
        effect.AddRect(160, 160);
        effect.AddComponent<SkeletonGraphic>().SkeletonDataName = EffectRigs.BurstRig;
        effect.SetActive(false);
        panel.effectPre = effect;

        panel.lab_des = PanelKit.Body(window, "", new Vector2(560, 150), new Vector2(0, -165));
        panel.lab_des.FontSize = 32;
        panel.lab_des.GameObject.Name = "lab_des";
        panel.lab_step = PanelKit.Label(window, "lab_step", "", new Vector2(200, 40), new Vector2(0, -258), 26, PanelPalette.Plum.WithAlpha(0.6f));
        panel.lab_step.Bold = false;

        var row = new GameObject("buttons", window);
        row.AddRect(560, 110).AnchoredPosition = new Vector2(0, -345);
        // Back spans -259 to -9, while next and close are both built at the centre, spanning -125
        // to 125. The three overlap as built, so which of them show, and where, is not settled
        // here.
        panel.btn_lastStemp = PanelKit.SecondaryButton(row, "lastStemp", "", new Vector2(-134, 0), 250);
        Localized(Caption(panel.btn_lastStemp), "guideBack", "Back");
        panel.btn_nextStemp = PanelKit.PrimaryButton(row, "nextStemp", "", Vector2.Zero, 250);
        Localized(Caption(panel.btn_nextStemp), "guideNext", "Next");
        panel.btn_close = PanelKit.PrimaryButton(row, "close", "", Vector2.Zero, 250);
        Localized(Caption(panel.btn_close), "guideOk", "Got it!");
    }

    /// <summary>
    /// Relies on the button having a child named "label" that carries a Text; if either is missing,
    /// this throws a null reference while the card is being built.
    /// </summary>
    private static Text Caption(Button button) => button.GameObject.Find("label")!.GetComponent<Text>()!;

    /// <summary>
    /// Writes the caption at once, using the fallback when the key has no string, then passes the
    /// same key to SettingsRowKit. This is why the ribbon and buttons above are created with empty
    /// text.
    /// </summary>
    private static void Localized(Text text, string key, string fallback)
    {
        text.Value = Zorbel_i18nMgr.getStringOr(key, fallback);
        SettingsRowKit.Localize(text, key);
    }
}
