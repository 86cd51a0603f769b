using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Meta;

namespace Zorbel.Meta;

/// <summary>Pieces the reward templates share: the coin counter plate the coins fly to, and a quiet text button.</summary>
internal static class RewardKit
{
    /// <summary>A cream plate with a coin and the balance; the coins land on the coin. Optionally a green "+" button named <paramref name="plusName"/>.</summary>
    public static Zorbel_coinCounter CoinCounter(GameObject parent, string name, Vector2 position, string? plusName = null)
    {
        var plate = PanelKit.SpriteImage(parent, name, PanelArt.Body, new Vector2(200, 62), position, sliced: true);
        plate.Color = new Color(0.93f, 0.85f, 0.72f);
        plate.RaycastTarget = false;
        var coin = PanelKit.Picture(plate.GameObject, "coin", BoosterArt.Get(BoosterArt.Coin), new Vector2(50, 50), new Vector2(-68, 0));
        coin.RaycastTarget = false;
        var counter = plate.GameObject.AddComponent<Zorbel_coinCounter>();
        counter.lab_coin = PanelKit.Label(plate.GameObject, "lab_coin", "0", new Vector2(110, 50), new Vector2(8, 0), 32, PanelPalette.Plum);
        counter.target = coin.GameObject;
        if (plusName is not null)
        {
            var plus = PanelKit.Picture(plate.GameObject, plusName, BoosterArt.Get(BoosterArt.BuyBadge), new Vector2(48, 48), new Vector2(76, 0));
            PanelKit.Label(plus.GameObject, "label", "+", new Vector2(44, 44), new Vector2(0, 2), 34, Color.White);
            var button = plus.GameObject.AddComponent<Button>();
            button.TargetGraphic = plus;
            button.Transition = SelectionTransition.ScaleAndTint;
            button.PressedScale = 0.9f;
        }
        return counter;
    }

    /// <summary>A button that is only its plum text: the modest choice under a bright one.</summary>
    public static Button TextButton(GameObject parent, string name, Vector2 position, float width, out Zorbel_i18nLabel label)
    {
        var go = new GameObject(name, parent);
        go.AddRect(width, 64).AnchoredPosition = position;
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var text = PanelKit.Label(go, "label", "", new Vector2(width, 64), Vector2.Zero, 32, PanelPalette.Plum);
        text.Bold = false;
        label = text.GameObject.AddComponent<Zorbel_i18nLabel>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = SelectionTransition.ScaleAndTint;
        button.PressedScale = 0.92f;
        return button;
    }
}
