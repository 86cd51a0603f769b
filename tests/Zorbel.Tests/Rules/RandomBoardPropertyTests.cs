/*
 * Plays random shots on random boards and compares what the game did with a second, simpler
 * statement of the rules. For each shot the model predicts the removed and hit balls from the
 * state before firing, then the game runs and its recorded view calls are turned back into sets of
 * balls. Falls are predicted afterwards, from the balls that survive the removal. The board is
 * kept from shot to shot, so covers already damaged and gaps already made feed into later
 * predictions. Prediction has to come before firing, because both sides work on the same ball
 * objects.
 */
using Zorbel.Board;

namespace Zorbel.Tests.Rules;

/// <summary>
/// Random boards and shots checked against a model written here from the rules: which balls a
/// normal shot, a bomb or a lightning ball removes, which covers take a hit, which balls fall, and that every ball
/// left in the grid data hangs from row 0.
/// </summary>
public class RandomBoardPropertyTests
{
    private static readonly string[] Covers = { "51", "52", "53", "54", "55" };

    [Fact]
    public void After_every_shot_the_removed_hit_and_fallen_balls_are_exactly_the_ruled_ones()
    {
        // The fixed seed repeats the same boards and shots on each run, so the trial and shot in a
        // failure label lead back to the same case. Adding, removing or reordering a draw changes
        // all later ones.
        var random = new Random(20261223);
        var shots = 0;
        var removals = 0;
        for (var trial = 0; trial < 40; trial++)
        {
            using var board = RuleBoard.Lay(RandomRows(random));
            // Balls the level left floating fall first, so every later board hangs from row 0.
            board.Grid.findHasConnectFirstLineBall(0, true, null, false);
            board.Settle();
            for (var s = 0; s < 8; s++)
            {
                var target = PickLandingCell(board, random);
                if (target is not { } cell) break;
                // Drops the calls of the initial fall or of the previous shot, so the sets below
                // describe this shot alone.
                board.Calls.ViewCalls.Clear();
                // Copied before the shot is placed: the model takes the board without the shot,
                // and balls removed later can still be looked up.
                var known = board.Operate.allBall.ToList();
                var roll = random.NextDouble();
                // One draw picks the kind of shot: a fifth are bombs, a tenth lightning, and the
                // remaining 70% normal balls in one of four colours.
                var isBomb = roll < 0.2;
                var isLightning = roll is >= 0.2 and < 0.3;
                var colour = ((random.Next(4)) + 1).ToString();
                var shot = isBomb ? board.Shot(cell.Line, cell.Lie, "902", Zorbel_ENUM_originalBallType.bomb)
                    : isLightning ? board.Shot(cell.Line, cell.Lie, "904", Zorbel_ENUM_originalBallType.flashBallBeProactive)
                    : board.Land(cell.Line, cell.Lie, colour);
                // Must run before the shot takes effect, since the model reads each ball's hit
                // count, which the game raises.
                var expected = isBomb ? ExpectBomb(shot, known) : isLightning ? ExpectLightning(shot, known) : ExpectMatch(shot, known);

                if (isBomb) board.Operate.bombFunc(shot, board.Operate.getBallHappendBall(shot));
                else if (isLightning) board.Operate.flashBallFunc(shot, board.Operate.getflashBallHappendBall(true, shot));
                else board.Match(shot);
                board.Settle();
                shots++;
                if (expected.Removed.Count > 0) removals++;

                // The board as it stands between removal and fall. A normal shot that removes
                // nothing stays and can hold up others; a bomb or lightning ball is used up and
                // never joins.
                var beforeFall = known.Where(b => !expected.Removed.Contains(b)).ToList();
                if (!isBomb && !isLightning && !expected.Removed.Contains(shot)) beforeFall.Add(shot);
                // Added only now, so the model did not meet the shot as a board ball, yet a call
                // on the shot's own view can be resolved.
                known.Add(shot);
                var label = $"trial {trial} shot {s} {(isBomb ? "bomb" : isLightning ? "lightning" : colour)} at ({cell.Line}, {cell.Lie})";
                var removedCall = isBomb ? "beBomb" : "doEliminateBall";
                if (isLightning) Assert.Single(board.Calls.ViewsOf("doFlashBall"));
                Assert.True(SameSet(expected.Removed, BallsOf(board, removedCall, known)), label + ": removed");
                Assert.True(SameSet(expected.Hit, BallsOf(board, "doEliminateBallOneStemp", known)), label + ": hit");
                Assert.True(SameSet(Unsupported(beforeFall), BallsOf(board, "doDrop", known)), label + ": dropped");
                AssertGridConsistentAndHanging(board, label);
            }
        }
        // Guards against a run that passes because little happened; 40 boards with 8 shots each
        // allow 320 at most.
        Assert.True(shots > 200 && removals > 40, $"only {shots} shots and {removals} removals were exercised");
    }

