using System.Diagnostics;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop;

/// <summary>
/// With ZORBEL_STARTUP_REPORT=1 the window prints, on the console, how long after the process
/// started each scene drew its first frame and a level first became playable (the cold-start
/// benchmark reads these lines).
/// </summary>
public sealed class StartupReport
{
    public const string Variable = "ZORBEL_STARTUP_REPORT";
    public const string Prefix = "startup: ";

    private readonly HashSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private bool _playable;

    public static StartupReport? FromEnvironment() => Environment.GetEnvironmentVariable(Variable) == "1" ? new StartupReport() : null;

    /// <summary>After a frame was drawn and shown.</summary>
    public void AfterDraw(Runtime runtime)
    {
        var scene = runtime.Scenes.ActiveScene.Name;
        if (_scenes.Add(scene)) Print("first frame of " + scene);
        if (_playable || Zorbel.Shot.Zorbel_touchManager.instance is not { canOperate: true }) return;
        if (Zorbel.Play.Zorbel_gameUIManager.instance is not { actOver: true }) return;
        _playable = true;
        Print("level playable");
    }

    private void Print(string what) =>
        Console.WriteLine($"{Prefix}{what} at {(DateTime.Now - _processStart).TotalMilliseconds:F0} ms");
}
