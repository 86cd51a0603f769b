/*
 * Follows the flying coins from the announcement of a flight to its callbacks. One test lets all
 * seven land and checks their starting cells and the order of the step calls; the other loads the
 * scene again in mid-flight and expects the final callback to run all the same.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Tests.Results;

namespace Zorbel.Tests.Rewards;

public class CoinFlightTests
{
    [Fact]
    public void Seven_coins_start_in_distinct_cells_and_land_one_by_one_after_their_pop_and_flight()
    {
        using var scene = new ResultScene();
        var steps = new List<int>();
        var done = 0;
        // Announced through the framework's shortcut: the game's node hears it.
        TamselSDK_CommonSimpleTool.ShowCoinAni(new TamselSDK_CoinAniNodeData
        {
            fromPos = new Vector3(0, -300, 0),
            toPos = new Vector3(0, 300, 0),
            stepCallback = steps.Add,
            callback = () => done++,
        });
        scene.Host.Step(1);
        var canvas = TamselSDK_UIManager.GetInstance().canvas!;
        var coins = new List<GameObject>();
        for (var i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i) is { ActiveSelf: true, Name: "gold" } coin) coins.Add(coin);
        Assert.Equal(Zorbel_CoinAniNode.CoinCount, coins.Count);
        // Turns each position into a grid cell: the start height of -300 is taken off and the rest
        // divided by the 56-unit spacing, so X = -112 is column -2. Seven distinct pairs mean that
        // no two coins overlap.
        var cells = coins.Select(c => ((int)MathF.Round(c.LocalPosition.X / 56f), (int)MathF.Round((c.LocalPosition.Y + 300) / 56f))).ToHashSet();
        Assert.Equal(coins.Count, cells.Count);
        Assert.All(cells, c => Assert.InRange(c.Item1, -2, 1));

        // 0.4 s of popping, then about 600 / 300 = 2 s of flight.
        scene.Seconds(1.5);
        Assert.Empty(steps);
        scene.Seconds(1.6);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, steps);
        Assert.Equal(1, done);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Coins_cut_short_by_a_scene_change_still_report_their_landing()
    {
        using var scene = new ResultScene();
        var done = 0;
        Zorbel.Board.Zorbel_Func.ShowCoinAni(new TamselSDK_CoinAniNodeData { fromPos = Vector3.Zero, toPos = new Vector3(0, 500, 0), callback = () => done++ });
        // A 500-unit flight takes about 500 / 300 = 1.7 s after the 0.4 s pop, so no coin has
        // landed when the scene changes.
        scene.Seconds(0.5);
        scene.Host.Runtime.Scenes.LoadScene(Zorbel.Play.Scene.ZorbelGameScene.Name);
        scene.Host.Step(3);
        Assert.Equal(1, done);
    }
}
