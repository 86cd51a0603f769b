using System.Runtime;
using System.Runtime.InteropServices;

namespace Zorbel.Desktop;

/// <summary>
/// Gives memory back to the system once a scene has settled: loading leaves garbage (freed atlas
/// pixels, parsed tables) the game, which allocates nothing while it plays, would otherwise hold
/// for the whole run, and the C heap keeps the GL driver's freed scratch space. One full collection,
/// a trim of the C heap and a release of code that ran only while loading (<see cref="Platform.ResidentCode"/>),
/// a short while after each scene opens.
/// </summary>
internal sealed partial class MemoryTrim
{
    /// <summary>Frames a scene runs before the trim: its first draws have uploaded what it shows.</summary>
    public const int SettleFrames = 30;

    private object? _scene;
    private int _frames;
    private bool _noTrim;

    public int Trims { get; private set; }

    /// <summary>Call once a frame with the active scene.</summary>
    public void AfterFrame(object scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _frames = 0;
        }
        ++_frames;
        // The first draws compile the rasteriser's programs: their compiler's code goes again as soon as it has run.
        if (_frames is 2 or 8) Platform.ResidentCode.Release();
        if (_frames == SettleFrames) Trim();
    }

    private void Trim()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Trims++;
        Platform.ResidentCode.Release();
        if (_noTrim || !OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _noTrim = true; }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
