using System.Numerics;
using Zorbel.Engine.Input;
using Zorbel.Play.Scene;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Engine.Input;

public class RaycastFirstTests
{
    /// <summary>The walk that stops at the first hit finds what the full walk puts first, all over the game's screen, with and without a panel open.</summary>
    [Fact]
    public void The_first_hit_is_the_front_most_of_all_hits_everywhere_on_the_game_screen()
    {
        using var host = GameBoot.Start(7);
        host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        host.StepSeconds(6);
        var events = EventSystem.Current!;
        var all = new List<RaycastResult>();
        var checkedHits = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var x = 5; x < 720; x += 23)
            {
                for (var y = 5; y < 1280; y += 23)
                {
                    var p = new Vector2(x, y);
                    all.Clear();
                    events.RaycastAll(p, all);
                    var first = events.Raycast(p);
                    Assert.Equal(all.Count > 0, first.IsValid);
                    if (all.Count == 0) continue;
                    Assert.Same(all[0].Graphic, first.Graphic);
                    Assert.Same(all[0].Canvas, first.Canvas);
                    checkedHits++;
                }
            }
            // Then with the pause panel over the board.
            Zorbel.Play.Zorbel_gameUIManager.instance!.btn_set!.Press();
            host.StepSeconds(1);
        }
        Assert.True(checkedHits > 1000, $"only {checkedHits} points hit anything");
    }
}
