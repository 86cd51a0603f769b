namespace Zorbel.LevelGenerator;

/// <summary>
/// The outlines a board can take. Every outline is mirror-symmetric about the board's centre line
/// and keeps the top rows attached to the ceiling; u is the distance from the centre line in balls
/// (−5 … 5) and v the depth from 0 (top row) to 1 (bottom row).
/// </summary>
internal static class BoardShapes
{
    public delegate bool Outline(double u, double v, int r, int rows, double param);

    public sealed record Shape(string Name, Outline Contains, int MinRows);

    public static readonly Shape[] All =
    [
        new("full", static (_, _, _, _, _) => true, 3),
        new("pyramid", static (u, v, _, _, p) => Math.Abs(u) <= 1.2 + (4.4 + p) * v, 4),
        new("funnel", static (u, v, _, _, p) => Math.Abs(u) <= 5.5 - (3.6 + p) * v, 4),
        new("diamond", static (u, v, _, _, _) => Math.Abs(u) <= 5.5 - 4.2 * Math.Abs(2 * v - 1), 5),
        new("hourglass", static (u, v, _, _, _) => Math.Abs(u) <= 1.6 + 3.9 * Math.Abs(2 * v - 1), 5),
        new("holes", Holes, 6),
        new("pillars", Pillars, 5),
        new("arch", Arch, 6),
        new("zigzag", static (u, v, r, _, p) => r < 2 || Math.Abs(Math.Abs(u) - 2.6 - 1.8 * Math.Sin(v * Math.PI * (2 + p))) <= 1.7, 6),
        new("heart", Heart, 8),
        new("ring", Ring, 8),
        new("wings", static (u, v, r, _, _) => r < 2 || Math.Abs(u) >= 1.2 + 2.5 * v, 6),
    ];

    private static bool Holes(double u, double v, int r, int rows, double p)
    {
        if (r < 2) return true;
        var y = r * 0.866;
        var height = rows * 0.866;
        // Round holes in two columns, a hole every four rows.
        var holeY = (y - 2 * 0.866) % 3.6;
        var inHole = Math.Abs(Math.Abs(u) - (2.4 + p * 0.3)) <= 1.05 && Math.Abs(holeY - 1.8) <= 0.95 && y < height - 1.5;
        return !inHole;
    }

    private static bool Pillars(double u, double v, int r, int rows, double p)
    {
        if (r < 2 || v < 0.25) return true;
        var band = (int)Math.Floor((Math.Abs(u) + 0.5 + p * 0.2) / 1.8);
        return band % 2 == 0;
    }

    private static bool Arch(double u, double v, int r, int rows, double p)
    {
        var fromBottom = (rows - 1 - r) * 0.866;
        var radius = 2.6 + p * 0.4 + rows * 0.05;
        return u * u + fromBottom * fromBottom > radius * radius;
    }

    private static bool Heart(double u, double v, int r, int rows, double p)
    {
        if (r < 2) return true;
        // The classic heart curve, scaled to the board and hung from a band of two rows.
        var x = u / 4.6;
        var y = 1.15 - 2.3 * (r - 2) / Math.Max(1, rows - 3);
        var a = x * x + y * y - 1;
        return a * a * a - x * x * y * y * y <= 0;
    }

    private static bool Ring(double u, double v, int r, int rows, double p)
    {
        if (r < 2) return true;
        var cy = (2 + (rows - 2) / 2.0) * 0.866;
        var y = r * 0.866;
        var dy = (y - cy) * 5.0 / Math.Max(2.5, (rows - 2) * 0.866 / 2);
        var d = Math.Sqrt(u * u + dy * dy);
        return d <= 5.6 && d >= 2.2 + p * 0.3 || Math.Abs(u) <= 0.6;
    }
}
