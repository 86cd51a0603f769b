/*
 * Builds the object tree of the booster purchase dialog and stores the pieces the panel changes
 * later in fields of Zorbel_buyPropPanel, whose EnsureTemplate registers Build as the template. No
 * booster is known at this stage, so the name, description, picture and prices stay empty until
 * the panel's init fills them. No click handlers are attached here either; the panel's Awake does
 * that through the stored buttons.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The buy panel's template: the cream window with its ribbon, the coin balance with a "+" to the
/// shop, the booster's picture, name and description, its price, the coin button, the video button
/// with its cooldown overlay, and the close button.
/// </summary>
public static class BuyPropPanelLayout
{
    /// <summary>
    /// BuildBalance derives the plate's height from this size, so a change here moves the balance
    /// but not the fixed offsets in Build.
    /// </summary>
    private static readonly Vector2 WindowSize = new(600, 760);

    public static void Build(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_buyPropPanel>(root, WindowSize, new Vector2(0, 30));
        var window = panel.window!;
        PanelKit.Ribbon(window, Zorbel_i18nMgr.getStringOr("buyPropTitle", "Get a Booster"));
        panel.btn_close = PanelKit.CloseButton(window, "close");

        BuildBalance(window, panel);

        // Shares its centre with the icon and is created first, so that the booster's picture lies
        // over it.
        var halo = PanelKit.Picture(window, "halo", BoosterArt.Get(BoosterArt.Halo), new Vector2(300, 300), new Vector2(0, 170));
        halo.RaycastTarget = false;
        halo.Color = Color.White.WithAlpha(0.6f);
        panel.img_icon = PanelKit.Picture(window, "img_icon", null, new Vector2(180, 180), new Vector2(0, 170));
        panel.img_icon.RaycastTarget = false;

        panel.img_name = PanelKit.Label(window, "img_name", "", new Vector2(520, 64), new Vector2(0, 40), 46, PanelPalette.Plum);
        panel.img_des = PanelKit.Body(window, "", new Vector2(500, 90), new Vector2(0, -30));
        // Body is given no object name, unlike Label, so the name is set afterwards.
        panel.img_des.GameObject.Name = "img_des";

        // The CanvasGroup lets the panel fade caption, coin and price as one: Awake sets its alpha
        // to 0 and onShow raises it. The parts fill the 300 units from left to right: caption -150
        // to -10, coin -8 to 36, number 30 to 150.
        var gold = new GameObject("goldObj", window);
        gold.AddRect(300, 56).AnchoredPosition = new Vector2(0, -100);
        panel.goldObj = gold.AddComponent<CanvasGroup>();
        PanelKit.Label(gold, "caption", Zorbel_i18nMgr.getStringOr("buyPropPrice", "Price"), new Vector2(140, 56), new Vector2(-80, 0), 32, PanelPalette.Plum).Bold = false;
        Coin(gold, new Vector2(14, 0), 44);
        panel.lab_gold = PanelKit.Label(gold, "lab_gold", "", new Vector2(120, 56), new Vector2(90, 0), 38, PanelPalette.Plum);

        panel.btn_sure = PanelKit.PrimaryButton(window, "sure", "", new Vector2(0, -190), 340);
        var sure = panel.btn_sure.GameObject;
        Coin(sure, new Vector2(-60, 8), 52);
        // The button is made with an empty label, which init fills with the price. The label moves
        // 30 to the right to leave room for the coin at -60. The lookup relies on PrimaryButton
        // naming its text object "label".
        panel.lab_gold2 = sure.Find("label")!.GetComponent<Text>();
        panel.lab_gold2!.Rect!.AnchoredPosition = new Vector2(30, 8);

        panel.btn_video = VideoButtonKit.VideoButton(window, "video", Zorbel_i18nMgr.getStringOr("watchVideoFree", "Watch a video"), new Vector2(0, -300), 420, FreeRewardKind.Booster);
        var overlay = PanelKit.Picture(panel.btn_video.GameObject, "btnShader", BoosterArt.Get(BoosterArt.Cooldown), new Vector2(420, ButtonPainter.Height), Vector2.Zero);
        overlay.Type = ImageType.Filled;
        overlay.FillMethod = FillMethod.Radial360;
        // Unlike the decorations, the overlay must catch clicks: while it drains it covers the
        // whole video button and keeps presses from reaching it. It starts hidden, and
        // Zorbel_btnShader.ShowTimeDown activates it.
        overlay.RaycastTarget = true;
        panel.btnShader = overlay.GameObject.AddComponent<Zorbel_btnShader>();
        panel.btnShader.fill = overlay;
        overlay.GameObject.SetActive(false);

        // The advert edition's row of choices; this edition keeps the coin button instead.
        panel.layoutObj = new GameObject("layoutObj", window);
        // Takes the same place as the coin button; the panel's Awake shows just one of the two,
        // depending on isOppoAD.
        panel.layoutObj.AddRect(500, 100).AnchoredPosition = new Vector2(0, -190);
        panel.layoutObj.SetActive(false);
    }

    /// <summary>The balance at the window's top-left, with a green "+" that opens the shop.</summary>
    private static void BuildBalance(GameObject window, Zorbel_buyPropPanel panel)
    {
        // Height is 760 / 2 - 100 = 280 above the window's centre.
        var plate = PanelKit.SpriteImage(window, "openShop", PanelArt.Body, new Vector2(190, 60), new Vector2(-175, WindowSize.Y / 2f - 100), sliced: true);
        plate.Color = new Color(0.93f, 0.85f, 0.72f);
        var button = plate.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Transition = SelectionTransition.ScaleAndTint;
        button.PressedScale = 0.92f;
        panel.btn_shop = button;
        Coin(plate.GameObject, new Vector2(-66, 0), 46);
        panel.lab_balance = PanelKit.Label(plate.GameObject, "lab_balance", "0", new Vector2(100, 50), new Vector2(0, 0), 32, PanelPalette.Plum);
        var plus = PanelKit.Picture(plate.GameObject, "plus", BoosterArt.Get(BoosterArt.BuyBadge), new Vector2(44, 44), new Vector2(70, 0));
        plus.RaycastTarget = false;
        PanelKit.Label(plus.GameObject, "label", "+", new Vector2(44, 44), new Vector2(0, 2), 34, Color.White);
    }

    /// <summary>
    /// The coin ignores raycasts, so a tap on it still reaches the button it decorates.
    /// </summary>
    private static void Coin(GameObject parent, Vector2 at, float size)
    {
        var coin = PanelKit.Picture(parent, "coin", BoosterArt.Get(BoosterArt.Coin), new Vector2(size, size), at);
        coin.RaycastTarget = false;
    }
}
