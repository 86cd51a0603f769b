/*
 * Follows eliNum and dropNum on the board's rule object while real ball views play their endings.
 * Trace samples both after every step and turns them into paths such as 0, 1, 0, which the table
 * of endings is checked against. Two further tests cover exact timing and a view that is switched
 * off while waiting, and the last plays seeded random boards with overlapping shots. A count that
 * is never given back, or is given back twice, leaves a counter away from 0.
 */
using Zorbel.Board;
using Zorbel.Tests.Rules;

namespace Zorbel.Tests.BallView;

/// <summary>
/// The rules' running-animation counters as the real views move them: removals, cover hits and
/// falls count once up and once down, every other ending leaves them alone, and random play
/// always brings both back to 0.
/// </summary>
public class ViewCounterTests
{
    /// <summary>Every element kind in one board: the cell of each view the cases below animate.</summary>
    private static RuleBoard Board() => RuleBoard.Lay("1 5&55 14 902 904 901 903 15&3 13", "3 . 2 . 4");

    private static Zorbel_ballItem ViewAt(RuleBoard board, int line, int lie) => board.At(line, lie).ball!;

    /// <summary>The distinct values (eliNum, dropNum) took from just before <paramref name="start"/> until 3 s later.</summary>
    private static (List<int> Eli, List<int> Drop) Trace(RuleBoard board, Action start)
    {
        // The starting values are read before the action runs, because a count can go up inside
        // the call itself.
        var eli = new List<int> { board.Operate.eliNum };
        var drop = new List<int> { board.Operate.dropNum };
        void Note()
        {
            // Only a change from the last entry is added, so one rise and fall gives 0, 1, 0 and a
            // second would give five entries. A rise and fall within one step goes unseen.
            if (eli[^1] != board.Operate.eliNum) eli.Add(board.Operate.eliNum);
            if (drop[^1] != board.Operate.dropNum) drop.Add(board.Operate.dropNum);
        }
        start();
        Note();
        // 180 steps are the 3 seconds, at 60 steps a second.
        for (var f = 0; f < 180; f++)
        {
            board.Scene.Host.Step();
            Note();
        }
        return (eli, drop);
    }

    [Fact]
    public void A_removal_without_delay_or_effect_is_gone_in_a_fifth_of_a_second_and_gives_its_count_back()
    {
        using var board = Board();
        var view = ViewAt(board, 0, 0);
        view.doEliminateBall(true, 10, "#f92303", 0, null, null, false, false);
        // The count and idBeDestory are set within the call, before any step, although the view
        // itself lives on until its animation ends.
        Assert.Equal(1, board.Operate.eliNum);
        Assert.True(view.idBeDestory);

        // The two waits bracket the end: still there at 0.17 seconds, gone by 0.23. The count must
        // be held for exactly as long as the view lives.
        board.Scene.Host.StepSeconds(0.17);
        Assert.False(view.IsDestroyed);
        Assert.Equal(1, board.Operate.eliNum);
        board.Scene.Host.StepSeconds(0.06);
        Assert.True(view.IsDestroyed);
        Assert.Equal(0, board.Operate.eliNum);
        Assert.Equal(new[] { "clearbubble" }, board.Calls.Sounds);
        Assert.Equal(new float[] { 10 }, board.Calls.Scores);
    }

