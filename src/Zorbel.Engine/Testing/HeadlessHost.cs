using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Testing;

/// <summary>
/// Runs the engine without a window: a manual clock advanced by a fixed step per frame, a seeded
/// random source, a fixed screen size, and the render list of every frame kept for inspection.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<DrawCommand[]> _recorded = new();
    private HeadlessPointer? _pointer;

    public HeadlessHost(int seed = 12345, int screenWidth = 720, int screenHeight = 1280, double frameSeconds = 1.0 / 60.0,
        DeviceInfo? device = null, ISystemClock? systemClock = null)
    {
        Clock = new ManualClock();
        FrameSeconds = frameSeconds;
        Random = new SeededRandom(seed);
        Runtime = new Runtime(Clock, new RuntimeServices
        {
            Random = Random,
            Device = device ?? new DeviceInfo { SystemLanguage = "English", DeviceModel = "Headless", Platform = PlatformKind.LinuxDesktop, Reachability = static () => NetworkReachability.ReachableViaLocalAreaNetwork },
            SystemClock = systemClock ?? new FixedSystemClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero)),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public SeededRandom Random { get; }
    public double FrameSeconds { get; set; }

    /// <summary>When set, every frame's render list is copied into <see cref="RecordedFrames"/>.</summary>
    public bool Record { get; set; }

    public IReadOnlyList<DrawCommand[]> RecordedFrames => _recorded;

    public RenderList RenderList => Runtime.RenderList;

    public int FrameCount => Runtime.Time.FrameCount;

    /// <summary>Hooks run before each stepped frame (input injectors queue their events here).</summary>
    public event Action? BeforeFrame;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            Clock.Advance(FrameSeconds);
            Runtime.RunFrame();
            if (Record) _recorded.Add(Runtime.RenderList.Commands.ToArray());
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time passed.</summary>
    public void StepSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-9);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Press, drag and release at canvas points.</summary>
    public HeadlessPointer Pointer => _pointer ??= new HeadlessPointer(this);

    /// <summary>The object at a path ("Canvas/panel/close") or name in the loaded scenes; fails the test when missing.</summary>
    public GameObject Find(string path, bool includeInactive = false) =>
        GameObject.Find(path, includeInactive) ?? throw new InvalidOperationException($"no object at '{path}'");

    /// <summary>The component T on the object at <paramref name="path"/>; fails the test when either is missing.</summary>
    public T Find<T>(string path, bool includeInactive = false) where T : class =>
        Find(path, includeInactive).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    public void Dispose() => Runtime.Dispose();
}
