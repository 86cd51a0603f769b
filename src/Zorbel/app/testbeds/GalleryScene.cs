using System.Numerics;
using Zorbel.App;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.App.ShowcaseBuilder;

namespace Zorbel.App;

/// <summary>
/// The place where the game's art is judged: every ball, two-coloured ball, special and booster
/// ball, sniper skin and cover stage on the night sky, the colour-blind symbols, the aim dots and
/// markers, and every effect and break animation replaying in a loop, through the real ball views.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    public const string ReadyLog = "gallery: ready";

    /// <summary>Ball size on the gallery board (the game's own is about the same).</summary>
    public const float BallSize = 60f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        Zorbel_GlobalValue.ballScal = BallSize / Zorbel_ballItem.ArtSize;
        var root = new GameObject("GalleryCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var sky = Stretch("Sky", root).AddComponent<Image>();
        sky.Sprite = Art(ShowcaseArt.Sky);
        sky.RaycastTarget = false;
        Label("Title", root, "Zorbel · Gallery", 0, 600, 44, Color.White, bold: true, outline: 3);

        var board = new GameObject("board", root);
        var ballPa = new GameObject("ballPa", board);
        var effects = Zorbel_boardEffects.Create(board, root);
        var template = Zorbel_ballItem.CreatePlainTemplate();
        var gallery = new GalleryBoard(root, ballPa, template, effects);
        gallery.Lay();
        root.AddComponent<GalleryLoop>().board = gallery;
        Log.Info(ReadyLog);
    }
}
