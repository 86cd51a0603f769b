using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The start-up routine shared by the desktop host and the headless test host: everything that
/// must happen when the game boots happens here, in this order, so a test boots exactly what a
/// player's game boots.
/// </summary>
public static class ZorbelStartup
{
    public const string GameName = "Zorbel";

    /// <summary>Boots the framework and the game's static data, then opens <paramref name="firstScene"/> if given.</summary>
    public static void Run(Runtime runtime, string? firstScene = null)
    {
        ApplyEditionSettings();
        StartStorageAndResources(runtime);
        RegisterArt(runtime);
        StartFramework();
        Zorbel.Board.Zorbel_newElementData.Init();
        RegisterScenes(runtime.Scenes);
        if (!string.IsNullOrEmpty(firstScene)) runtime.Scenes.LoadScene(firstScene);
    }

    /// <summary>The framework's globals for this edition: portrait canvas, its own camera, the game's name.</summary>
    private static void ApplyEditionSettings()
    {
        TamselSDK_GlobalValue.GameName = GameName;
        TamselSDK_GlobalValue.SdkForderName = "TamselSDK";
        TamselSDK_GlobalValue.CoinType = TamselSDK_CoinAniNodeType.Spread;
        TamselSDK_ConfigData.isVertical = true;
        TamselSDK_ConfigData.fitHeight = true;
        TamselSDK_ConfigData.isCreatorSDKCamera = true;
        TamselSDK_ConfigData.logCurLvModel = "level";
    }

    /// <summary>
    /// The preference file (committed at every frame's end) with the game-data mirror attached, so
    /// the game's first write is already prefixed and mirrored; then the data files.
    /// </summary>
    private static void StartStorageAndResources(Runtime runtime)
    {
        StorageStartup.Start(runtime);
        ResourceStartup.Start(runtime);
    }

    /// <summary>The sprites painted in code (baked once per process) under their resource names, and the board's rigs and effect templates.</summary>
    private static void RegisterArt(Runtime runtime)
    {
        foreach (var (name, sprite) in GameArt.Sprites.Sprites) runtime.Resources.RegisterSprite(name, () => sprite);
        BoardRigCatalog.Register(runtime);
    }

    /// <summary>The persistent framework canvas with the timer host on it, and the update hub.</summary>
    private static void StartFramework()
    {
        var canvas = TamselSDK_CanvasDontDestory.GetInstance();
        canvas.GetCanvas();
        canvas.GetOtherInstance<TamselSDKTimer>();
        TamselSDK_MonoMgr.GetInstance();
    }

    /// <summary>Every scene of the game, registered by name and built in code.</summary>
    private static void RegisterScenes(SceneManager scenes)
    {
        ShowcaseScene.Register(scenes);
        GalleryScene.Register(scenes);
    }
}
