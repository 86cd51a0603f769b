namespace Zorbel.LevelGenerator;

/// <summary>
/// Puts the level's elements on a coloured board: covers and the sniper marker only on colour
/// balls, two-coloured balls from the level's colours, stones, jewels, vortices and booster cells
/// in place of balls, often in mirrored pairs.
/// </summary>
internal static class ElementPlacer
{
    /// <summary>
    /// The highest row ice is put on (rows count from the ceiling, 0 first): the lower half of the
    /// board, and never the top four rows. Ice breaks only under boosters and spreads after every
    /// shot that removes nothing, so an iced ball must fall; ice high up reaches the top row, which
    /// never falls, before the board above it can be cleared.
    /// </summary>
    public static int IceFirstRow(int rows) => Math.Max(4, (int)Math.Ceiling(rows * 0.5));

    /// <summary>
    /// The highest row an element is put on. Ice: see <see cref="IceFirstRow"/>. A vortex swallows
    /// every shot landing beside it and a sniper takes every shot of its colour passing near, so
    /// near the ceiling, which never falls, they would guard the balls beside them for good: from
    /// the fourth row on. Glass spreads too, so not in the top two rows.
    /// </summary>
    public static int FirstRow(Element element, int rows) => Math.Min(rows - 1, element switch
    {
        Element.Ice => IceFirstRow(rows),
        Element.Vortex or Element.Sniper => 3,
        Element.Glass => 2,
        _ => 0,
    });

    /// <summary>Which elements a level uses: the newest alone during its first levels, later a mix of those learnt.</summary>
    public static List<Element> ChooseElements(int level, SplitMix rng)
    {
        var result = new List<Element>();
        var learnt = new List<Element>();
        foreach (var (element, arrival) in LevelCurves.Arrivals)
        {
            if (arrival > level) break;
            if (level < arrival + LevelCurves.IntroLevels)
            {
                // The newest element has the board to itself.
                result.Add(element);
                return result;
            }
            learnt.Add(element);
        }
        if (learnt.Count == 0) return result;
        // A breather now and then: plain colours only.
        if (level % 10 == 1 && level > 130) return result;

        var newest = learnt[^1];
        var kinds = Math.Min(learnt.Count, 1 + rng.Next(0, Math.Min(4, 2 + level / 300)));
        if (level < 130) result.Add(newest);
        while (result.Count < kinds)
        {
            var pick = rng.Pick(learnt);
            if (!result.Contains(pick)) result.Add(pick);
        }
        return result;
    }

    public static void Place(BoardGrid grid, int level, List<Element> elements, int[] colours, SplitMix rng)
    {
        var intro = elements.Count == 1 && IsIntro(level, elements[0]);
        var budget = (int)(grid.CountBalls() * Math.Min(0.34, 0.1 + level / 6000.0));
        foreach (var element in elements)
        {
            var amount = Amount(element, grid.CountBalls(), intro, level, rng);
            amount = Math.Min(amount, Math.Max(1, budget));
            budget -= amount;
            for (var i = 0; i < amount; i++) PlaceOne(grid, element, colours, level, rng);
        }
    }

    private static bool IsIntro(int level, Element element)
    {
        foreach (var (e, arrival) in LevelCurves.Arrivals)
        {
            if (e == element) return level < arrival + LevelCurves.IntroLevels;
        }
        return false;
    }

    private static int Amount(Element element, int balls, bool intro, int level, SplitMix rng)
    {
        var grow = Math.Min(1.0, level / 800.0);
        return element switch
        {
            Element.TwoColoured => (int)(balls * (0.08 + 0.08 * grow)) + rng.Next(1, 4),
            Element.IronChain or Element.DoubleChain or Element.Mucus => (int)(balls * (intro ? 0.08 : 0.06 + 0.06 * grow)) + rng.Next(1, 3),
            Element.Glass => intro ? rng.Next(3, 6) : rng.Next(3, 6 + (int)(6 * grow)),
            // Every iced ball starts a spreading group of its own: a few go a long way.
            Element.Ice => intro ? rng.Next(2, 4) : rng.Next(2, 4 + (int)(3 * grow)),
            Element.Stone => rng.Next(2, 5) * 2,
            Element.Jewel => rng.Next(1, 3) * 2,
            Element.Vortex => rng.Next(1, 3),
            Element.Sniper => rng.Next(1, intro ? 3 : 4),
            _ => rng.Next(1, 3),
        };
    }

    /// <summary>Places one element on a random suitable cell, and usually its mirror image too.</summary>
    private static void PlaceOne(BoardGrid grid, Element element, int[] colours, int level, SplitMix rng)
    {
        for (var attempt = 0; attempt < 24; attempt++)
        {
            var r = rng.Next(FirstRow(element, grid.Rows), grid.Rows);
            var c = rng.Next(0, BoardGrid.RowLength(r));
            var text = grid.Cells[r][c];
            var next = Apply(element, text, colours, level, rng);
            if (next is null) continue;
            grid.Cells[r][c] = next;
            var m = BoardGrid.Mirror(r, c);
            if (m != c && rng.Chance(0.6))
            {
                var mirrored = Apply(element, grid.Cells[r][m], colours, level, rng);
                if (mirrored is not null) grid.Cells[r][m] = IsCellElement(element) ? next : mirrored;
            }
            return;
        }
    }

    private static bool IsCellElement(Element element) => element is Element.Stone or Element.Jewel or Element.Vortex
        or Element.Bomb or Element.Lightning or Element.FireBall or Element.Universal;

    /// <summary>The cell text after putting the element on it, or null when the cell does not suit it.</summary>
    private static string? Apply(Element element, string text, int[] colours, int level, SplitMix rng)
    {
        var plain = text.Length == 1 && text != "0";
        var twoColoured = text.Length == 3 && text[1] == '&';
        var coverable = plain || (twoColoured && level > 200);
        return element switch
        {
            Element.TwoColoured when plain => TwoColoured(text, colours, rng),
            Element.IronChain when coverable => text + "&51",
            Element.DoubleChain when coverable => text + "&52",
            Element.Mucus when coverable => text + "&53",
            Element.Glass when coverable => text + "&54",
            Element.Ice when coverable => text + "&55",
            Element.Sniper when plain => "15&" + text,
            Element.Stone when plain => "12",
            Element.Jewel when plain => "13",
            Element.Vortex when plain => "14",
            Element.Universal when plain => "901",
            Element.Bomb when plain => "902",
            Element.FireBall when plain => "903",
            Element.Lightning when plain => "904",
            _ => null,
        };
    }

    private static string? TwoColoured(string text, int[] colours, SplitMix rng)
    {
        var other = colours[rng.Next(0, colours.Length)].ToString();
        if (other == text) return null;
        // Written in either order: the game sorts the two colours itself.
        return rng.Chance(0.5) ? text + "&" + other : other + "&" + text;
    }
}
