using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Shot;
using static Zorbel.Play.Scene.GameSceneLayout;

namespace Zorbel.Play.Scene;

/// <summary>
/// The game scene "Zorbel_Game" in a plain layout: the canvas named "Canvas", the sky, and one
/// object holding the controllers (ball operator, level controller, aim, HUD; the grid and the aim
/// line on children of their own) with
/// the board container, its second layer, the falling-ball layer, the launcher with its two tray
/// slots and swap button, and the ball counter. The HUD issue dresses and completes it.
/// </summary>
public static class ZorbelGameScene
{
    public const string Name = Zorbel_SceneValue.game;

    /// <summary>The launcher ball's centre; the aim's paths start here.</summary>
    public static readonly Vector2 LauncherPosition = new(0, -450);

    /// <summary>Where the swap button sits: over the ball behind the front one.</summary>
    public static readonly Vector2 SwapButtonPosition = new(LauncherPosition.X + 30, LauncherPosition.Y - 110);

    /// <summary>Registers the scene; every copy of it built later talks to the rooms above through <paramref name="ports"/>.</summary>
    public static void Register(SceneManager scenes, PlayPorts ports) =>
        scenes.Register(Name, scene => Build(scene, ports), GameScenePreload.Steps);

    /// <summary>Builds the scene without tutorials, star box or reward panels.</summary>
    public static void Build(Engine.Core.Scene scene) => Build(scene, new PlayPorts());

    public static void Build(Engine.Core.Scene scene, PlayPorts ports)
    {
        _ = scene;
        var canvas = new GameObject("Canvas");
        canvas.AddRect(Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        Picture("sky", Stretch("bg", canvas), Content.ShowcaseArt.Sky, 0, 0, Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei)
            .GameObject.LocalPosition = Vector3.Zero;

        // The controllers wake only once their objects are in place.
        var game = new GameObject("game", canvas);
        game.SetActive(false);
        game.AddRect(Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei);
        var shouldMoveObj = Node("shouldMoveObj", game, 0, 0);
        var ballPa = Node("ballPa", shouldMoveObj, 0, 0);
        var giftBoxPa = Node("giftBoxPa", shouldMoveObj, 0, 0);
        var shouldMoveObj2 = Node("shouldMoveObj2", game, 0, 0);
        var dropPa = Node("dropPa", game, 0, 0);
        var launcher = Node("shootBallPosInfo", game, LauncherPosition.X, LauncherPosition.Y);
        var trayPa = Node("shootBallInfo", launcher, 0, 0);
        // What a tutorial's cut-out circles: the front ball, the ball behind it and the swap ring.
        var guideArea = Node("guideArea", launcher, SwapButtonPosition.X / 2f - 5f, (SwapButtonPosition.Y - LauncherPosition.Y) / 2f, 190, 230);

        // The grid clears its own object's children (its debug overlay), so it lives on an object of its own.
        Node("grid", game, 0, 0).AddComponent<Zorbel_gridManager>();
        var operate = game.AddComponent<Zorbel_gridOperateManager>();
        var controller = game.AddComponent<Zorbel_GameManager>();
        BoardWiring.Connect(operate, controller);
        controller.ports = ports;
        controller.shouldMoveObj = shouldMoveObj;
        controller.shouldMoveObj2 = shouldMoveObj2;
        controller.ballPa = ballPa;
        controller.giftBoxPa = giftBoxPa;
        controller.dropPa = dropPa;
        controller.shootBallPosInfo = launcher;
        controller.shootBallInfo = trayPa;
        controller.launcherGuideArea = guideArea;
        // The tray slots are placed around the launcher's centre.
        trayPa.LocalPosition = new Vector3(0, -controller.caoDuoPosArr[0].Y, 0);

        var aim = game.AddComponent<Zorbel_touchManager>();
        aim.startLinePos = Node("startLinePos", game, LauncherPosition.X, LauncherPosition.Y);
        var line = Node("line", game, 0, 0).AddComponent<Zorbel_graphic>();
        aim.line = line;

        var hud = game.AddComponent<Zorbel_gameUIManager>();
        hud.lab_shoot = BuildBallCounter(game);
        BuildSwapButton(game, controller);
        GameHudLayout.Dress(canvas, game, controller, hud);
        game.SetActive(true);
    }

    /// <summary>The swap button over the ball behind the front one: a ring that swaps the tray when pressed.</summary>
    private static void BuildSwapButton(GameObject game, Zorbel_GameManager controller)
    {
        var ring = Picture("shootCycleButton", game, EffectArt.Ring, SwapButtonPosition.X, SwapButtonPosition.Y, 96, 96, raycast: true);
        ring.Color = new Color(1f, 1f, 1f, 0.55f);
        var button = ring.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(controller.ClickReplaceShootBall);
        controller.shootCycleButton = ring.GameObject;
    }

    /// <summary>The number of balls left, beside the launcher.</summary>
    private static Text BuildBallCounter(GameObject game)
    {
        var counter = Node("ballCounter", game, LauncherPosition.X - 170, LauncherPosition.Y - 40, 140, 110);
        var caption = Label("caption", counter, Zorbel_i18nMgr.getStringOr("hudBalls", "BALLS"), 0, 30, 24, Color.FromHex("#ffe27a"), 140);
        caption.GameObject.AddComponent<Zorbel_i18nLabel>().i8n_string = "hudBalls";
        return Label("lab_shoot", counter, "0", 0, -14, 52, Color.White, 140);
    }
}
