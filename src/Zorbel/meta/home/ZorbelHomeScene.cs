using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.Meta.SceneKit;

namespace Zorbel.Meta;

/// <summary>
/// The home scene "Zorbel_Home": the night sky with the level map over the whole screen, the
/// settings button, the word mark and the shop button along the top (they slide away while the map
/// is dragged), and the big green start button at the bottom over a soft shade.
/// </summary>
public static class ZorbelHomeScene
{
    public const string Name = Zorbel_SceneValue.home;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = Canvas();
        var h = Zorbel_GlobalValue.canvasHei;
        var root = Stretch("home", canvas);
        root.SetActive(false);

        BuildMap(root);

        var shade = Picture("bottomShade", root, HomeArt.Get(HomeArt.Shade), 0, -h / 2f + 150, Zorbel_GlobalValue.canvasWid, 300);
        shade.RaycastTarget = false;
        // The same shade turned over keeps the header buttons clear of the map under them.
        var topShade = Picture("topShade", root, HomeArt.Get(HomeArt.Shade), 0, h / 2f - 100, Zorbel_GlobalValue.canvasWid, 200);
        topShade.RaycastTarget = false;
        topShade.GameObject.LocalEulerZ = 180f;
        topShade.Color = new Color(1f, 1f, 1f, 0.7f);

        var home = root.AddComponent<Zorbel_HomePage>();
        var top = h / 2f - 92f;
        home.btnSet = RoundButton(root, "btnSet", HomeArt.Settings, -280, top);
        home.btnShop = RoundButton(root, "btnShop", HomeArt.Shop, 280, top);
        var logo = Picture("logo", root, HomeArt.Get(HomeArt.Logo), 0, top - 4, 330, 121);
        home.btnRank = RoundButton(root, "btnRank", HomeArt.Shop, 280, top - 130);
        home.scrollHideBtns = new List<Zorbel_homePageBtnAni>
        {
            home.btnSet.GameObject.AddComponent<Zorbel_homePageBtnAni>(),
            logo.GameObject.AddComponent<Zorbel_homePageBtnAni>(),
            home.btnShop.GameObject.AddComponent<Zorbel_homePageBtnAni>(),
        };

        home.btnStart = PanelKit.PrimaryButton(root, "btnStart", "Lv1", new Vector2(0, -h / 2f + 130), Zorbel_HomePage.StartButtonSize.X);
        home.btnStart.GameObject.LocalScale = Vector3.One;
        var label = home.btnStart.GameObject.Find("label")!.GetComponent<Text>()!;
        label.FontSize = 48f;
        home.lab_lv = label;
        // Beside the start button: the player's own levels and the editor.
        home.btnMyLevels = EditorKit.Button(root, "btnMyLevels", "", -277, -h / 2f + 130, 130, primary: false, scale: 0.7f);
        Localize(home.btnMyLevels.GameObject.Find("label")!.GetComponent<Text>()!, "userLevelsTitle");
        home.btnEditor = EditorKit.Button(root, "btnEditor", "", 277, -h / 2f + 130, 130, primary: false, scale: 0.7f);
        Localize(home.btnEditor.GameObject.Find("label")!.GetComponent<Text>()!, "editorTitle");
        // The age mark sits under the settings button, clear of the buttons along the bottom.
        home.age = Node("age", root, -Zorbel_GlobalValue.canvasWid / 2f + 55, h / 2f - 175, 100, 100);
        root.SetActive(true);
    }

    /// <summary>The full-screen scroll view, its content and the two templates the map copies.</summary>
    private static void BuildMap(GameObject root)
    {
        var view = Stretch("mapView", root);
        view.SetActive(false);
        var hit = view.AddComponent<Image>();
        hit.Color = Color.Clear;
        var content = new GameObject("content", view);
        var rect = content.AddRect(Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei);
        rect.Pivot = new Vector2(0.5f, 0f);
        var scroll = view.AddComponent<Zorbel_scrollOverRide>();
        scroll.Viewport = view;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = Engine.Ui.ScrollMovement.Elastic;
        scroll.Inertia = true;
        scroll.ScrollSensitivity = 60f;

        var templates = new GameObject("templates", root);
        templates.SetActive(false);
        var map = view.AddComponent<Zorbel_scrollViewBase>();
        map.scrollRect = scroll;
        map.content = content;
        map.itemPre = MapTemplates.Page(templates);
        map.levelItemPre = MapTemplates.LevelButton(templates);
        view.SetActive(true);
    }

    private static Button RoundButton(GameObject parent, string name, string art, float x, float y)
    {
        var image = Picture(name, parent, HomeArt.Get(art), x, y, 108, 108, raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.ScaleAndTint;
        button.PressedScale = 0.9f;
        return button;
    }
}