    /// <summary>
    /// The two sets do not overlap, and a ball in neither is expected to get no removal or hit
    /// call.
    /// </summary>
    private sealed record Expectation(HashSet<Zorbel_BallInfoData> Removed, HashSet<Zorbel_BallInfoData> Hit);

    private static string[] RandomRows(Random random)
    {
        // The upper bound is exclusive, so a board has 5 to 9 rows.
        var rows = new string[random.Next(5, 10)];
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = new string[11];
            for (var c = 0; c < 11; c++) cells[c] = RandomCell(random, r);
            rows[r] = string.Join(" ", cells);
        }
        return rows;
    }

    private static string RandomCell(Random random, int row)
    {
        var roll = random.NextDouble();
        // Gaps grow with depth, from 12% in row 0 to 36% in row 8, and eat into the bands below.
        // In row 3 the limit is 0.21, so "12" can no longer occur there; in row 8 only covered and
        // plain balls are left.
        if (roll < 0.12 + 0.03 * row) return ".";
        if (roll < 0.20) return "12";
        if (roll < 0.24) return "13";
        var colour = random.Next(1, 5);
        if (roll < 0.30)
        {
            var other = random.Next(1, 5);
            // Two equal draws give a plain ball; otherwise the smaller colour comes first, so 3
            // and 1 become "1&3".
            return other == colour ? colour.ToString() : Math.Min(colour, other) + "&" + Math.Max(colour, other);
        }
        if (roll < 0.45) return colour + "&" + Covers[random.Next(Covers.Length)];
        return colour.ToString();
    }

    private static (int Line, int Lie)? PickLandingCell(RuleBoard board, Random random)
    {
        var candidates = new List<(int, int)>();
        var table = board.Grid.gridInfo;
        for (var r = 0; r < table.Count; r++)
        {
            for (var c = 0; c < table[r].Count; c++)
            {
                if (board.Has(r, c)) continue;
                // A landing place is an empty cell in row 0 or one touching a ball, so a shot that
                // stays is attached. Whether a flight could reach the cell is not considered.
                if (r == 0 || Touching(r, c).Any(n => board.Has(n.Item1, n.Item2))) candidates.Add((r, c));
            }
        }
        return candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];
    }

    // ----- the model -----

    /// <summary>Touching cells: odd rows sit half a ball to the right of even ones.</summary>
    private static IEnumerable<(int, int)> Touching(int r, int c)
    {
        // For the rows above and below: (2, 5) touches columns 4 and 5 there, while (1, 5) touches
        // columns 5 and 6. Cells off the board are returned too and simply find no ball in the
        // model's dictionaries.
        var shift = (r & 1) == 0 ? -1 : 0;
        return new[] { (r, c - 1), (r, c + 1), (r - 1, c + shift), (r - 1, c + shift + 1), (r + 1, c + shift), (r + 1, c + shift + 1) };
    }

    private static int HexDistance((int R, int C) a, (int R, int C) b)
    {
        // Removes the half-ball shift of odd rows, giving a slanted column in which distance is
        // simple. From (3, 5) to (1, 4) both columns are 4, so the result is (0 + 2 + 2) / 2 = 2;
        // to (1, 7) it is (3 + 2 + 1) / 2 = 3, outside a bomb's reach.
        int Q((int R, int C) x) => x.C - (x.R - (x.R & 1)) / 2;
        var dq = Q(a) - Q(b);
        var dr = a.R - b.R;
        return (Math.Abs(dq) + Math.Abs(dr) + Math.Abs(dq + dr)) / 2;
    }

    private static (int, int) CellOf(Zorbel_BallInfoData b) => (b.gridInfo.line, b.gridInfo.lie);

    /// <summary>
    /// True once the hits taken equal the hits the cover needs. Plain balls must satisfy it as
    /// well, since the model removes only balls that do, apart from a normal shot itself.
    /// </summary>
    private static bool CoverGone(Zorbel_BallInfoData b) => b.curInfo.curcoverInfo.eliTimes == b.eliStartueInd;

    private static Expectation ExpectMatch(Zorbel_BallInfoData shot, List<Zorbel_BallInfoData> board)
    {
        var at = board.ToDictionary(CellOf);
        var removed = new HashSet<Zorbel_BallInfoData>();
        var hit = new HashSet<Zorbel_BallInfoData>();
        // Compares with the shot and not with the neighbour that led here, so a two-coloured ball
        // joins by the shot's colour and does not open the way into its other one.
        bool Matches(Zorbel_BallInfoData b) => Zorbel_newElementData.judgeCanEli(b.actuallyId, shot.actuallyId, false) is not null;
        // At least one touching match must be free of an intact insulating cover. This decides
        // only whether the match starts; the search below does not ask about insulation again.
        var triggers = Touching(shot.gridInfo.line, shot.gridInfo.lie).Any(n =>
            at.TryGetValue(n, out var b) && Matches(b) && !(b.curInfo.curcoverInfo.isInsulate && !CoverGone(b)));
        var group = new List<Zorbel_BallInfoData> { shot };
        var seen = new HashSet<Zorbel_BallInfoData> { shot };
        // The list grows while it is walked, which makes this a breadth-first search; seen lets
        // each ball in once, so it ends.
        for (var i = 0; i < group.Count; i++)
        {
            foreach (var n in Touching(group[i].gridInfo.line, group[i].gridInfo.lie))
            {
                if (at.TryGetValue(n, out var b) && Matches(b) && seen.Add(b)) group.Add(b);
            }
        }
        if (triggers && group.Count >= 3)
        {
            foreach (var b in group)
            {
                // The shot goes whatever its own flags say. A covered ball takes a hit unless its
                // cover ignores normal matches, and a member that fits neither case stays
                // untouched.
                if (b == shot || (CoverGone(b) && b.curInfo.curOriginalInfo.isBeInitiative)) removed.Add(b);
                else if (b.curInfo.curcoverInfo.type != Zorbel_ENUM_coverType.none && !b.curInfo.curcoverInfo.isCantBeNorEli) hit.Add(b);
            }
        }
        return new Expectation(removed, hit);
    }

    private static Expectation ExpectBomb(Zorbel_BallInfoData bomb, List<Zorbel_BallInfoData> board)
    {
        var removed = new HashSet<Zorbel_BallInfoData>();
        var hit = new HashSet<Zorbel_BallInfoData>();
        foreach (var b in board)
        {
            var d = HexDistance(CellOf(b), CellOf(bomb));
            // Leaves out the bomb's own cell, cells more than two steps away, and balls such as
            // jewels that boosters cannot remove.
            if (d < 1 || d > 2 || !b.curInfo.curOriginalInfo.isBeInitiative) continue;
            if (CoverGone(b)) removed.Add(b);
            else hit.Add(b);
        }
        return new Expectation(removed, hit);
    }

    private static Expectation ExpectLightning(Zorbel_BallInfoData flash, List<Zorbel_BallInfoData> board)
    {
        var removed = new HashSet<Zorbel_BallInfoData>();
        var hit = new HashSet<Zorbel_BallInfoData>();
        var line = flash.gridInfo.line;
        foreach (var b in board)
        {
            var struck = b.gridInfo.line == line || (line > 0 && b.gridInfo.line == line - 1);
            // Balls without a view are passed over, as the lightning search does.
            if (!struck || b.ball is null || !b.curInfo.curOriginalInfo.isBeInitiative) continue;
            if (CoverGone(b)) removed.Add(b);
            else hit.Add(b);
        }
        return new Expectation(removed, hit);
    }

    /// <summary>The balls of a board (before the fall) that no path of touching balls joins to row 0.</summary>
    private static HashSet<Zorbel_BallInfoData> Unsupported(List<Zorbel_BallInfoData> board)
    {
        var at = board.ToDictionary(CellOf);
        // The search starts from all balls in row 0 and spreads through touching ones whatever
        // their colour or cover; what it never reaches has nothing to hang from.
        var reached = new HashSet<Zorbel_BallInfoData>(board.Where(b => b.gridInfo.line == 0));
        var queue = new Queue<Zorbel_BallInfoData>(reached);
        while (queue.Count > 0)
        {
            var b = queue.Dequeue();
            foreach (var n in Touching(b.gridInfo.line, b.gridInfo.lie))
            {
                if (at.TryGetValue(n, out var next) && reached.Add(next)) queue.Enqueue(next);
            }
        }
        return board.Where(b => !reached.Contains(b)).ToHashSet();
    }

    // ----- observation -----

    private static HashSet<Zorbel_BallInfoData> BallsOf(RuleBoard board, string call, List<Zorbel_BallInfoData> known) =>
        board.Calls.ViewsOf(call).Select(v => known.First(b => b.ball == v)).ToHashSet();

    private static bool SameSet(HashSet<Zorbel_BallInfoData> expected, HashSet<Zorbel_BallInfoData> actual) => expected.SetEquals(actual);

    private static void AssertGridConsistentAndHanging(RuleBoard board, string label)
    {
        var inGrid = board.Grid.gridBallInfo.SelectMany(row => row.Value.Select(e => (row.Key, e.Key, e.Value))).ToList();
        // The row and column under which the grid files a ball must equal the cell the ball itself
        // carries.
        Assert.All(inGrid, e => Assert.Equal((e.Item1, e.Item2), CellOf(e.Item3)));
        Assert.True(inGrid.Select(e => e.Item3).ToHashSet().SetEquals(board.Operate.allBall), label + ": grid and list differ");
        // The same search that predicted the falls now runs on what is left and must find nothing,
        // which also lets the next shot start from a hanging board.
        Assert.True(Unsupported(board.Operate.allBall).Count == 0, label + ": a ball is left that does not hang from row 0");
    }
}
