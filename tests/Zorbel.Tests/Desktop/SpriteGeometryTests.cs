/*
 * Checks the geometry of partly filled and sliced sprites against numbers worked out by hand. A
 * linear fill returns the kept part in fractions from 0 to 1, a radial fill writes a fan of points
 * into the caller's span and returns their count, and slices write four cuts per axis. In these
 * cases y grows upwards, so the top of the square is at 50.
 */
using System.Numerics;
using Zorbel.Desktop.Rendering;
using Zorbel.Engine.Core;

namespace Zorbel.Tests.Desktop;

public class SpriteGeometryTests
{
    private static readonly RectF Square = new(-50, -50, 100, 100);

    /// <summary>
    /// Origin 0 keeps 0 to amount, origin 1 keeps 1 - amount to 1: a vertical 0.6 from origin 1
    /// gives 0.4 to 1. An amount of 1.5 is held at the full sprite.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 0, 0f, 0f, 0.25f, 1f)]
    [InlineData(true, 0.25f, 1, 0.75f, 0f, 1f, 1f)]
    [InlineData(false, 0.6f, 0, 0f, 0f, 1f, 0.6f)]
    [InlineData(false, 0.6f, 1, 0f, 0.4f, 1f, 1f)]
    [InlineData(true, 1.5f, 0, 0f, 0f, 1f, 1f)]
    public void Linear_fill_keeps_the_part_next_to_its_origin(bool horizontal, float amount, byte origin, float x0, float y0, float x1, float y1)
    {
        var (a, b, c, d) = SpriteGeometry.LinearFill(horizontal, amount, origin);
        Assert.Equal((x0, y0, x1, y1), (a, b, c, d), new ApproxTuple());
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_clockwise_covers_the_upper_right()
    {
        Span<Vector2> p = stackalloc Vector2[8];
        var n = SpriteGeometry.RadialFill(Square, 0.25f, origin: 2, clockwise: true, p);
        // A quarter turn from the top middle ends at the right middle, passing one corner: centre,
        // start, corner and end make four points.
        Assert.Equal(4, n);
        Assert.Equal(Vector2.Zero, p[0]);
        AssertNear(new Vector2(0, 50), p[1]);
        AssertNear(new Vector2(50, 50), p[2]);
        AssertNear(new Vector2(50, 0), p[3]);
    }

    [Fact]
    public void Counter_clockwise_from_the_bottom_goes_towards_the_right_first()
    {
        Span<Vector2> p = stackalloc Vector2[8];
        // An eighth of a turn ends exactly on the corner, which must appear once, as the end, and
        // not again as a passed corner.
        var n = SpriteGeometry.RadialFill(Square, 0.125f, origin: 0, clockwise: false, p);
        Assert.Equal(3, n);
        AssertNear(new Vector2(0, -50), p[1]);
        AssertNear(new Vector2(50, -50), p[2]);
    }

    /// <summary>
    /// Half a turn has the centre, the start, two corners and the end, so 5; a full turn passes
    /// four corners, so 7, which fits the span of 8. Nothing filled gives no points, not even the
    /// centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 7)]
    public void Radial_fill_point_counts(float amount, int expected)
    {
        Span<Vector2> p = stackalloc Vector2[8];
        Assert.Equal(expected, SpriteGeometry.RadialFill(Square, amount, 0, true, p));
    }

    [Fact]
    public void Full_radial_fill_closes_on_its_start()
    {
        Span<Vector2> p = stackalloc Vector2[8];
        var n = SpriteGeometry.RadialFill(new RectF(0, 0, 200, 100), 1f, 3, true, p);
        AssertNear(p[1], p[n - 1]);
        // Origin 3 is the middle of the left edge, here x 0 and half of the height 100.
        AssertNear(new Vector2(0, 50), p[1]);
    }

    [Fact]
    public void Slices_keep_the_borders_and_shrink_them_when_the_rect_is_too_small()
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        // The borders are left, bottom, right and top: the cuts in x are 20 and 300 - 30 = 270,
        // those in y 10 and 100 - 40 = 60.
        SpriteGeometry.Slices(new RectF(0, 0, 300, 100), new Vector4(20, 10, 30, 40), xs, ys);
        Assert.Equal([0f, 20f, 270f, 300f], xs.ToArray());
        Assert.Equal([0f, 10f, 60f, 100f], ys.ToArray());

        // Borders of 20 and 30 need 50 but have 25, so both are halved to 10 and 15 and the inner
        // cuts meet at 10.
        SpriteGeometry.Slices(new RectF(0, 0, 25, 25), new Vector4(20, 20, 30, 30), xs, ys);
        Assert.Equal([0f, 10f, 10f, 25f], xs.ToArray());
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A tolerance is needed because 1 - 0.6f is not exactly 0.4f.
    /// </summary>
    private sealed class ApproxTuple : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f && MathF.Abs(a.Item3 - b.Item3) < 1e-5f && MathF.Abs(a.Item4 - b.Item4) < 1e-5f;
        /// <summary>
        /// Tuples that count as equal must share a hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode((float, float, float, float) t) => 0;
    }
}
