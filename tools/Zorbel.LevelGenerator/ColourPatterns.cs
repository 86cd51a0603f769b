/*
 * Recolours the balls of an outline in place, leaving "0" cells empty so the shape survives.
 * LevelComposer picks one entry of All and runs it before elements are placed, while each ball is
 * still a single digit. Clusters grow from neighbours already painted; the other patterns compute
 * a palette index from position and then pass the board to Sprinkle. Random draws come from the
 * caller's generator, so their order decides the board.
 */
namespace Zorbel.LevelGenerator;

/// <summary>Ways of colouring an outline: clusters, stripes, columns, rings; some of them mirrored.</summary>
internal static class ColourPatterns
{
    /// <summary>
    /// The palette must not be empty: the patterns index into it and take remainders by its length.
    /// </summary>
    public delegate void Paint(BoardGrid grid, int[] colours, SplitMix rng);

    /// <summary>
    /// Order matters: LevelComposer draws from the first three entries up to level 20 and uses
    /// entry 0 for its fallback board.
    /// </summary>
    public static readonly (string Name, Paint Apply)[] All =
    [
        ("clusters", Clusters),
        ("mirrored clusters", MirroredClusters),
        ("stripes", Stripes),
        ("columns", Columns),
        ("rings", Rings),
    ];

    /// <summary>Each ball copies the colour of a ball touching it above or to its left with some chance, so groups form.</summary>
    private static void Clusters(BoardGrid grid, int[] colours, SplitMix rng)
    {
        for (var r = 0; r < grid.Rows; r++)
        {
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                if (!grid.IsBall(r, c)) continue;
                grid.Cells[r][c] = ClusterColour(grid, r, c, colours, rng, c + 1);
            }
        }
    }

    private static void MirroredClusters(BoardGrid grid, int[] colours, SplitMix rng)
    {
        for (var r = 0; r < grid.Rows; r++)
        {
            var length = BoardGrid.RowLength(r);
            // Rounding up includes the middle cell of an 11-cell row, column 5, which is its own
            // mirror; a 10-cell row stops at column 4.
            for (var c = 0; c < (length + 1) / 2; c++)
            {
                var m = BoardGrid.Mirror(r, c);
                if (!grid.IsBall(r, c)) continue;
                var colour = ClusterColour(grid, r, c, colours, rng, c + 1);
                grid.Cells[r][c] = colour;
                // Only the left half is visited, so a right-hand ball opposite an empty cell would
                // keep its old colour; the outline has to be symmetric.
                if (grid.IsBall(r, m)) grid.Cells[r][m] = colour;
            }
        }
    }

    private static string ClusterColour(BoardGrid grid, int r, int c, int[] colours, SplitMix rng, int limitColumn)
    {
        if (rng.Chance(0.55))
        {
            var options = new List<string>(3);
            foreach (var (nr, nc) in grid.Neighbours(r, c))
            {
                // Cells below and to the right still hold the outline's filler colour, so only the
                // row above and the left neighbour may be copied.
                if (nr > r || (nr == r && nc >= limitColumn) || (nr == r && nc > c)) continue;
                var text = grid.Cells[nr][nc];
                // Duplicates stay in, so a colour shared by two neighbours is twice as likely to
                // be picked.
                if (text.Length == 1 && text != "0") options.Add(text);
            }
            if (options.Count > 0) return rng.Pick(options);
        }
        return colours[rng.Next(0, colours.Length)].ToString();
    }

    private static void Stripes(BoardGrid grid, int[] colours, SplitMix rng)
    {
        var height = rng.Next(1, 3);
        var offset = rng.Next(0, colours.Length);
        for (var r = 0; r < grid.Rows; r++)
        {
            // With height 2, offset 1 and three colours, rows 0–1 take index 1, rows 2–3 index 2
            // and rows 4–5 index 0.
            var colour = colours[(r / height + offset) % colours.Length].ToString();
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                if (grid.IsBall(r, c)) grid.Cells[r][c] = colour;
            }
        }
        Sprinkle(grid, colours, rng, 0.12);
    }

    private static void Columns(BoardGrid grid, int[] colours, SplitMix rng)
    {
        var offset = rng.Next(0, colours.Length);
        for (var r = 0; r < grid.Rows; r++)
        {
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                if (!grid.IsBall(r, c)) continue;
                // Distance from the centre line gives bands 0 to 3, equal on both sides: x = 5 is
                // band 0, x = 0 gives 3.33, band 3.
                var band = (int)Math.Floor(Math.Abs(BoardGrid.X(r, c) - 5) / 1.5);
                grid.Cells[r][c] = colours[(band + offset) % colours.Length].ToString();
            }
        }
        Sprinkle(grid, colours, rng, 0.1);
    }

    private static void Rings(BoardGrid grid, int[] colours, SplitMix rng)
    {
        var offset = rng.Next(0, colours.Length);
        var cy = grid.Rows * 0.866 / 2;
        for (var r = 0; r < grid.Rows; r++)
        {
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                if (!grid.IsBall(r, c)) continue;
                var dx = BoardGrid.X(r, c) - 5;
                var dy = r * 0.866 - cy;
                // With 10 rows cy is 4.33, so the corner cell lies about 6.61 from the centre and
                // falls in ring 4.
                var ring = (int)(Math.Sqrt(dx * dx + dy * dy) / 1.6);
                grid.Cells[r][c] = colours[(ring + offset) % colours.Length].ToString();
            }
        }
        Sprinkle(grid, colours, rng, 0.1);
    }

    /// <summary>A few balls of another colour, so a patterned board still asks for aim.</summary>
    private static void Sprinkle(BoardGrid grid, int[] colours, SplitMix rng, double share)
    {
        for (var r = 0; r < grid.Rows; r++)
        {
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                // The draw covers the whole palette, so a chosen ball can get its own colour back.
                if (grid.IsBall(r, c) && rng.Chance(share)) grid.Cells[r][c] = colours[rng.Next(0, colours.Length)].ToString();
            }
        }
    }
}
