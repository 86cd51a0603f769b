/*
 * Builds named child objects under a given parent. Picture and Label get their position and size
 * from Node and then add their own component, while Stretch takes its size from the parent.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Play.Scene;

/// <summary>Small helpers that place the game scene's objects in design units (centre origin, y up).</summary>
internal static class GameSceneLayout
{
    public static GameObject Node(string name, GameObject parent, float x, float y, float width = 0, float height = 0)
    {
        var go = new GameObject(name, parent);
        // Both sizes must be above 0; otherwise, as with the defaults, no rect is added and the
        // object only groups or positions children.
        if (width > 0 && height > 0) go.AddRect(width, height);
        go.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    public static GameObject Stretch(string name, GameObject parent)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors on opposite corners, a zero delta makes the rect exactly the parent's
        // size.
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>
    /// An unknown name gives null, so Picture then leaves its image without a sprite.
    /// </summary>
    public static Sprite? Art(string name) => GameArt.Sprites.TryGet(name, out var s) ? s : null;

    public static Image Picture(string name, GameObject parent, string sprite, float x, float y, float width, float height, bool raycast = false)
    {
        var image = Node(name, parent, x, y, width, height).AddComponent<Image>();
        image.Sprite = Art(sprite);
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(string name, GameObject parent, string text, float x, float y, float size, Color color, float width = 200)
    {
        // The box is 1.5 times the font size high: size 24 gives 36.
        var label = Node(name, parent, x, y, width, size * 1.5f).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = true;
        label.HorizontalAlignment = TextAlign.Center;
        label.VerticalAlignment = TextVerticalAlign.Middle;
        label.OutlineWidth = 3;
        label.OutlineColor = Color.FromHex("#2a1250");
        label.RaycastTarget = false;
        return label;
    }
}
