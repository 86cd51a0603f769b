using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Desktop.Audio;
using Zorbel.Desktop.Input;
using Zorbel.Desktop.Platform;
using Zorbel.Desktop.Rendering;
using Zorbel.Desktop.Text;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Text;
using Zorbel.Meta;

namespace Zorbel.Desktop;

/// <summary>
/// The desktop window: a resizable portrait game area letterboxed in the window. Each Update feeds
/// the mouse, the keyboard and the window size to the engine and runs one engine frame; each Draw
/// draws the frame's render list.
/// </summary>
public sealed class ZorbelGame : Game
{
    public const string Title = "Zorbel";
    /// <summary>The scene opened when none is named on the command line.</summary>
    public const string DefaultScene = Zorbel.Meta.ZorbelLoadingScene.Name;

    private static readonly Color Bars = new(10, 6, 24);
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopOptions _options;
    private readonly DesktopInput _input = new();
    private readonly FocusReport _focus = new();
    private readonly StartupReport? _startupReport = StartupReport.FromEnvironment();
    private WindowMemory? _memory;
    private bool _enterFullScreen;
    private const int FullScreenDelayFrames = 10;
    private Runtime? _runtime;
    private ManualClock? _fixedClock;
    private RenderListRenderer? _renderer;
    private DesktopFonts? _fonts;
    private MonoGameAudioBackend? _audio;
    private readonly GamepadVibration _vibration = new();
    private readonly FramePacer _pacer = new();
    private FrameGate? _gate;
    private readonly MemoryTrim _memoryTrim = new();
    private Letterbox _box;
    private int _frames;
    private Point _lastPointer;
    private bool _playerStirred;
    private int _appliedFrameRate;
    private bool _finishing;
    private string? _screenshotRequest;
    private (int Width, int Height) _windowed;

