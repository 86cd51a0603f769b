using Zorbel.Engine.Tweening;
using Zorbel.Play;
using Zorbel.Play.Scene;

namespace Zorbel.Tests.Scene;

/// <summary>The board at rest in the real scene: every row it means to show lies wholly below the HUD's top bar.</summary>
public class BoardUnderTopBarTests
{
    [Theory]
    [InlineData(3)]  // rests at the top
    [InlineData(6)]  // rests at the top, its lowest row on the window line
    [InlineData(14)] // taller than the window: its lowest six rows show
    public void The_rows_at_rest_sit_below_the_top_bar(int rows)
    {
        var board = string.Join("|", Enumerable.Range(0, rows).Select(r => string.Join(",", Enumerable.Repeat(r % 2 == 0 ? "1" : "2", 11))));
        using var scene = new PlayedGameScene(board, "3, 3");
        Assert.True(scene.Host.StepUntil(() => !Tweens.IsTweening(Zorbel_GameManager.BallPaPosTweenId), 600));
        var game = scene.Game;
        var barEdge = game.GameObject.Rect!.Height / 2 - GameHudLayout.TopBarReach;
        var shown = scene.Grid.gridBallInfo.Values.SelectMany(r => r.Values)
            .Where(b => b.gridInfo.line > game.lastHaveBallLine - game.dottedDownShowLine)
            .ToList();
        Assert.NotEmpty(shown);
        foreach (var ball in shown)
        {
            var top = ball.ball!.GameObject.Position.Y + game.dia / 2;
            Assert.True(top <= barEdge, $"row {ball.gridInfo.line} reaches {top}, the bar's edge is {barEdge}");
        }
    }
}
