/*
 * Creates parented objects for the showcase, with place and size given in one call. Sprite and
 * Label both build on Node, then attach and fill their drawing component, while Stretch ties an
 * object to its parent's edges instead. Positions are relative to the parent passed in.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>Small helpers that lay out the showcase's objects in design units (centre origin, y up).</summary>
internal static class ShowcaseBuilder
{
    public static GameObject Node(string name, GameObject parent, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent);
        go.AddRect(width, height);
        go.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>
    /// With the anchors on the parent's opposite corners and a zero SizeDelta, the rectangle equals
    /// the parent's and follows it when it resizes.
    /// </summary>
    public static GameObject Stretch(string name, GameObject parent)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    public static ShowcaseSprite Sprite(string name, GameObject parent, string sprite, float x, float y, float width, float height, ImageType type = ImageType.Simple)
    {
        var go = Node(name, parent, x, y, width, height);
        var s = go.AddComponent<ShowcaseSprite>();
        // An unknown sprite name leaves Sprite null instead of throwing.
        s.Sprite = GameArt.Sprites.TryGet(sprite, out var found) ? found : null;
        s.Type = type;
        return s;
    }

    public static ShowcaseLabel Label(string name, GameObject parent, string text, float x, float y, float size, Color color, bool bold = false, float outline = 0f)
    {
        // The box is 1.4 times the font size high, so size 54 gets 75.6 units; the width stays 680
        // whatever the text.
        var go = Node(name, parent, x, y, 680, size * 1.4f);
        var label = go.AddComponent<ShowcaseLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.OutlineWidth = outline;
        label.OutlineColor = Color.FromHex("#2a1250");
        label.RaycastTarget = false;
        return label;
    }
}
