using System.Runtime.InteropServices;
using Zorbel.Content;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Platform;

/// <summary>
/// How the desktop knows the window: the class "zorbel" (X11 WM_CLASS, the Wayland app id), which
/// ties it to zorbel.desktop in docks and task switchers, and the game's own icon.
/// </summary>
public static class WindowIdentity
{
    public const string WindowClass = "zorbel";

    /// <summary>Names the window class; must run before SDL starts. A class the user set in the environment wins.</summary>
    public static void NameWindowClass()
    {
        try
        {
            // X11 takes the class from the environment only; Wayland reads the hint, then the environment.
            foreach (var name in (string[])["SDL_VIDEO_X11_WMCLASS", "SDL_VIDEO_WAYLAND_WMCLASS"])
            {
                Sdl.SetNativeEnvironment(name, WindowClass, overwrite: 0);
                Sdl.SetHint(name, WindowClass);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"the window class stays the system's default: {e.Message}");
        }
    }

    /// <summary>Hands the painted icon to the window behind <paramref name="sdlWindow"/>.</summary>
    public static void SetIcon(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero) return;
        var size = GameIcon.WindowSize;
        var pixels = GameIcon.Rgba(size);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var surface = Sdl.CreateSurfaceFrom(pin.AddrOfPinnedObject(), size, size, 32, size * 4, Sdl.PixelFormatRgba32);
            if (surface == IntPtr.Zero)
            {
                Log.Warning("the window keeps the default icon: SDL could not make the icon surface");
                return;
            }
            // SDL copies the pixels into the window's icon property; the surface can go at once.
            Sdl.SetWindowIcon(sdlWindow, surface);
            Sdl.FreeSurface(surface);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"the window keeps the default icon: {e.Message}");
        }
        finally { pin.Free(); }
    }
}