    /// <summary>
    /// Cells refer to the layout in Board: (0, 1) is the iced 5, (0, 3) the bomb, (0, 5) the
    /// universal ball and (0, 4) the lightning ball. A changed layout needs these rows changed with
    /// it.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string[]> Endings => new()
    {
        // name, view cell, eliNum path (peak), dropNum path (peak), sounds
        { "removal", 0, 0, 1, 0, ["clearbubble"] },
        { "cover hit", 0, 1, 1, 0, ["ice1"] },
        { "fall", 0, 0, 0, 1, [] },
        { "blast", 0, 0, 0, 0, [] },
        { "bomb's own end", 0, 3, 0, 0, ["bombbubble"] },
        { "universal's own end", 0, 5, 0, 0, ["foambubble"] },
        { "lightning", 0, 4, 0, 0, ["clearbubble"] },
        { "burning", 0, 0, 0, 0, ["clearbubble"] },
        { "swallowing", 1, 0, 0, 0, ["eat"] },
        { "sniping", 1, 2, 0, 0, ["sniper"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Removals_hits_and_falls_count_once_up_and_once_down_and_the_other_endings_not_at_all(
        string ending, int line, int lie, int eliPeak, int dropPeak, string[] sounds)
    {
        using var board = Board();
        var view = ViewAt(board, line, lie);
        // The action is only built here; Trace runs it after noting the starting values. For
        // swallowing and sniping the view is the victim, and the call is made on the vortex at (0,
        // 2) or the sniper at (0, 7).
        Action start = ending switch
        {
            "removal" => () => view.doEliminateBall(true, 10, "#f92303", 0.1f, null, null, false, true),
            "cover hit" => () => view.doEliminateBallOneStemp(0.1f, null, null, 0),
            "fall" => () => view.doDrop(0.1f, 0),
            "blast" => () => view.beBomb(20, 0.1f, 0, null),
            "bomb's own end" or "universal's own end" => () => view.bombSelf(ending.StartsWith("universal"), null),
            "lightning" => () => view.doFlashBall(2),
            "burning" => () => view.doFireBall(10, 0.1f, true, 0),
            "swallowing" => () => ViewAt(board, 0, 2).getSuckedInVortexBall(view),
            "sniping" => () => ViewAt(board, 0, 7).doSnepi(view),
            _ => throw new ArgumentException(ending),
        };
        var (eli, drop) = Trace(board, start);
        // A peak of 1 stands for the path 0, 1, 0, and a peak of 0 means that the counter never
        // moved.
        Assert.Equal(eliPeak == 1 ? new[] { 0, 1, 0 } : new[] { 0 }, eli);
        Assert.Equal(dropPeak == 1 ? new[] { 0, 1, 0 } : new[] { 0 }, drop);
        Assert.Equal(sounds, board.Calls.Sounds);
        // The cover hit is exempt because it takes only the ice and leaves the ball on the board.
        if (ending != "cover hit") Assert.True(view.IsDestroyed, ending + " should end the view");
    }

    [Fact]
    public void A_view_switched_off_while_its_cover_hit_waits_gives_its_count_back()
    {
        using var board = Board();
        var view = ViewAt(board, 0, 1);
        view.doEliminateBallOneStemp(0.5f, null, null, 0);
        Assert.Equal(1, board.Operate.eliNum);
        view.GameObject.SetActive(false);
        // The count comes back inside SetActive, with no step between. The further second outlasts
        // the 0.5 second delay, so a hit that still fired and counted down again would show as -1.
        Assert.Equal(0, board.Operate.eliNum);
        board.Scene.Host.StepSeconds(1);
        Assert.Equal(0, board.Operate.eliNum);
    }

    [Fact]
    public void After_random_boards_and_shots_have_played_out_both_counters_are_back_to_zero()
    {
        // The fixed seed makes every board, cell and shot repeat from run to run, so a failing
        // trial can be reproduced.
        var random = new Random(7);
        var shots = 0;
        for (var trial = 0; trial < 12; trial++)
        {
            using var board = RuleBoard.Lay(RandomRows(random));
            board.Grid.findHasConnectFirstLineBall(0, true, null, false);
            for (var s = 0; s < 6; s++)
            {
                var cell = LandingCell(board, random);
                if (cell is not { } c) break;
                // One roll picks the shot: below 0.2 a bomb, from 0.2 to 0.3 a lightning ball,
                // otherwise a colour from 1 to 4.
                var roll = random.NextDouble();
                if (roll < 0.2)
                {
                    var bomb = board.Shot(c.Line, c.Lie, "902", Zorbel_ENUM_originalBallType.bomb);
                    board.Operate.bombFunc(bomb, board.Operate.getBallHappendBall(bomb));
                }
                else if (roll < 0.3)
                {
                    var flash = board.Shot(c.Line, c.Lie, "904", Zorbel_ENUM_originalBallType.flashBallBeProactive);
                    board.Operate.flashBallFunc(flash, board.Operate.getflashBallHappendBall(true, flash));
                }
                else board.Match(board.Land(c.Line, c.Lie, random.Next(1, 5).ToString()));
                // Shots come faster than the animations end, as when a player keeps firing.
                board.Scene.Host.StepSeconds(0.3);
                shots++;
            }
            // The counters may be above 0 between shots, so they are read only after 4 quiet
            // seconds.
            board.Scene.Host.StepSeconds(4);
            Assert.Equal((0, 0), (board.Operate.eliNum, board.Operate.dropNum));
        }
        // At most 12 × 6 = 72 shots are possible. This guards against the test passing because
        // boards ran out of landing cells.
        Assert.True(shots > 50, $"only {shots} shots were played");
    }

    private static string[] RandomRows(Random random)
    {
        string[] covers = ["51", "52", "53", "54", "55"];
        var rows = new string[random.Next(4, 8)];
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = new string[11];
            for (var i = 0; i < 11; i++)
            {
                var roll = random.NextDouble();
                var colour = random.Next(1, 5);
                // The thresholds add up: 10% empty, 6% metal, 20% a colour under a random cover
                // and the remaining 64% a plain colour.
                cells[i] = roll < 0.1 ? "." : roll < 0.16 ? "12" : roll < 0.36 ? colour + "&" + covers[random.Next(5)] : colour.ToString();
            }
            rows[r] = string.Join(" ", cells);
        }
        return rows;
    }

    private static (int Line, int Lie)? LandingCell(RuleBoard board, Random random)
    {
        var free = new List<(int, int)>();
        foreach (var ball in board.Operate.allBall)
        {
            var (r, c) = (ball.gridInfo.line + 1, ball.gridInfo.lie);
            // A candidate is the cell in the next row with the same index as an existing ball. It
            // must lie within the grid and be empty; if there is none, the result is null and the
            // caller ends the trial.
            if (r < board.Grid.gridInfo.Count && c < board.Grid.gridInfo[r].Count && !board.Has(r, c)) free.Add((r, c));
        }
        return free.Count == 0 ? null : free[random.Next(free.Count)];
    }
}
