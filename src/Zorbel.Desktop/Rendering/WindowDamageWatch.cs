using System.Runtime.InteropServices;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Tells the host when the window lost what it showed: SDL's window events for exposed, shown,
/// restored, resized and focus changes, watched as the window system delivers them (the game
/// library does not pass exposure on). Without the SDL library the watch reports a loss every
/// frame, so the host simply draws every frame.
/// </summary>
public sealed unsafe class WindowDamageWatch : IDisposable
{
    private const uint WindowEventType = 0x200;
    private readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void> _delete;
    private readonly bool _watching;
    private GCHandle _self;
    private int _damaged = 1;

    public WindowDamageWatch()
    {
        if (!TryLoadSdl(out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var delete))
        {
            Log.Warning("window events cannot be watched: every frame is drawn");
            return;
        }
        _delete = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)delete;
        _self = GCHandle.Alloc(this, GCHandleType.Weak);
        ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)add)(&OnEvent, GCHandle.ToIntPtr(_self));
        _watching = true;
    }

    /// <summary>True once after the window needed a full redraw (always true when events cannot be watched).</summary>
    public bool TakeDamage() => !_watching || Interlocked.Exchange(ref _damaged, 0) != 0;

    /// <summary>Marks the window for a full redraw (a size change the host made itself, a new back buffer).</summary>
    public void MarkDamaged() => Interlocked.Exchange(ref _damaged, 1);

    [UnmanagedCallersOnly]
    private static int OnEvent(nint userData, nint sdlEvent)
    {
        // SDL_WindowEvent: type (u32), timestamp (u32), window id (u32), then the event id (u8).
        if (*(uint*)sdlEvent == WindowEventType)
        {
            var id = *((byte*)sdlEvent + 12);
            // shown 1, exposed 3, moved 4, resized 5, size changed 6, maximized 8, restored 9, focus gained 12, focus lost 13
            if ((id is 1 or 3 or 4 or 5 or 6 or 8 or 9 or 12 or 13) && GCHandle.FromIntPtr(userData).Target is WindowDamageWatch watch) watch.MarkDamaged();
        }
        return 1;
    }

    private static bool TryLoadSdl(out nint handle)
    {
        var bundled = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0");
        return NativeLibrary.TryLoad(bundled, out handle) || NativeLibrary.TryLoad("libSDL2-2.0.so.0", out handle) || NativeLibrary.TryLoad("SDL2", out handle);
    }

    public void Dispose()
    {
        if (!_watching || !_self.IsAllocated) return;
        _delete(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
