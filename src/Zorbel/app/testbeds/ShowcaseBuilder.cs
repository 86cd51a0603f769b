/*
 * Creates the positioned nodes, pictures and labels from which the showcase and gallery screens
 * are put together. Picture and Label both build on Node, and Picture finds its sprite through
 * Art. Both turn raycasting off, so a caller that wants input on a picture must turn it on again.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.App;

/// <summary>Small helpers that lay out the showcase's objects in design units (centre origin, y up).</summary>
internal static class ShowcaseBuilder
{
    public static readonly Color Outline = Color.FromHex("#2a1250");

    public static GameObject Node(string name, GameObject parent, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent);
        go.AddRect(width, height);
        go.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    public static GameObject Stretch(string name, GameObject parent, float top = 1f, float bottom = 0f)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddRect();
        // Anchors are fractions of the parent, and the zero size delta makes the rect fill exactly
        // the span between them: top 0.2 with bottom 0 covers the lowest fifth.
        rect.AnchorMin = new Vector2(0, bottom);
        rect.AnchorMax = new Vector2(1, top);
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>
    /// An unknown name gives null, so the picture is still created but has no sprite.
    /// </summary>
    public static Sprite? Art(string name) => GameArt.Sprites.TryGet(name, out var s) ? s : null;

    public static Image Picture(string name, GameObject parent, string sprite, float x, float y, float width, float height, ImageType type = ImageType.Simple)
    {
        var image = Node(name, parent, x, y, width, height).AddComponent<Image>();
        image.Sprite = Art(sprite);
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(string name, GameObject parent, string text, float x, float y, float size, Color color, bool bold = false, float outline = 0f, float width = 680)
    {
        // The box is one and a half times the font size, so size 40 gets a height of 60.
        var label = Node(name, parent, x, y, width, size * 1.5f).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.HorizontalAlignment = TextAlign.Center;
        label.VerticalAlignment = TextVerticalAlign.Middle;
        label.OutlineWidth = outline;
        label.OutlineColor = Outline;
        label.RaycastTarget = false;
        return label;
    }
}
