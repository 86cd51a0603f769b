using System.Runtime.InteropServices;

namespace Zorbel.Desktop.Platform;

/// <summary>The few calls into the SDL library MonoGame ships that MonoGame itself does not offer.</summary>
internal static class Sdl
{
    private const string Library = "libSDL2-2.0.so.0";

    /// <summary>SDL_PIXELFORMAT_RGBA32: bytes R, G, B, A in memory on a little-endian machine.</summary>
    public const uint PixelFormatRgba32 = 0x16762004;

    /// <summary>The C library's setenv: SDL reads some settings with getenv, which does not see .NET's own environment table.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    public static extern int SetNativeEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static extern IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern IntPtr GetCurrentVideoDriverPointer();

    /// <summary>The video driver SDL opened ("x11", "wayland", "offscreen" ...), or null before it did.</summary>
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriverPointer());

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(IntPtr surface);
}
