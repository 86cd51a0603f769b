using System.Numerics;
using System.Runtime.InteropServices;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Input;

/// <summary>
/// The left mouse button's presses and releases as the window system delivers them, gathered by an
/// event watch on the window library (SDL) that the MonoGame window runs on. A polled mouse state
/// sees only where the button is once a frame, so a press and release inside one frame (a touchpad
/// tap, a synthetic click) would be lost; the watch keeps every one, in order.
/// </summary>
public sealed class SdlMouseEvents : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userdata);

    private readonly List<MouseButtonEvent> _pending = new();
    private readonly object _gate = new();
    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private WatchCall? _remove;

    private SdlMouseEvents(IntPtr library)
    {
        _filter = OnEvent; // kept alive by this object while the watch is installed
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        var add = Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(library, "SDL_AddEventWatch"));
        _remove = Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(library, "SDL_DelEventWatch"));
        add(_filterPointer, IntPtr.Zero);
    }

    /// <summary>Installs the watch; null (the host then polls, as before) when the window library cannot be reached.</summary>
    public static SdlMouseEvents? TryStart()
    {
        foreach (var candidate in LibraryCandidates())
        {
            if (!NativeLibrary.TryLoad(candidate, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out _)) continue;
            try { return new SdlMouseEvents(library); }
            catch (Exception e) when (e is EntryPointNotFoundException or MarshalDirectiveException)
            {
                Log.Warning("mouse events cannot be watched (" + e.Message + "); clicks are read once a frame");
                return null;
            }
        }
        Log.Warning("the window library was not found; clicks are read once a frame");
        return null;
    }

    /// <summary>Moves the events gathered since the last call into <paramref name="into"/>, oldest first.</summary>
    public void Drain(List<MouseButtonEvent> into)
    {
        lock (_gate)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }

    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        _ = userdata;
        try
        {
            var type = (uint)Marshal.ReadInt32(sdlEvent);
            if (type is not (MouseButtonDown or MouseButtonUp) || Marshal.ReadByte(sdlEvent, ButtonOffset) != LeftButton) return 1;
            var at = new Vector2(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
            lock (_gate) _pending.Add(new MouseButtonEvent(type == MouseButtonDown, at));
        }
        catch (Exception e)
        {
            // Nothing may unwind into the window library.
            Log.Exception(e, "mouse event watch failed");
        }
        return 1;
    }

    private static IEnumerable<string> LibraryCandidates()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var rid = RuntimeInformation.RuntimeIdentifier;
        foreach (var name in names)
        {
            yield return name;
            yield return Path.Combine(AppContext.BaseDirectory, name);
            yield return Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name);
            foreach (var dir in PlatformNativeFolders()) yield return Path.Combine(AppContext.BaseDirectory, "runtimes", dir, "native", name);
        }
    }

    private static string[] PlatformNativeFolders() =>
        OperatingSystem.IsWindows() ? ["win-x64", "win-arm64"]
        : OperatingSystem.IsMacOS() ? ["osx"]
        : [RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64"];

    public void Dispose()
    {
        _remove?.Invoke(_filterPointer, IntPtr.Zero);
        _remove = null;
    }
}
