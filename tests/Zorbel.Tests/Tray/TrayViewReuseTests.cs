using System.Numerics;
using System.Reflection;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Ui;
using Zorbel.Play;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.Tray;

/// <summary>Tray balls are views lent from the board's pool: they must look and act as new copies of the template.</summary>
public class TrayViewReuseTests
{
    // Rows 0 and 1 of colour 1; row 2 with a hole above the launcher, so straight shots land in (2, 5), then below it.
    private static string HoleBoard()
    {
        string Row(Func<int, string> cell) => string.Join(",", Enumerable.Range(0, 11).Select(cell));
        return string.Join("|", Row(_ => "1"), Row(_ => "1"), Row(c => c is >= 4 and <= 6 ? "0" : "1"));
    }

    private static IEnumerable<Zorbel_ballItem> PooledViews(Zorbel_GameManager game) =>
        game.ballPa!.Children.Where(c => !c.ActiveSelf && !c.IsDestroyed).Select(c => c.GetComponent<Zorbel_ballItem>()!);

    /// <summary>Every field of the view and every node under it, as text (each view's own tween id aside).</summary>
    private static List<string> Describe(Zorbel_ballItem view)
    {
        var lines = new List<string>();
        foreach (var field in typeof(Zorbel_ballItem).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (field.Name == nameof(Zorbel_ballItem.sortInd)) continue;
            lines.Add($"{field.Name} = {Value(field.GetValue(view))}");
        }
        void Node(GameObject node, string path)
        {
            lines.Add($"{path} active={node.ActiveSelf} at={node.LocalPosition} scale={node.LocalScale} turn={node.LocalEulerZ}");
            if (node.GetComponent<Graphic>() is { } graphic) lines.Add($"{path} colour={graphic.Color} on={graphic.Enabled}");
            if (node.GetComponent<Image>() is { } image) lines.Add($"{path} sprite={image.Sprite?.Name}");
            if (node.GetComponent<CanvasGroup>() is { } group) lines.Add($"{path} alpha={group.Alpha}");
            if (node.GetComponent<SkeletonGraphic>() is { } rig) lines.Add($"{path} playing={rig.CurrentEntry?.Animation.Name ?? "nothing"}");
            foreach (var child in node.Children)
                if (!child.IsPendingDestroy) Node(child, path + "/" + child.Name);
        }
        Node(view.GameObject, "");
        return lines;
    }

    private static string Value(object? value) => value switch
    {
        null => "null",
        GameObject go => $"node {go.Name} active={go.ActiveSelf}",
        Delegate => "callback",
        System.Collections.ICollection list => $"{list.GetType().Name} of {list.Count}",
        _ => value.ToString() ?? "",
    };

    private static void InitAsTray(Zorbel_GameManager game, Zorbel_ballItem view)
    {
        var info = Zorbel_newElementData.getCurTypeByID("3");
        view.init2(0, "3", game.caoDuoPosArr[2], game.ballWidth, game.ballHeight, info, false, 0);
        game.attachShotEffects(view);
    }

    [Fact]
    public void A_view_lent_from_the_pool_after_a_flight_and_a_spell_on_the_board_is_set_up_exactly_as_a_new_copy()
    {
        using var scene = new PlayedGameScene(HoleBoard(), "2, 3, 2");
        var game = scene.Game;
        var shot = game.shootBallDataInfo[0].ball!;
        scene.FireStraightUp();
        Assert.True(shot.GameObject.ActiveSelf);
        Assert.Same(game.ballPa, shot.GameObject.Parent);

        // The board scrolls far away: the window gives every ball's view (the landed shot's too) back to the pool.
        game.shouldMoveObj!.LocalPosition += new Vector3(0, 100_000, 0);
        Zorbel_gridOperateManager.instance!.reuseBall();
        Assert.Contains(shot, PooledViews(game));
        var glow = shot.hitSke;
        Assert.Equal(Zorbel_ballItem.HitEffectAnimation, glow?.GetComponent<SkeletonGraphic>()?.CurrentEntry?.Animation.Name);

        var fresh = GameObject.Instantiate(game.ballPre!, game.shootBallInfo!).GetComponent<Zorbel_ballItem>()!;
        InitAsTray(game, fresh);
        var expected = Describe(fresh);
        var lent = new List<Zorbel_ballItem>();
        while (Zorbel_gridOperateManager.instance.lendSpareView(game.shootBallInfo!) is { } view)
        {
            Assert.Same(game.shootBallInfo, view.GameObject.Parent);
            InitAsTray(game, view);
            var got = Describe(view);
            Assert.True(expected.SequenceEqual(got), string.Join("\n", got.Except(expected)) + "\nexpected:\n" + string.Join("\n", expected.Except(got)));
            lent.Add(view);
        }
        Assert.Contains(shot, lent);
        Assert.Empty(PooledViews(game));
        // The landed shot's glow was armed again, not replaced.
        Assert.Same(glow, shot.hitSke);
    }

