using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>The pieces a video button of any panel wears: the free-gift mark with today's count and the cooldown drain.</summary>
public static class VideoButtonKit
{
    /// <summary>
    /// An orange video button whose mark is this edition's free gift for <paramref name="kind"/>,
    /// with a badge of the gifts left today.
    /// </summary>
    public static Button VideoButton(GameObject parent, string name, string label, Vector2 position, float width, FreeRewardKind kind)
    {
        var button = PanelKit.VideoButton(parent, name, label, position, width);
        if (button.GameObject.Find("icon")?.GetComponent<Image>() is { } icon) FreeGiftMark(icon, kind);
        return button;
    }

    /// <summary>Turns a video mark into the free-gift mark for <paramref name="kind"/>, with its count badge at the upper right.</summary>
    public static Zorbel_freeGiftMark FreeGiftMark(Image icon, FreeRewardKind kind)
    {
        icon.Sprite = RewardArt.Get(RewardArt.FreeGift);
        var badge = PanelKit.Picture(icon.GameObject, "badge", RewardArt.Get(RewardArt.CountBadge), new Vector2(32, 32), new Vector2(24, 22));
        badge.RaycastTarget = false;
        var count = PanelKit.Label(badge.GameObject, "lab_left", "", new Vector2(32, 32), new Vector2(0, 1), 20, Color.White);
        count.OutlineColor = PanelPalette.CoralOutline;
        count.OutlineWidth = 1.5f;
        var mark = icon.GameObject.AddComponent<Zorbel_freeGiftMark>();
        mark.kind = kind;
        mark.badge = badge.GameObject;
        mark.lab_left = count;
        return mark;
    }

    /// <summary>The drain overlay of a video button after a refused video.</summary>
    public static Zorbel_videoCooldown Cooldown(Button button, float width)
    {
        var shade = PanelKit.Picture(button.GameObject, "btnShader", ResultArt.Get(ResultArt.CooldownShade), new Vector2(width, ButtonPainter.Height), Vector2.Zero);
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Horizontal;
        shade.FillOrigin = 0;
        shade.RaycastTarget = false;
        shade.GameObject.SetActive(false);
        var cooldown = button.GameObject.AddComponent<Zorbel_videoCooldown>();
        cooldown.shade = shade;
        cooldown.button = button;
        return cooldown;
    }
}
