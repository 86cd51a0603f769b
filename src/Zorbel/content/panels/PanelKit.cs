using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The building blocks of panel templates: the dimming background, the cream window, the title
/// ribbon, body text and the buttons (primary, video, close) that shrink and darken when pressed.
/// Sizes and positions are in design units (720 wide).
/// </summary>
public static class PanelKit
{
    public const float TitleSize = 52f;
    public const float ButtonTextSize = 40f;
    public const float BodySize = 30f;

    /// <summary>Makes <paramref name="root"/> a screen-filling panel root with the component T.</summary>
    public static T Root<T>(GameObject root) where T : TamselSDK_BasePanel, new()
    {
        root.AddRect().StretchToParent();
        return root.AddComponent<T>();
    }

    /// <summary>A panel root with the dim veil and the cream window it pops in with, at <paramref name="size"/>.</summary>
    public static T Dialog<T>(GameObject root, Vector2 size, Vector2 position) where T : TamselSDK_BasePanel, new()
    {
        var panel = Root<T>(root);
        panel.bg = Backdrop(root);
        panel.bgOpacity = 170;
        panel.window = Window(root, size, position);
        panel.popType = TamselSDK_PopType.Scale;
        panel.showTime = 0.25f;
        panel.closeTime = 0.2f;
        return panel;
    }

    /// <summary>A full-screen dark veil "bg" whose alpha the panel animates.</summary>
    public static Image Backdrop(GameObject root)
    {
        var go = new GameObject("bg", root);
        go.AddRect().StretchToParent();
        var image = go.AddComponent<Image>();
        image.Color = PanelPalette.Dim;
        return image;
    }

    /// <summary>The cream dialog body "window", nine-sliced to <paramref name="size"/>.</summary>
    public static GameObject Window(GameObject root, Vector2 size, Vector2 position = default)
    {
        var image = SpriteImage(root, "window", PanelArt.Body, size, position, sliced: true);
        return image.GameObject;
    }

    /// <summary>The coral title ribbon across the top edge of <paramref name="window"/>, with its white outlined title.</summary>
    public static Text Ribbon(GameObject window, string title)
    {
        var height = window.Rect!.Height;
        var ribbon = SpriteImage(window, "ribbon", PanelArt.Ribbon, new Vector2(RibbonPainter.Width, RibbonPainter.Height), new Vector2(0, height / 2f - 10f));
        var text = Label(ribbon.GameObject, "title", title, new Vector2(RibbonPainter.Width * 0.7f, 80), new Vector2(0, 12), TitleSize, Color.White);
        text.OutlineColor = PanelPalette.CoralOutline;
        text.OutlineWidth = 3f;
        return text;
    }

    /// <summary>Wrapped, centred plum body text.</summary>
    public static Text Body(GameObject parent, string value, Vector2 size, Vector2 position)
    {
        var text = Label(parent, "body", value, size, position, BodySize, PanelPalette.Plum);
        text.Bold = false;
        return text;
    }

    /// <summary>A green button named <paramref name="name"/> with a white label.</summary>
    public static Button PrimaryButton(GameObject parent, string name, string label, Vector2 position, float width = 320f) =>
        LabelledButton(parent, name, PanelArt.Primary, label, PanelPalette.GreenOutline, position, width);

    /// <summary>An orange button with a white label, for a choice beside the main one.</summary>
    public static Button SecondaryButton(GameObject parent, string name, string label, Vector2 position, float width = 320f) =>
        LabelledButton(parent, name, PanelArt.Video, label, PanelPalette.OrangeOutline, position, width);

    /// <summary>An orange button with the video mark ("icon") before its label.</summary>
    public static Button VideoButton(GameObject parent, string name, string label, Vector2 position, float width = 340f)
    {
        var button = LabelledButton(parent, name, PanelArt.Video, label, PanelPalette.OrangeOutline, position, width);
        var icon = SpriteImage(button.GameObject, "icon", PanelArt.VideoIcon, new Vector2(56, 56), new Vector2(-width / 2f + 58f, 6f));
        icon.RaycastTarget = false;
        // The label keeps to the right of the mark and shrinks to fit a long caption.
        var caption = button.GameObject.Find("label")!;
        const float iconRight = 58f + 28f + 6f;
        const float rightPad = 24f;
        var room = width - iconRight - rightPad;
        caption.Rect!.Size = new Vector2(room, 70f);
        caption.Rect.AnchoredPosition = new Vector2(-width / 2f + iconRight + room / 2f, 8f);
        if (caption.GetComponent<Text>() is { } text)
        {
            text.BestFit = true;
            text.MinSize = ButtonTextSize * 0.6f;
            text.MaxSize = text.FontSize;
        }
        return button;
    }

    /// <summary>The red round close button, by default at the window's top-right corner.</summary>
    public static Button CloseButton(GameObject window, string name = "closeBtn", Vector2? position = null)
    {
        var size = window.Rect!.Size;
        var at = position ?? new Vector2(size.X / 2f - 34f, size.Y / 2f - 34f);
        var image = SpriteImage(window, name, PanelArt.Close, new Vector2(CloseButtonPainter.Size, CloseButtonPainter.Size), at);
        image.GameObject.AddComponent<TamselSDK_CloseButton>();
        return Pressable(image);
    }

    /// <summary>An image of the panel sprite <paramref name="sprite"/> on a new child.</summary>
    public static Image SpriteImage(GameObject parent, string name, string sprite, Vector2 size, Vector2 position, bool sliced = false) =>
        Picture(parent, name, PanelArt.Get(sprite), size, position, sliced);

    /// <summary>An image "NAME" of <paramref name="sprite"/> at <paramref name="position"/>, nine-sliced when asked.</summary>
    public static Image Picture(GameObject parent, string name, Sprite? sprite, Vector2 size, Vector2 position, bool sliced = false)
    {
        var go = new GameObject(name, parent);
        go.AddRect(size.X, size.Y).AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        if (sliced) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A bold centred label that lets presses through to what is under it.</summary>
    public static Text Label(GameObject parent, string name, string value, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddRect(size.X, size.Y).AnchoredPosition = position;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color;
        text.HorizontalAlignment = TextAlign.Center;
        text.VerticalAlignment = TextVerticalAlign.Middle;
        text.RaycastTarget = false;
        return text;
    }

    private static Button LabelledButton(GameObject parent, string name, string sprite, string label, Color outline, Vector2 position, float width)
    {
        var image = SpriteImage(parent, name, sprite, new Vector2(width, ButtonPainter.Height), position, sliced: true);
        var text = Label(image.GameObject, "label", label, new Vector2(width - 60f, 70f), new Vector2(0, 8f), ButtonTextSize, Color.White);
        text.OutlineColor = outline;
        text.OutlineWidth = 2.5f;
        return Pressable(image);
    }

    /// <summary>Buttons press: they shrink a little and darken while held.</summary>
    private static Button Pressable(Image image)
    {
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.ScaleAndTint;
        button.PressedScale = 0.92f;
        button.PressedTint = new Color(0.85f, 0.85f, 0.85f);
        return button;
    }
}
