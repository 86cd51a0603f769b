/*
 * Builds the editor's small controls by shrinking the game's panel buttons and restyling the sky
 * labels. Button and Label are the base pieces; Stepper assembles a caption, two buttons and a
 * value label from them under one node, while Dot places a square picture. The helpers keep no
 * state, so a caller that wants to change a control later must hold on to the returned component.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>The editor's compact widgets: the game's buttons at a smaller size, steppers and labels over the sky.</summary>
internal static class EditorKit
{
    /// <summary>Scale of the editor's buttons against the panels' full-size ones.</summary>
    public const float ButtonScale = 0.52f;

    public static Button Button(GameObject parent, string name, string label, float x, float y, float width, bool primary = true, Action? onClick = null, float scale = ButtonScale)
    {
        // The whole node is scaled down after it is built, so the width is enlarged first: 44 at
        // scale 0.52 is built about 84.6 wide and shows as 44.
        var full = width / scale;
        var button = primary
            ? PanelKit.PrimaryButton(parent, name, label, new Vector2(x, y), full)
            : PanelKit.SecondaryButton(parent, name, label, new Vector2(x, y), full);
        button.GameObject.LocalScale = new Vector3(scale, scale, 1);
        if (button.GameObject.Find("label")?.GetComponent<Text>() is { } text)
        {
            // These sizes are shrunk with the button: 24 to 40 show as about 12.5 to 20.8 at scale
            // 0.52.
            text.BestFit = true;
            text.MinSize = 24f;
            text.MaxSize = 40f;
        }
        if (onClick is not null) button.OnClick.AddListener(() => onClick());
        return button;
    }

    public static Text Label(GameObject parent, string name, string value, float x, float y, float size, float width, TextAlign align = TextAlign.Center)
    {
        var label = SceneKit.SkyLabel(name, parent, value, x, y, size, width);
        label.HorizontalAlignment = align;
        label.OutlineWidth = 2.5f;
        return label;
    }

    /// <summary>"[−] value [+]" with a caption before it; returns the value's label.</summary>
    public static Text Stepper(GameObject parent, string name, string caption, float x, float y, Action down, Action up)
    {
        var node = SceneKit.Node(name, parent, x, y, 230, 60);
        Label(node, "caption", caption, -78, 0, 24, 80, TextAlign.Right);
        Button(node, "down", "−", -10, 0, 44, primary: false, onClick: down);
        // Starts empty, and the two buttons only run their callbacks, so the caller must write the
        // number into this label.
        var value = Label(node, "value", "", 48, 0, 26, 70);
        Button(node, "up", "+", 106, 0, 44, primary: false, onClick: up);
        return value;
    }

    public static Image Dot(GameObject parent, string name, Sprite? sprite, float x, float y, float size)
    {
        var image = SceneKit.Picture(name, parent, sprite, x, y, size, size);
        image.RaycastTarget = false;
        return image;
    }

    public static readonly Color Soft = Color.FromHex("#d9ccff");
}
