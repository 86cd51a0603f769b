using System.Numerics;
using Zorbel.Board;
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
/// The templates of the rewards in the game's folder: the flying coin "prefab/other/gold", the shop,
/// the reward panel and the win panel's gift box ("prefab/layer/NAME"), and their rigs.
/// </summary>
public static class RewardTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        RewardRigs.Register();
        var game = TamselSDK_GlobalValue.GameName + "/";
        resources.RegisterTemplate(game + Zorbel_CoinAniNode.CoinTemplate, BuildCoin);
        resources.RegisterTemplate(game + TamselSDK_UIManager.LayerFolder + Zorbel_shopPanel.PanelName, ShopTemplate.Build);
        resources.RegisterTemplate(game + TamselSDK_UIManager.LayerFolder + Zorbel_getBoxAwardPanel.PanelName, AwardPanelTemplate.Build);
        // The board opens the same panel under the name with a capital first letter.
        resources.RegisterTemplate(game + TamselSDK_UIManager.LayerFolder + Zorbel_PanelValue.getBoxAward, AwardPanelTemplate.Build);
        resources.RegisterTemplate(game + TamselSDK_UIManager.LayerFolder + Zorbel_GiftBox.PanelName, BuildGiftBox);
    }

    /// <summary>One flying coin.</summary>
    public static void BuildCoin(GameObject root)
    {
        root.AddRect(56, 56);
        var image = root.AddComponent<Image>();
        image.Sprite = BoosterArt.Get(BoosterArt.Coin);
        image.RaycastTarget = false;
    }

    /// <summary>The gift box: a dark mask, the box rig, the award item template, and the "get" button that appears once the awards are out.</summary>
    public static void BuildGiftBox(GameObject root)
    {
        var panel = PanelKit.Root<Zorbel_GiftBox>(root);
        panel.blockInput = true;
        var mask = PanelKit.Backdrop(root);
        mask.Color = PanelPalette.Dim.WithAlpha(0.92f);
        mask.GameObject.Name = "mask";
        panel.mask = mask.GameObject.AddComponent<CanvasGroup>();

        var title = PanelKit.Label(root, "title", Zorbel_i18nMgr.getStringOr("giftBoxTitle", "Gift Box"), new Vector2(600, 90), new Vector2(0, 400), PanelKit.TitleSize, Color.White);
        title.OutlineColor = PanelPalette.CoralOutline;
        title.OutlineWidth = 3f;

        var box = new GameObject("ske", root);
        box.AddRect(260, 260).AnchoredPosition = new Vector2(0, -120);
        panel.ske = box.AddComponent<SkeletonGraphic>();
        panel.ske.SkeletonDataName = RewardRigs.GiftBoxRig;

        panel.itemPa = new GameObject("itemPa", root);
        panel.itemPa.AddRect(10, 10);
        panel.propItem = BuildAwardItem(root);
        panel.propItem.SetActive(false);
        panel.icons =
        [
            ResultArt.BoosterIcon(Zorbel_ENUM_originalBallType.bomb),
            ResultArt.BoosterIcon(Zorbel_ENUM_originalBallType.fireBall),
            ResultArt.BoosterIcon(Zorbel_ENUM_originalBallType.universalBall),
            ResultArt.BoosterIcon(Zorbel_ENUM_originalBallType.flashBallBeProactive),
            BoosterArt.Get(BoosterArt.Coin),
        ];
        panel.jsonConfig = TamselSDK_ResMgr.GetInstance().Load<TextAsset>(Zorbel_GiftBox.AwardTablePath);

        var get = PanelKit.PrimaryButton(root, "get", Zorbel_i18nMgr.getStringOr("collect", "Collect"), new Vector2(0, -420), 340);
        panel.btn_get = get.GameObject;
        panel.buttons.Add(get);
    }

    /// <summary>An award: a slowly turning light behind its icon, and its count.</summary>
    private static GameObject BuildAwardItem(GameObject parent)
    {
        var go = new GameObject("propItem", parent);
        go.AddRect(160, 160);
        var light = PanelKit.Picture(go, "light", HudArt.Get(HudArt.StarLight), new Vector2(200, 200), Vector2.Zero);
        light.Material = new Material("UI/Additive") { Blend = BlendMode.Additive };
        light.Color = new Color(1f, 0.85f, 0.45f, 0.85f);
        light.RaycastTarget = false;
        var icon = PanelKit.Picture(go, "icon", null, new Vector2(96, 96), Vector2.Zero);
        icon.RaycastTarget = false;
        var count = PanelKit.Label(go, "num", "", new Vector2(140, 50), new Vector2(30, -56), 40, Color.White);
        count.OutlineColor = PanelPalette.OrangeOutline;
        count.OutlineWidth = 3f;
        return go;
    }
}
