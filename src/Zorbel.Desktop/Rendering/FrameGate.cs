using Zorbel.Engine.Rendering;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Decides whether a frame is drawn and presented: only when its render list would show something
/// the last drawn frame does not, or when the window lost its picture (exposed, resized, focus
/// changed, a new letterbox). Moves below a pixel's fraction and tints below what 8-bit colour
/// shows wait until they add up to something visible.
/// </summary>
public sealed class FrameGate : IDisposable
{
    /// <summary>Corners may drift this far (pixels) before a frame is drawn again.</summary>
    public const float PixelTolerance = 0.5f;
    /// <summary>Channels may drift this far (0..1) before a frame is drawn again: under one step of 8-bit colour.</summary>
    public const float ColourTolerance = 0.75f / 255f;

    private readonly DrawnFrame _drawn = new() { PixelTolerance = PixelTolerance, ColourTolerance = ColourTolerance };
    private readonly WindowDamageWatch _damage = new();
    private Letterbox _box;

    /// <summary>Frames drawn and frames skipped since start (for the log and measurements).</summary>
    public long Drawn { get; private set; }
    public long Skipped { get; private set; }

    /// <summary>True when this frame must be drawn.</summary>
    public bool ShouldDraw(RenderList list, Letterbox box)
    {
        if (_damage.TakeDamage() || box != _box) _drawn.Forget();
        _box = box;
        if (_drawn.IsEmpty || _drawn.Compare(list) == FrameDifference.Visible) return true;
        Skipped++;
        return false;
    }

    /// <summary>The frame was drawn and presented: later frames compare with it.</summary>
    public void MarkDrawn(RenderList list)
    {
        _drawn.Remember(list);
        Drawn++;
    }

    /// <summary>The next frame is drawn whatever it shows.</summary>
    public void Invalidate() => _drawn.Forget();

    public void Dispose() => _damage.Dispose();
}
