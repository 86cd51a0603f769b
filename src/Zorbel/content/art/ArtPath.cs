using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// A path drawn step by step (move, line, curve, arc, shapes) that hands itself to the canvas as a
/// finished <see cref="SKPath"/>; it keeps the painters short now that paths are built through
/// <see cref="SKPathBuilder"/>. The finished path is made once and disposed with this.
/// </summary>
public sealed class ArtPath : IDisposable
{
    private readonly SKPathBuilder _builder = new();
    private SKPath? _path;

    public void MoveTo(float x, float y) => Edit().MoveTo(x, y);
    public void MoveTo(SKPoint p) => Edit().MoveTo(p);
    public void LineTo(float x, float y) => Edit().LineTo(x, y);
    public void LineTo(SKPoint p) => Edit().LineTo(p);
    public void QuadTo(float x1, float y1, float x2, float y2) => Edit().QuadTo(x1, y1, x2, y2);
    public void CubicTo(float x1, float y1, float x2, float y2, float x3, float y3) => Edit().CubicTo(x1, y1, x2, y2, x3, y3);
    public void ArcTo(SKRect oval, float startDegrees, float sweepDegrees, bool forceMoveTo) => Edit().ArcTo(oval, startDegrees, sweepDegrees, forceMoveTo);
    public void Close() => Edit().Close();
    public void AddCircle(float x, float y, float r) => Edit().AddCircle(x, y, r, SKPathDirection.Clockwise);
    public void AddPoly(SKPoint[] points, bool close) => Edit().AddPoly(points, close);

    /// <summary>The path as drawn so far.</summary>
    public SKPath Path => _path ??= _builder.Snapshot();

    public static implicit operator SKPath(ArtPath p) => p.Path;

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
