/*
 * Builds the reward panel's object tree in code and hands its parts to a Zorbel_getBoxAwardPanel.
 * RewardTemplates registers Build under two panel names, so both open the same layout. Build first
 * gets the panel and its window from PanelKit.Dialog, then adds the parts from top to bottom,
 * storing references in the panel's fields and its buttons in panel.buttons. Texts start empty,
 * and several carry a Zorbel_i18nLabel through which the panel can set them.
 */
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
/// The reward panel's template: the cream window with its ribbon title, the coin counter (with a
/// "+" to the shop) the coins fly to, a turning light behind the heap of coins or the booster, the
/// description, the free-gift button with what it pays and its cooldown, the plain choice under
/// it, and the close button that comes in late.
/// </summary>
public static class AwardPanelTemplate
{
    private static readonly Vector2 WindowSize = new(600, 740);
    /// <summary>
    /// Shared by the gift button, its cooldown cover and the badge offset, so the three stay
    /// aligned when the width changes.
    /// </summary>
    private const float VideoWidth = 320f;

    public static void Build(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_getBoxAwardPanel>(root, WindowSize, new Vector2(0, 20));
        var window = panel.window!;
        var title = PanelKit.Ribbon(window, "");
        panel.i18Spr_title = title.GameObject.AddComponent<Zorbel_i18nLabel>();

        var coinPa = new GameObject("goldToPa", window);
        // Measured from the window's centre: 740 / 2 - 104 puts the counter at y = 266, and it
        // follows the top edge if the height changes.
        coinPa.AddRect(220, 70).AnchoredPosition = new Vector2(-160, WindowSize.Y / 2f - 104);
        panel.goldTo = RewardKit.CoinCounter(coinPa, "goldTo", Vector2.Zero, "openShop");
        // CoinCounter creates the "+" button only when given a name, and this lookup must use that
        // same name or it finds nothing and Build throws.
        panel.buttons.Add(panel.goldTo.GameObject.Find("openShop")!.GetComponent<Button>()!);

        var light = PanelKit.Picture(window, "lightObj", HudArt.Get(HudArt.StarLight), new Vector2(420, 420), new Vector2(0, 110));
        // Additive blending brightens what lies beneath instead of covering it. The light is made
        // before the heap and the booster, so it is drawn behind them.
        light.Material = new Material("UI/Additive") { Blend = BlendMode.Additive };
        light.Color = new Color(1f, 0.82f, 0.4f, 0.9f);
        light.RaycastTarget = false;
        panel.lightObj = light.GameObject;

        var gold = PanelKit.Picture(window, "goldImg", RewardArt.Get(RewardArt.CoinHeap), new Vector2(240, 200), new Vector2(0, 110));
        gold.RaycastTarget = false;
        panel.goldImg = gold.GameObject;
        // A child of the heap, so the amount is hidden along with it.
        panel.lab_num = PanelKit.Label(gold.GameObject, "lab_num", "", new Vector2(160, 64), new Vector2(100, -80), 52, Color.White);
        panel.lab_num.OutlineColor = PanelPalette.OrangeOutline;
        panel.lab_num.OutlineWidth = 3f;

        // Shares the heap's centre at (0, 110), as the two are alternatives. It has no sprite yet
        // and starts inactive, leaving the heap as the default.
        panel.propImg = PanelKit.Picture(window, "propImg", null, new Vector2(200, 200), new Vector2(0, 110));
        panel.propImg.RaycastTarget = false;
        panel.propImg.GameObject.SetActive(false);

        var des = PanelKit.Body(window, "", new Vector2(500, 90), new Vector2(0, -50));
        des.GameObject.Name = "i18Spr_des";
        panel.i18Spr_des = des.GameObject.AddComponent<Zorbel_i18nLabel>();

        var video = VideoButtonKit.VideoButton(window, "video", "", new Vector2(0, -165), VideoWidth, FreeRewardKind.DoubledReward);
        panel.buttons.Add(video);
        // Children are found by the names VideoButtonKit gave them. A missing "icon" leaves
        // videoLogo and giftMark null, while a missing "label" below would throw.
        panel.videoLogo = video.GameObject.Find("icon");
        panel.giftMark = panel.videoLogo?.GetComponent<Play.Zorbel_freeGiftMark>();
        var caption = video.GameObject.Find("label")!;
        // One line: a long caption shrinks rather than wraps.
        caption.Rect!.Size = new Vector2(180, 50);
        panel.lab_i18_video = caption.AddComponent<Zorbel_i18nLabel>();
        panel.btnShader = VideoButtonKit.Cooldown(video, VideoWidth);

        // Hangs on the button's upper right: x = 320 / 2 - 10 = 150, ten units inside the edge. As
        // a child of the button it moves and hides with it.
        var pays = PanelKit.Picture(video.GameObject, "goldVideo", RewardArt.Get(RewardArt.CountBadge), new Vector2(96, 56), new Vector2(VideoWidth / 2f - 10, 40));
        pays.Type = ImageType.Simple;
        pays.RaycastTarget = false;
        panel.goldVideo = pays.GameObject;
        panel.lab_videoNum = PanelKit.Label(pays.GameObject, "lab_videoNum", "", new Vector2(96, 50), new Vector2(0, 1), 26, Color.White);
        panel.lab_videoNum.OutlineColor = PanelPalette.CoralOutline;
        panel.lab_videoNum.OutlineWidth = 2f;

        // The out label is the caption inside the button, kept so that the panel can change the
        // wording of the plain choice.
        panel.buttons.Add(RewardKit.TextButton(window, "get", new Vector2(0, -270), 360, out var plain));
        panel.img_i18_noVideo = plain;

        var close = PanelKit.CloseButton(window, "close");
        panel.buttons.Add(close);
        panel.btn_close = close.GameObject;
    }
}
