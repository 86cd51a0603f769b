using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The shop's template: the cream window with its ribbon, the coin counter the coins fly to, the
/// list of offers (each a card with its heap of coins, its description, the amount and a free-gift
/// button with its cooldown) and a line that says when the free gifts come back.
/// </summary>
public static class ShopTemplate
{
    private static readonly Vector2 WindowSize = new(620, 650);
    private const float CardWidth = 540f;
    private const float CardHeight = 176f;

    public static void Build(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_shopPanel>(root, WindowSize, new Vector2(0, 20));
        var window = panel.window!;
        PanelKit.Ribbon(window, Text("shopTitle", "Shop"));
        panel.btn_close = PanelKit.CloseButton(window, "close");
        panel.goldObj = RewardKit.CoinCounter(window, "goldObj", new Vector2(0, WindowSize.Y / 2f - 110));

        var list = new GameObject("itemPa", window);
        list.AddRect(CardWidth, 400).AnchoredPosition = new Vector2(0, WindowSize.Y / 2f - 250);
        panel.itemPa = list;
        var item = BuildItem(window);
        item.SetActive(false);
        panel.itemPre = item;

        var hint = PanelKit.Body(window, Text("shopFreeHint", "Free gifts refill every day."), new Vector2(520, 60), new Vector2(0, -WindowSize.Y / 2f + 56));
        hint.FontSize = 24;
        hint.GameObject.Name = "hint";
    }

    /// <summary>One offer card: the heap at the left, the description and amount in the middle, the free-gift button at the right.</summary>
    private static GameObject BuildItem(GameObject parent)
    {
        var card = PanelKit.Picture(parent, "itemPre", RewardArt.Get(RewardArt.OfferCard), new Vector2(CardWidth, CardHeight), Vector2.Zero, sliced: true);
        card.RaycastTarget = false;
        var go = card.GameObject;
        var item = go.AddComponent<Zorbel_shopItem>();
        var halo = PanelKit.Picture(go, "halo", BoosterArt.Get(BoosterArt.Halo), new Vector2(190, 190), new Vector2(-172, 0));
        halo.Color = Color.White.WithAlpha(0.55f);
        halo.RaycastTarget = false;
        item.img_icon = PanelKit.Picture(go, "img_icon", null, new Vector2(150, 130), new Vector2(-172, 0));
        item.img_icon.RaycastTarget = false;

        var des = PanelKit.Label(go, "lab_des", "", new Vector2(190, 44), new Vector2(-44, 36), 28, PanelPalette.Plum);
        des.Bold = false;
        des.BestFit = true;
        des.MinSize = 18;
        des.MaxSize = 28;
        item.lab_des = des.GameObject.AddComponent<Zorbel_i18nLabel>();

        var amount = new GameObject("amount", go);
        amount.AddRect(190, 60).AnchoredPosition = new Vector2(-44, -26);
        PanelKit.Picture(amount, "coin", BoosterArt.Get(BoosterArt.Coin), new Vector2(44, 44), new Vector2(-56, 0)).RaycastTarget = false;
        item.lab_gold = PanelKit.Label(amount, "lab_gold", "", new Vector2(130, 60), new Vector2(28, 0), 42, PanelPalette.Plum);

        var button = VideoButtonKit.VideoButton(go, "video", Text("shopFree", "Free"), new Vector2(164, -8), 196, FreeRewardKind.ShopOffer);
        item.btn_video = button;
        item.btn_shader = VideoButtonKit.Cooldown(button, 196);

        var hot = PanelKit.Picture(go, "hotTag", PanelArt.Get(PanelArt.Ribbon), new Vector2(150, 48), new Vector2(180, 78));
        hot.RaycastTarget = false;
        var hotText = PanelKit.Label(hot.GameObject, "label", Text("shopHot", "Best value"), new Vector2(130, 40), new Vector2(0, 4), 22, Color.White);
        hotText.OutlineColor = PanelPalette.CoralOutline;
        hotText.OutlineWidth = 1.5f;
        item.hotTag = hot.GameObject;
        return go;
    }

    private static string Text(string key, string english) => Zorbel_i18nMgr.getStringOr(key, english);
}
