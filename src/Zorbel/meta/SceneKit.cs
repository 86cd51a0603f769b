using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>Small helpers that lay out the screens around the levels in design units (centre origin, y up).</summary>
internal static class SceneKit
{
    public static readonly Color SkyOutline = Color.FromHex("#2a1250");

    /// <summary>The scene's root canvas "Canvas" at the measured canvas size, with the night sky over all of it.</summary>
    public static GameObject Canvas()
    {
        var canvas = new GameObject(Framework.TamselSDK_UIManager.CanvasName);
        canvas.AddRect(Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei);
        canvas.AddComponent<Engine.Ui.Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var sky = Stretch("bg", canvas).AddComponent<Image>();
        sky.Sprite = Art(HudArt.Folder + HudArt.Sky);
        sky.RaycastTarget = false;
        return canvas;
    }

    public static GameObject Node(string name, GameObject parent, float x, float y, float width = 0, float height = 0) =>
        Play.Scene.GameSceneLayout.Node(name, parent, x, y, width, height);

    public static GameObject Stretch(string name, GameObject parent) => Play.Scene.GameSceneLayout.Stretch(name, parent);

    public static Sprite? Art(string name) => Play.Scene.GameSceneLayout.Art(name);

    public static Image Picture(string name, GameObject parent, Sprite? sprite, float x, float y, float width, float height, bool raycast = false)
    {
        var image = Node(name, parent, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>White bold text with a dark outline, for text over the sky.</summary>
    public static Text SkyLabel(string name, GameObject parent, string text, float x, float y, float size, float width = 300)
    {
        var label = Node(name, parent, x, y, width, size * 1.5f).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = Color.White;
        label.Bold = true;
        label.HorizontalAlignment = TextAlign.Center;
        label.VerticalAlignment = TextVerticalAlign.Middle;
        label.OutlineWidth = 3;
        label.OutlineColor = SkyOutline;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A localized label: shows the text of <paramref name="key"/> and follows language changes.</summary>
    public static Zorbel_i18nLabel Localize(Text text, string key)
    {
        var label = text.GameObject.AddComponent<Zorbel_i18nLabel>();
        label.i8n_string = key;
        label.ShowText();
        return label;
    }
}
