using System.Numerics;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.BallView;

/// <summary>Landings bump the balls around them; however quickly shots follow, every ball's art comes back to its cell.</summary>
public class BumpRestTests
{
    private const string Board = "1,1,1,1,1,1,1,1,1,1,1|2,2,2,2,2,2,2,2,2,2,2|1,1,1,1,1,1,1,1,1,1,1";

    [Fact]
    public void Quick_shots_whose_bumps_overlap_leave_every_view_at_its_cell()
    {
        using var scene = new PlayedGameScene(Board, "3, 4, 3, 4");
        // Each shot is fired the moment the next ball is ready, while the last landing's bumps still swing.
        for (var i = 0; i < 3; i++)
        {
            scene.ReleaseStraightUp();
            Assert.True(scene.Host.StepUntil(() => scene.Aim.canOperate && !scene.Aim.isShooting, 600));
        }
        scene.Host.StepSeconds(1.5);

        var views = scene.Grid.gridBallInfo.Values.SelectMany(row => row.Values).Select(b => b.ball).OfType<Zorbel.Board.Zorbel_ballItem>().ToList();
        Assert.True(views.Count > 20);
        Assert.All(views, v => Assert.True(v.shakeObj!.LocalPosition.Length() < 1e-3f, $"{v.GameObject.Name} art at {v.shakeObj.LocalPosition}"));
    }
}