    public ZorbelGame(DesktopOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
            HardwareModeSwitch = false,
        };
        Content.RootDirectory = AppContext.BaseDirectory;
        IsMouseVisible = true;
        // The loop paces itself by sleeping (FramePacer); the library's fixed step would spin.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.Title = Title;
    }

    public int ExitCode { get; private set; }

    /// <summary>The audio backend the host built (silent without a device).</summary>
    public MonoGameAudioBackend? Audio => _audio;

    public GamepadVibration Vibration => _vibration;

    protected override void Initialize()
    {
        // The window proper exists from here on (the one made with the game is a stand-in).
        WindowIdentity.SetIcon(Window.Handle);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _windowed = _options.Size ?? Letterbox.StartSize(display.Width, display.Height);
        _graphics.PreferredBackBufferWidth = _windowed.Width;
        _graphics.PreferredBackBufferHeight = _windowed.Height;
        _graphics.ApplyChanges();
        _input.Attach(Window);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        // The GL libraries are loaded and their start-up code has run.
        ResidentCode.Release();
        _fonts = LoadFonts();
        _renderer = new RenderListRenderer(GraphicsDevice, _fonts);
        _gate = new FrameGate();
        _audio = new MonoGameAudioBackend();

        _box = Letterbox.Fit(WindowSize().Width, WindowSize().Height);
        _fixedClock = _options.FixedClock ? new ManualClock() : null;
        _runtime = new Runtime(_fixedClock ?? (IFrameClock)new StopwatchClock(), new RuntimeServices
        {
            Random = _options.Seed is { } seed ? new SeededRandom(seed) : null,
            ScreenWidth = _box.Width,
            ScreenHeight = _box.Height,
        });
        if (_fonts is not null) Fonts.Backend = _fonts;
        _runtime.Audio = _audio;
        _runtime.Vibration = _vibration;
        ZorbelStartup.Run(_runtime);
        Zorbel.Meta.LevelProof.current = new Zorbel.Bot.EditorProof();
        ApplyRememberedWindow();
        if ((_options.Replay?.level ?? _options.Level) is { } level) OpenOnLevel(level);
        if (_options.Replay is { } replay) WatchReplay(replay);
        _runtime.Scenes.LoadScene(_options.Scene ?? DefaultScene);
        ApplyFrameRate();
    }

    /// <summary>The window comes back as the player left it; later the full-screen setting (and F11) drive it.</summary>
    private void ApplyRememberedWindow()
    {
        _memory = new WindowMemory(oneOffSize: _options.Size is not null);
        if (_memory.StartSize is { } size)
        {
            _windowed = size;
            _graphics.PreferredBackBufferWidth = size.Width;
            _graphics.PreferredBackBufferHeight = size.Height;
            _graphics.ApplyChanges();
        }
        // A full-screen request made before the window is on screen is ignored by the display, so it waits a few frames.
        _enterFullScreen = _memory.StartFullScreen;
        Zorbel.Framework.TamselSDK_EventCenter.GetInstance().AddEventListener(PlayerSettings.FullScreenChange, () => SetFullScreen(PlayerSettings.fullScreen));
    }

    // The loading scene picks the stored level; the first game scene opens on the asked one instead.
    private void OpenOnLevel(int level)
    {
        Zorbel.Config.Zorbel_GlobalValue.goLV = level;
        var pending = true;
        _runtime!.Scenes.SceneLoaded += scene =>
        {
            if (!pending || scene.Name != Zorbel.Play.Scene.ZorbelGameScene.Name) return;
            pending = false;
            Zorbel.Config.Zorbel_GlobalValue.goLV = level;
        };
    }

    // The driver joins the game scene whenever it loads (on the throwaway save Launch made for it).
    private void WatchReplay(Zorbel.Play.Headless.ReplayFile replay)
    {
        _runtime!.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != Zorbel.Play.Scene.ZorbelGameScene.Name) return;
            new GameObject("replayDriver").AddComponent<Zorbel.Play.Headless.ReplayDriver>().replay = replay;
        };
    }

    private static DesktopFonts? LoadFonts()
    {
        try { return new DesktopFonts(FontFiles.Find()); }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Log.Error($"text cannot be drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>The drawable window size; without a real display the back buffer may differ from the window, and the requested size counts.</summary>
    private (int Width, int Height) WindowSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var bounds = Window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0 && bounds.Width == pp.BackBufferWidth && bounds.Height == pp.BackBufferHeight)
            return (bounds.Width, bounds.Height);
        return _graphics.IsFullScreen ? (pp.BackBufferWidth, pp.BackBufferHeight) : (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
    }

    protected override void Update(GameTime gameTime)
    {
        var runtime = _runtime!;
        if (_enterFullScreen && _frames >= FullScreenDelayFrames)
        {
            _enterFullScreen = false;
            SetFullScreen(true);
        }
        FollowWindowSize();
        _focus.Tell(runtime, IsActive);
        FeedInput(runtime);
        ApplyFrameRate();
        _fixedClock?.Advance(1.0 / _appliedFrameRate);
        runtime.RunFrame();
        _audio?.Tick();
        _vibration.Tick();
        _frames++;
        _memoryTrim.AfterFrame(runtime.Scenes.ActiveScene);
        if (runtime.QuitRequested) _finishing = true;
        if (_options.Frames > 0 && _frames >= _options.Frames) _finishing = true;
        if (_finishing && _options.ScreenshotPath is null) Exit();
        base.Update(gameTime);
    }

    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        if (!_graphics.IsFullScreen && bounds.Width > 0 && bounds.Height > 0
            && (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight))
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            _memory?.WindowedSizeIs(bounds.Width, bounds.Height);
        }
        var (w, h) = WindowSize();
        var box = Letterbox.Fit(w, h);
        if (box == _box) return;
        if (box.Width != _box.Width || box.Height != _box.Height) _input.CancelPointer(_runtime!.Input);
        _box = box;
        _runtime!.Screen.Resize(box.Width, box.Height);
    }

    private void FeedInput(Runtime runtime)
    {
        var mouse = Mouse.GetState(Window);
        var keys = Keyboard.GetState();
        // The player is there when the pointer moves or a key is held, pressed or not (on the screen:
        // a window moved under a still pointer is no sign of anyone).
        var pointer = mouse.Position + Window.ClientBounds.Location;
        _playerStirred = pointer != _lastPointer || keys.GetPressedKeyCount() > 0;
        _lastPointer = pointer;
        _input.Feed(mouse, keys, _box, runtime.Input, out var fullScreen, out var screenshot);
        if (fullScreen) WindowMemory.ToggleFullScreen();
        if (screenshot) _screenshotRequest = ScreenshotFiles.Next(XdgFolders.ForThisUser().Pictures, DateTime.Now);
    }

    private void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == _graphics.IsFullScreen) return;
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
        }
        else
        {
            _windowed = (Window.ClientBounds.Width, Window.ClientBounds.Height);
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
    }

    /// <summary>Follows the engine's target frame rate (60 when the game leaves it to the host).</summary>
    private void ApplyFrameRate()
    {
        var rate = _runtime!.Time.TargetFrameRate;
        if (rate <= 0) rate = 60;
        rate = Math.Clamp(rate, 10, 240);
        if (rate == _appliedFrameRate) return;
        _appliedFrameRate = rate;
        _pacer.PeriodSeconds = 1.0 / rate;
    }

    /// <summary>A frame that would show what the window already shows is neither drawn nor presented.</summary>
    protected override bool BeginDraw()
    {
        var mustRender = _screenshotRequest is not null || _finishing;
        var runtime = _runtime!;
        if (!_gate!.ShouldDraw(runtime.RenderList, _box, runtime.Time.UnscaledTime, runtime.Input.HadActivity || _playerStirred) && !mustRender)
        {
            _pacer.WaitForNextFrame();
            return false;
        }
        return base.BeginDraw();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _pacer.WaitForNextFrame();
    }

    protected override void Draw(GameTime gameTime)
    {
        var runtime = _runtime!;
        var renderer = _renderer!;
        if (_screenshotRequest is not null)
        {
            ScreenshotNotice.Show(Screenshot.SaveWindow(GraphicsDevice, renderer, runtime.RenderList, _box, Bars, _screenshotRequest));
            _screenshotRequest = null;
        }
        if (_finishing && _options.ScreenshotPath is { } path)
        {
            // What the window shows, as its damaged parts built it up (for checking them against the full render).
            if (Environment.GetEnvironmentVariable(FrameGate.ShownShotVariable) is { Length: > 0 } shown)
            {
                _gate!.Draw(GraphicsDevice, renderer, runtime.RenderList, Bars);
                _gate.SaveShown(shown);
            }
            if (!Screenshot.Save(GraphicsDevice, renderer, runtime.RenderList, _box.Width, _box.Height, Bars, path)) ExitCode = 1;
            Exit();
            return;
        }
        _gate!.Draw(GraphicsDevice, renderer, runtime.RenderList, Bars);
        base.Draw(gameTime);
        _startupReport?.AfterDraw(runtime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _input.Dispose();
            _runtime?.Dispose();
            _renderer?.Dispose();
            _gate?.Dispose();
            _audio?.Dispose();
            _fonts?.Dispose();
            if (ReferenceEquals(Fonts.Backend, _fonts)) Fonts.Backend = FixedAdvanceFontBackend.Instance;
        }
        base.Dispose(disposing);
    }
}
