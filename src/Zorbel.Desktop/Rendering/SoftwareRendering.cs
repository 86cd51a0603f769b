using System.Runtime.InteropServices;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Whether the GL context draws on the processor (Mesa's software rasterisers): there every pixel
/// drawn costs processor time, so frames redraw only what changed. On a GPU whole frames cost the
/// processor little. ZORBEL_FULL_REDRAW=1 forces whole frames.
/// </summary>
public static class SoftwareRendering
{
    private const int GlRenderer = 0x1F01;

    /// <summary>Asks the current GL context (call with it current, after the device exists).</summary>
    public static bool IsActive()
    {
        if (Environment.GetEnvironmentVariable("ZORBEL_FULL_REDRAW") == "1") return false;
        try
        {
            var renderer = Marshal.PtrToStringAnsi(glGetString(GlRenderer)) ?? "";
            var software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
            if (software) Log.Info($"software rendering ({renderer}): frames redraw only what changed");
            return software;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libGL.so.1")] private static extern nint glGetString(int name);
}