    [Fact]
    public void A_landed_shots_launch_puff_serves_a_later_tray_ball_as_a_new_copy_would_and_bursts_again()
    {
        using var scene = new PlayedGameScene(HoleBoard(), "2, 3, 2, 3");
        var game = scene.Game;
        var first = game.shootBallDataInfo[0].ball!;
        var puff = first.shootEffect!;
        scene.FireStraightUp();
        Assert.False(puff.IsDestroyed);

        // The next release makes a tray ball, which takes the spent puff instead of a new copy.
        var second = game.shootBallDataInfo[0].ball!;
        scene.ReleaseStraightUp();
        var back = game.shootBallDataInfo[^1].ball!;
        Assert.Same(puff, back.shootEffect);
        Assert.Contains(puff, Zorbel_gameUIManager.instance!.shootBallshootEffectArr);
        var fresh = Zorbel.Play.Effects.Zorbel_effectTemplates.Clone(Zorbel.Play.Effects.Zorbel_effectTemplates.ShootBallShootEffectPre, null)!;
        string Look(GameObject p) =>
            $"{p.Name} active={p.ActiveSelf} scale={p.LocalScale} turn={p.LocalEulerZ} sparks={p.GetComponent<ParticleSystem>()!.ParticleCount} showing={p.GetComponent<ParticleSystem>()!.IsShowing}";
        Assert.Equal(Look(fresh), Look(puff));
        Assert.Same(game.shouldMoveObj, puff.Parent);
        Assert.Equal(0, puff.SiblingIndex);
        Assert.True(Vector3.Distance(back.GameObject.Position, puff.Position) < 0.01f);
        scene.Host.StepUntil(() => !second.isShooting, 600);
        scene.Host.StepSeconds(1);

        // It bursts again when its own ball leaves, from the launcher.
        while (!ReferenceEquals(game.shootBallDataInfo[0].ball, back)) scene.FireStraightUp();
        scene.ReleaseStraightUp();
        scene.Host.StepUntil(() => back.isShooting, 30);
        scene.Host.Step(2);
        Assert.True(puff.GetComponent<ParticleSystem>()!.ParticleCount > 0, "the reused puff did not burst");
    }

    [Fact]
    public void Shots_take_their_tray_balls_from_the_pool_and_those_fly_land_and_stay_on_the_board()
    {
        using var scene = new PlayedGameScene(HoleBoard(), "2, 3, 2, 3");
        var game = scene.Game;
        var spares = PooledViews(game).ToHashSet();
        Assert.NotEmpty(spares);
        for (var shotNumber = 0; shotNumber < 3; shotNumber++)
        {
            var views = game.ballPa!.Children.Count + game.shootBallInfo!.Children.Count;
            var front = game.shootBallDataInfo[0].ball!;
            scene.FireStraightUp();
            // The new back ball of the tray is a former spare, and no view was made for it.
            Assert.Contains(game.shootBallDataInfo[^1].ball!, spares);
            Assert.Equal(views, game.ballPa.Children.Count(c => !c.IsDestroyed) + game.shootBallInfo.Children.Count(c => !c.IsDestroyed));
            // The ball that flew sits on the board at its cell, at full size and upright.
            var landed = Zorbel_gridOperateManager.instance!.allBall.Single(b => ReferenceEquals(b.ball, front));
            Assert.True(front.GameObject.ActiveInHierarchy);
            Assert.True(Vector3.Distance(new Vector3(landed.gridInfo.posX, landed.gridInfo.posY, 0), front.GameObject.LocalPosition) < 0.01f);
            Assert.Equal(0f, front.GameObject.LocalEulerZ);
            // Its landing glow (kept from the spare's earlier flight or new) played on landing.
            Assert.Equal(Zorbel_ballItem.HitEffectAnimation, front.hitSke?.GetComponent<SkeletonGraphic>()?.CurrentEntry?.Animation.Name);
        }
    }
}
