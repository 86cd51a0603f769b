namespace Zorbel.LevelGenerator;

/// <summary>Makes one level from its number alone: outline, colours, elements, supply and stars.</summary>
internal static class LevelComposer
{
    /// <summary>Rows of the view window; every run of this many rows holds a ball that must be cleared.</summary>
    public const int WindowRows = 6;

    private const int Attempts = 30;

    /// <summary>The level from the first playable attempt at or after <paramref name="firstAttempt"/> (the calibration may pick a later one).</summary>
    public static LevelRecord Compose(int level, int firstAttempt = 0)
    {
        for (var attempt = firstAttempt; attempt < firstAttempt + Attempts; attempt++)
        {
            var rng = SplitMix.ForLevel(level, (ulong)attempt * 7919);
            var grid = TryCompose(level, rng, out var colours);
            if (grid is not null) return Finish(level, grid, colours);
        }
        // Never met with the shapes we have, but a level must exist: a plain full board.
        var fallbackRng = SplitMix.ForLevel(level, 1);
        var fallback = Outline(level, LevelCurves.Rows(level, fallbackRng), BoardShapes.All[0], 0);
        var fallbackColours = PickColours(LevelCurves.Colours(level, fallbackRng), fallbackRng);
        ColourPatterns.All[0].Apply(fallback, fallbackColours, fallbackRng);
        return Finish(level, fallback, fallbackColours);
    }

    private static BoardGrid? TryCompose(int level, SplitMix rng, out int[] colours)
    {
        colours = PickColours(LevelCurves.Colours(level, rng), rng);
        var rows = LevelCurves.Rows(level, rng);
        var shape = PickShape(level, rows, rng);
        var grid = Outline(level, rows, shape, rng.NextDouble());
        if (grid.CountBalls() < Math.Min(12, rows * 3)) return null;
        var patterns = ColourPatterns.All;
        var pattern = level <= 20 ? patterns[rng.Next(0, 3)] : patterns[rng.Next(0, patterns.Length)];
        pattern.Apply(grid, colours, rng);
        ElementPlacer.Place(grid, level, ElementPlacer.ChooseElements(level, rng), colours, rng);
        return IsPlayable(grid) ? grid : null;
    }

    private static int[] PickColours(int count, SplitMix rng)
    {
        var all = new List<int> { 1, 2, 3, 4, 5, 6 };
        var chosen = new List<int>();
        while (chosen.Count < count)
        {
            var i = rng.Next(0, all.Count);
            chosen.Add(all[i]);
            all.RemoveAt(i);
        }
        chosen.Sort();
        return chosen.ToArray();
    }

    private static BoardShapes.Shape PickShape(int level, int rows, SplitMix rng)
    {
        var eligible = new List<BoardShapes.Shape>();
        var shapes = BoardShapes.All;
        var count = level <= 20 ? 3 : level <= 60 ? 7 : shapes.Length;
        for (var i = 0; i < count; i++)
        {
            if (shapes[i].MinRows <= rows) eligible.Add(shapes[i]);
        }
        return rng.Pick(eligible);
    }

    /// <summary>The outline filled with a stand-in colour; the first levels are also narrower.</summary>
    private static BoardGrid Outline(int level, int rows, BoardShapes.Shape shape, double param)
    {
        var grid = new BoardGrid(rows);
        var halfWidth = level <= 10 ? 2.6 + level * 0.25 : 6.0;
        for (var r = 0; r < rows; r++)
        {
            var v = rows > 1 ? r / (double)(rows - 1) : 0;
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                var u = BoardGrid.X(r, c) - 5;
                if (Math.Abs(u) <= halfWidth && shape.Contains(u, v, r, rows, param)) grid.Cells[r][c] = "1";
            }
        }
        grid.DropUnsupported();
        return grid;
    }

    /// <summary>Every run of window rows (the whole board when shorter) holds a ball that must be cleared, and the bottom row is not empty.</summary>
    public static bool IsPlayable(BoardGrid grid)
    {
        var rows = grid.Rows;
        var hasColour = new bool[rows];
        var hasBall = new bool[rows];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                hasBall[r] |= grid.IsBall(r, c);
                hasColour[r] |= IsColourBall(grid.Cells[r][c]);
            }
        }
        if (!hasBall[rows - 1]) return false;
        var window = Math.Min(WindowRows, rows);
        for (var start = 0; start + window <= rows; start++)
        {
            var any = false;
            for (var r = start; r < start + window; r++) any |= hasColour[r];
            if (!any) return false;
        }
        return true;
    }

    /// <summary>A ball of one or two colours, covered or not: the balls that must be cleared.</summary>
    public static bool IsColourBall(string text) =>
        text != "0" && text[0] >= '1' && text[0] <= '6' && (text.Length == 1 || text[1] == '&') && !text.StartsWith("15&", StringComparison.Ordinal);

    private static LevelRecord Finish(int level, BoardGrid grid, int[] colours)
    {
        int colourBalls = 0, coverHits = 0, otherBalls = 0;
        for (var r = 0; r < grid.Rows; r++)
        {
            for (var c = 0; c < BoardGrid.RowLength(r); c++)
            {
                var text = grid.Cells[r][c];
                if (text == "0") continue;
                if (IsColourBall(text)) colourBalls++;
                else otherBalls++;
                if (text.Contains("&52", StringComparison.Ordinal)) coverHits += 2;
                else if (text.Contains("&5", StringComparison.Ordinal)) coverHits++;
            }
        }
        var num = LevelCurves.Supply(level, colourBalls, coverHits, colours.Length, grid.Rows);
        return new LevelRecord(level, grid.Encode(), num, Preset(level, grid), LevelCurves.Stars(colourBalls, otherBalls), LevelCurves.IsBoss(level));
    }

    /// <summary>The first three levels hand out the colours of the bottom row first, so the first shots succeed.</summary>
    private static int[] Preset(int level, BoardGrid grid)
    {
        if (level > 3) return [];
        var bottom = grid.Cells[grid.Rows - 1];
        var preset = new List<int>();
        foreach (var text in bottom)
        {
            if (text.Length == 1 && text != "0" && preset.Count < 4) preset.Add(text[0] - '0');
        }
        return preset.ToArray();
    }
}
