using System.Runtime.InteropServices;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Mesa's software rasteriser starts a thread per core and hands each small draw to all of them;
/// for a game whose frames redraw small parts, the handing over costs more processor time than
/// the drawing. One raster thread does the same frames for about half the processor time. Set
/// before the GL library loads; a value the player set (LP_NUM_THREADS) is kept. GPU drivers
/// ignore it.
/// </summary>
public static class SoftwareRasterThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const string Default = "1";

    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        try { _ = setenv(Variable, Default, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}
