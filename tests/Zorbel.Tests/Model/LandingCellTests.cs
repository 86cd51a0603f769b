using System.Numerics;
using Zorbel.Play;
using Zorbel.Play.Headless;

namespace Zorbel.Tests.Model;

/// <summary>
/// A shot always comes to rest in a free cell: on boards whose last balls hang from the ceiling
/// (where the walk's last sample can fall short of a ball at the path's end), every aim of the
/// cone lands next to a ball or on the ceiling, never inside a ball.
/// </summary>
public class LandingCellTests
{
    public static TheoryData<string, string[]> Boards => new()
    {
        // label, rows
        { "two at the right end of the top row", new[] { ". . . . . . . . . 2 1&2" } },
        { "one at the left end", new[] { "5" } },
        { "one in the middle", new[] { ". . . . . 5" } },
        { "a few apart", new[] { "3 . . 4 . . 5 . . 6 ." } },
        { "a short column", new[] { ". . . . . . . 1", ". . . . . . . 2" } },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_aim_rests_in_a_free_cell(string label, string[] rows)
    {
        var run = new HeadlessLevel(new Zorbel_Stct_levelData(Play.GameSceneFixture.BoardOf(rows), 50, [], [100, 200, 300], false), 1);
        var taken = run.board.allBall.Select(b => (b.gridInfo.line, b.gridInfo.lie)).ToHashSet();
        var flight = new List<Vector3>();
        var inside = new List<float>();
        for (var angle = HeadlessLevel.SmallestAngle + 0.05f; angle < 180 - HeadlessLevel.SmallestAngle; angle += 0.05f)
        {
            var cell = run.board.getGridInfoByIndex(run.landing(angle, flight));
            if (taken.Contains((cell.line, cell.lie))) inside.Add(angle);
        }
        Assert.True(inside.Count == 0, $"{label}: {inside.Count} aims land inside a ball, first at {inside.FirstOrDefault():F2}°");
    }
}
