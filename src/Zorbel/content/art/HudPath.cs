using SkiaSharp;

namespace Zorbel.Content;

/// <summary>A path for the HUD painters, built step by step and handed to the canvas as a finished <see cref="SKPath"/>.</summary>
public sealed class HudPath : IDisposable
{
    private readonly SKPathBuilder _builder = new();
    private SKPath? _path;

    public void MoveTo(float x, float y) => Edit().MoveTo(x, y);
    public void LineTo(float x, float y) => Edit().LineTo(x, y);
    public void QuadTo(float x1, float y1, float x2, float y2) => Edit().QuadTo(x1, y1, x2, y2);
    public void Close() => Edit().Close();

    public SKPath Path => _path ??= _builder.Snapshot();

    public static implicit operator SKPath(HudPath p) => p.Path;

    private SKPathBuilder Edit()
    {
        _path?.Dispose();
        _path = null;
        return _builder;
    }

    public void Dispose()
    {
        _path?.Dispose();
        _builder.Dispose();
    }
}
