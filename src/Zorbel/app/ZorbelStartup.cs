using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Platform;

namespace Zorbel.App;

/// <summary>
/// The start-up routine shared by the desktop host and the headless test host: everything that
/// must happen when the game boots happens here, in this order, so a test boots exactly what a
/// player's game boots.
/// </summary>
public static class ZorbelStartup
{
    public const string GameName = "Zorbel";

    /// <summary>The coin balance a new install starts with.</summary>
    public const string StartingCoins = "20";

    /// <summary>The game service's root address (for example http://127.0.0.1:5080/); unset plays offline.</summary>
    public const string ServiceUrlVariable = "ZORBEL_SERVICE_URL";

    /// <summary>Boots the framework and the game's static data, then opens <paramref name="firstScene"/> if given.</summary>
    public static void Run(Runtime runtime, string? firstScene = null)
    {
        ApplyEditionSettings();
        StartStorageAndResources(runtime);
        RegisterArt(runtime);
        StartFramework();
        RegisterContent(runtime);
        LoadGameTables();
        LoadBoosters();
        StartServices(runtime);
        PlayerSettings.ApplyStored();
        RegisterFeedback(runtime);
        RegisterScenes(runtime.Scenes);
        ReadStartLevel(runtime);
        if (StorageStartup.OpenStore is { } store) SaveNotices.Attach(store);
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
        TamselSDK_ConfigData.serviceRootUrl = HostEnvironment.Get(ServiceUrlVariable) ?? "";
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

    /// <summary>The sprites painted in code (baked once per process) as resources of the game's folder, and the board's rigs and effect templates.</summary>
    private static void RegisterArt(Runtime runtime)
    {
        // Art already named inside the game's folder keeps its name.
        var folder = TamselSDK_GlobalValue.GameName + "/";
        foreach (var (name, sprite) in GameArt.Sprites.Sprites)
            runtime.Resources.RegisterSprite(name.StartsWith(folder, StringComparison.Ordinal) ? name : folder + name, () => sprite);
        BoardRigCatalog.Register(runtime);
    }

    /// <summary>The persistent framework canvas with the timer host on it, and the update hub.</summary>
    private static void StartFramework()
    {
        var canvas = TamselSDK_CanvasDontDestory.GetInstance();
        canvas.GetCanvas();
        canvas.GetOtherInstance<TamselSDKTimer>();
        canvas.GetOtherInstance<KeyRouter>();
        // The coin node hears "SHOW_COIN_ANI" from the start, whoever announces a flight.
        canvas.GetOtherInstance<Zorbel_CoinAniNode>();
        TamselSDK_MonoMgr.GetInstance();
    }

    /// <summary>
    /// The framework's start: the audio, the coin balance (a new install gets
    /// <see cref="StartingCoins"/>; a stored balance is never topped up) and the check-in week, the
    /// platform switches, then the service side: install id, launch count, online parameters and
    /// the server clock from the game service when one is set (one log line and defaults when not).
    /// </summary>
    private static void StartServices(Runtime runtime)
    {
        TamselSDK_CommonInit.SetInitGold(StartingCoins);
        TamselSDK_CommonInit.Init(GameName, TamselSDK_StorageMgr.GetInstance().onFileBase,
            () => StartAudio(runtime), TamselSDK_CoinAniNodeType.Spread);
        // Relative times ("3天前") in the player's language; keys the tables lack keep the built-in texts.
        TamselSDK_TimeTexts.lookup = Zorbel_i18nMgr.getString;
    }

    /// <summary>Templates and art made in code, registered under the resource names the game loads.</summary>
    private static void RegisterContent(Runtime runtime)
    {
        PanelTemplates.Register(runtime.Resources);
        Zorbel.Play.ResultTemplates.Register(runtime.Resources);
        PausePanelTemplates.Register(runtime.Resources);
        LevelCardTemplate.Register(runtime.Resources);
        RewardTemplates.Register(runtime.Resources);
        GuideTemplates.Register(runtime.Resources);
        ComplianceTemplates.Register(runtime);
        TamselSDK_ComplianceTexts.isChinese = static () => Zorbel.Board.Zorbel_Func.GetCurLangue() == 0;
    }

    /// <summary>The game's static tables: the element catalogue, then the tutorials (which look elements up in the level files).</summary>
    private static void LoadGameTables()
    {
        Zorbel.Board.Zorbel_newElementData.Init();
        Zorbel_elementGuideData.OnInit();
    }

    /// <summary>The booster table, and the rig of the booster buttons' free state.</summary>
    private static void LoadBoosters()
    {
        Zorbel.Play.Zorbel_propData.Init();
        BoosterRigs.Register();
    }
    /// <summary>
    /// The synthesised clips as resources under "Zorbel/audio/" (the music streamed from its cache
    /// files), the audio manager with the sound table and its switches, and off the start-up path
    /// the effects made and any piece missing from the cache rendered, so no play ever stalls a
    /// frame and start-up waits for none of it.
    /// </summary>
    private static void StartAudio(Runtime runtime)
    {
        var music = new MusicCache(CacheFolder.Resolve());
        ZorbelSounds.RegisterClips(runtime, GameName, music);
        ZorbelSounds.InitAudioManager();
        lock (SoundWarmUpGate) _soundWarmUp ??= Zorbel_SoundBank.WarmUpAsync(music);
    }

    // Once per process: what it renders is cached for the process (and on disk), not per runtime.
    private static Task? _soundWarmUp;
    private static readonly object SoundWarmUpGate = new();

    /// <summary>The toast and loading overlay templates, under "Zorbel/prefab/other/".</summary>
    private static void RegisterFeedback(Runtime runtime) => FeedbackTemplates.Register(runtime, GameName);

    /// <summary>
    /// The canvas height of this screen (the framework canvas's scaler at its design width), and
    /// the level the game scene opens: the stored "tempLV", one past the highest level won.
    /// </summary>
    private static void ReadStartLevel(Runtime runtime)
    {
        var scaler = TamselSDK_CanvasDontDestory.GetInstance().GetCanvas().GetComponent<Zorbel.Engine.Ui.CanvasScaler>();
        var screen = runtime.Screen;
        if (scaler is not null && screen.Height > 0 && screen.Width > 0) Zorbel_GlobalValue.canvasHei = screen.Height / scaler.ComputeScaleFactor(screen);
        Zorbel_GlobalValue.goLV = Zorbel.Play.Zorbel_GameManager.storedTempLV();
    }

    /// <summary>Every scene of the game by name, with the call that registers its builder.</summary>
    private static readonly (string Name, Action<SceneManager> Register)[] Scenes =
    [
        (ZorbelLoadingScene.Name, ZorbelLoadingScene.Register),
        (ZorbelHomeScene.Name, ZorbelHomeScene.Register),
        (ZorbelEditorScene.Name, ZorbelEditorScene.Register),
        (Zorbel.Play.Scene.ZorbelGameScene.Name, static scenes => Zorbel.Play.Scene.ZorbelGameScene.Register(scenes, MetaPorts.forPlay())),
        (ShowcaseScene.Name, ShowcaseScene.Register),
        (GalleryScene.Name, GalleryScene.Register),
        (SoundCheckScene.Name, SoundCheckScene.Register),
    ];

    /// <summary>The names of the scenes the game registers, known before anything boots (the command line checks against them).</summary>
    public static IEnumerable<string> SceneNames => Scenes.Select(s => s.Name);

    /// <summary>Every scene of the game, registered by name and built in code.</summary>
    private static void RegisterScenes(SceneManager scenes)
    {
        foreach (var (_, register) in Scenes) register(scenes);
    }
}
