using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorbel.Engine.Rendering;
using Color = Microsoft.Xna.Framework.Color;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Decides what of a frame is drawn and presented. A frame whose render list shows nothing new is
/// neither drawn nor presented. Under software rendering the picture is kept in an off-screen
/// canvas where only the rectangles that changed are redrawn, and the whole canvas is copied to the
/// window (a copy costs a fraction of drawing the frame again); on a GPU whole frames are drawn, and moves
/// below half a pixel or tints below one step of 8-bit colour wait until they add up to something
/// visible. The window is drawn whole again when it lost its picture (exposed, resized, focus
/// changed, a new letterbox). A frame whose only change is slow ambient motion is shown at the
/// slower <see cref="AmbientPresentRate"/>, and once nobody has played for a while restless motion
/// is held (<see cref="RestlessMotion"/>).
/// </summary>
public sealed class FrameGate : IDisposable
{
    /// <summary>Whole-frame mode: corners may drift this far (pixels) before a frame is drawn again.</summary>
    public const float PixelTolerance = 0.5f;
    /// <summary>Whole-frame mode: channels may drift this far (0..1) before a frame is drawn again.</summary>
    public const float ColourTolerance = 0.75f / 255f;
    /// <summary>Damage covering more than this share of the game area is drawn as a whole frame.</summary>
    private const double WholeFrameShare = 0.5;

    private readonly RestlessMotion _motion = new();
    private readonly DrawnFrame _drawn;
    private readonly DamageRegion _damage = new();
    private readonly WindowDamageWatch _windowDamage = new();
    private readonly AmbientPresentRate _ambient = new();
    private double _now;
    private readonly bool _partial;
    private RenderTarget2D? _canvas;
    private bool _whole;
    private Letterbox _box;

    /// <summary>Call with the window's GL context current.</summary>
    public FrameGate()
    {
        _partial = SoftwareRendering.IsActive();
        _drawn = new DrawnFrame { PixelTolerance = PixelTolerance, ColourTolerance = ColourTolerance, Motion = _motion };
    }

    /// <summary>With --screenshot, also writes what the window shows to this file (PNG).</summary>
    public const string ShownShotVariable = "ZORBEL_SHOWN_SCREENSHOT";

    /// <summary>Frames drawn (of them whole) and frames that showed nothing new, for the log at exit.</summary>
    public long Drawn { get; private set; }
    public long Whole { get; private set; }
    public long Skipped { get; private set; }

    /// <summary>
    /// True when this frame has something to draw now: it differs from the frame shown and is not
    /// only slow motion that may wait (<paramref name="now"/>: the frame clock in seconds;
    /// <paramref name="input"/>: the player did something this frame).
    /// </summary>
    public bool ShouldDraw(RenderList list, Letterbox box, double now, bool input)
    {
        if (_windowDamage.TakeDamage() || box != _box)
        {
            _drawn.Forget();
            _ambient.Reset();
        }
        _box = box;
        _now = now;
        _motion.Observe(list, now);
        _ambient.Tick(now, input);
        bool changed;
        if (_partial)
        {
            changed = _drawn.Compare(list, _damage) != FrameDifference.None;
            _whole = _damage.Everything || _damage.Area() > WholeFrameShare * box.Width * box.Height;
        }
        else
        {
            _whole = true;
            changed = _drawn.IsEmpty || _drawn.Compare(list) == FrameDifference.Visible;
        }
        if (!changed) Skipped++;
        return changed && _ambient.ShowNow(now, input, _drawn);
    }

    /// <summary>Draws what <see cref="ShouldDraw"/> found into the canvas (the whole frame, or each damaged rectangle) and presents it; on a GPU the whole frame.</summary>
    public void Draw(GraphicsDevice device, RenderListRenderer renderer, RenderList list, Color bars)
    {
        var area = new Rectangle(_box.X, _box.Y, _box.Width, _box.Height);
        if (_partial) DrawIntoCanvas(device, renderer, list, bars);
        device.SetRenderTarget(null);
        var pp = device.PresentationParameters;
        device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        var window = new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        // The copy covers the game area; only bars beside it need painting. The whole canvas goes to
        // the window every time: what a back buffer holds after a swap is undefined (a software swap
        // may hand over a fresh one, which showed as a black window around the changed parts), and
        // copying it costs a fraction of drawing it.
        if (!_partial || area != window)
        {
            device.ScissorRectangle = window;
            device.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, bars, 1f, 0);
        }
        if (_partial) renderer.Blit(_canvas!, area);
        else renderer.Draw(list, area);
        _drawn.Remember(list);
        _ambient.Shown(_now);
        Drawn++;
        if (_whole) Whole++;
    }

    /// <summary>Writes the game area as shown (the canvas under software rendering); false when frames are drawn whole and there is none.</summary>
    public bool SaveShown(string path)
    {
        if (_canvas is null) return false;
        using var file = File.Create(path);
        _canvas.SaveAsPng(file, _canvas.Width, _canvas.Height);
        return true;
    }

    /// <summary>The canvas (the game area's size) brought up to date: whole, or each damaged rectangle.</summary>
    private void DrawIntoCanvas(GraphicsDevice device, RenderListRenderer renderer, RenderList list, Color bars)
    {
        if (_canvas is null || _canvas.Width != _box.Width || _canvas.Height != _box.Height)
        {
            _canvas?.Dispose();
            _canvas = new RenderTarget2D(device, _box.Width, _box.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
            _whole = true;
        }
        device.SetRenderTarget(_canvas);
        var area = new Rectangle(0, 0, _box.Width, _box.Height);
        if (_whole)
        {
            device.ScissorRectangle = area;
            device.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, bars, 1f, 0);
            renderer.Draw(list, area);
            return;
        }
        for (var i = 0; i < _damage.Count; i++)
        {
            var rect = CanvasRect(_damage[i]);
            if (rect.Width > 0 && rect.Height > 0) renderer.Draw(list, area, rect, bars, _drawn.ComparedBounds(list.Count));
        }
    }

    /// <summary>A damaged rectangle in canvas rows: screen pixels grow upwards from the area's bottom, target rows downwards from its top.</summary>
    private Rectangle CanvasRect(PixelRect r) =>
        Rectangle.Intersect(new Rectangle(0, 0, _box.Width, _box.Height), new Rectangle(r.X0, _box.Height - r.Y1, r.Width, r.Height));

    public void Dispose()
    {
        if (Drawn > 0) Zorbel.Engine.Core.Log.Info($"frames: {Drawn} drawn ({Whole} whole), {Skipped} showed nothing new, {_ambient.Waited} of slow motion waited, {_ambient.Held} of restless motion held while nobody played");
        _windowDamage.Dispose();
        _canvas?.Dispose();
    }
}
