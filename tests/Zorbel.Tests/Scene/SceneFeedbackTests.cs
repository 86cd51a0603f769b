/*
 * Plays whole shots in the game scene and checks the feedback they leave: clips and vibration
 * pulses noted by a recording device, and the state of effect objects around the ball. Each test
 * builds its own PlayedGameScene from a board text and a launcher queue, acts by pointer or with
 * FireStraightUp, then steps the host so that flight and animation advance before the asserts. The
 * recorder has to be attached before the shot it is to count. In the board texts, rows are divided
 * by bars and cells by commas, and 0 is an empty cell.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Play.Effects;
using Zorbel.Play.Scene;

namespace Zorbel.Tests.Scene;

/// <summary>What the player hears, feels and sees around a shot in the real game scene: sounds, buzzes, the landing glow, the launch puff, the aim dots, the gift box.</summary>
public class SceneFeedbackTests
{
    // Rows 0 and 1 full of colour 1; row 2 with a three-cell hole above the launcher.
    private const string HoleBoard = "1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,0,0,0,1,1,1,1";

    // Row 1 all colour 3 between a row of 1s above and a holed row of 1s below it.
    private const string ThreesBoard = "1,1,1,1,1,1,1,1,1,1,1|3,3,3,3,3,3,3,3,3,3,3|1,1,1,1,0,0,0,1,1,1,1";

    [Fact]
    public void A_shot_that_bursts_a_group_and_drops_the_row_below_sounds_each_once_and_buzzes_the_device()
    {
        // The queue "3, 1" puts a 3 in front. Fired straight up, it passes through the hole in row
        // 2 and meets the 3s of row 1, so the whole row bursts and row 2 loses what it hung from.
        using var scene = new PlayedGameScene(ThreesBoard, "3, 1");
        var devices = RecordingDevices.On(scene.Host.Runtime);

        scene.FireStraightUp();
        scene.Host.StepSeconds(2);

        // A row counts as gone when its key is missing or when its list is empty, so both forms
        // have to pass.
        Assert.False(scene.Grid.gridBallInfo.TryGetValue(1, out var row1) && row1.Count > 0, "the row of 3s is still there");
        Assert.False(scene.Grid.gridBallInfo.TryGetValue(2, out var row2) && row2.Count > 0, "the row below it did not fall");
        Assert.Equal(1, devices.Played("shootbubble"));
        // One burst sound for the whole group, one fall sound for every ball that drops.
        Assert.Equal(1, devices.Played("clearbubble"));
        Assert.Equal(1, devices.Played("bubbledrop"));
        // This clip belongs to a shot that settles without a burst, as the quiet landing below
        // shows, so it must not mix with the burst sound.
        Assert.Equal(0, devices.Played("kongji"));
        Assert.Contains((0.3f, 0.02f), devices.Pulses);
    }

    [Fact]
    public void With_sounds_and_vibration_switched_off_a_burst_is_silent_and_still()
    {
        using var scene = new PlayedGameScene(ThreesBoard, "3, 1");
        var devices = RecordingDevices.On(scene.Host.Runtime);
        // The switches are set before the shot, so they cover the launch as well as the burst.
        var audio = Zorbel.Framework.TamselSDK_AudioMgr.GetInstance();
        audio.soundStatueIsOn = false;
        audio.vibrateStatueIsOn = false;

        scene.FireStraightUp();
        scene.Host.StepSeconds(2);

        // The burst must still happen, or the silence checked next would prove nothing.
        Assert.False(scene.Grid.gridBallInfo.TryGetValue(1, out var row1) && row1.Count > 0);
        // Naming the three shot clips keeps the test independent of other clips the scene may
        // play, while pulses must be absent altogether.
        Assert.DoesNotContain(devices.Clips, c => c is "shootbubble" or "clearbubble" or "bubbledrop");
        Assert.Empty(devices.Pulses);
    }

    [Fact]
    public void A_quiet_landing_puffs_at_launch_glows_as_it_settles_and_sounds_kongji()
    {
        using var scene = new PlayedGameScene(HoleBoard, "3, 1");
        var (host, game, hud) = (scene.Host, scene.Game, scene.Hud);
        var devices = RecordingDevices.On(host.Runtime);
        // The ball and its effects are fetched before firing, because the ball drops its
        // shootEffect reference once the puff is spent and could not be asked for it afterwards.
        var shot = game.shootBallDataInfo[0].ball!;
        var launch = shot.shootEffect!;
        var glow = shot.hitSke!;
        Assert.Contains(launch, hud.shootBallshootEffectArr);
        Assert.Equal(0, launch.GetComponent<ParticleSystem>()!.ParticleCount);

        var launcher = ZorbelGameScene.LauncherPosition;
        // The drag runs straight up from the launcher, so the 3 flies into the middle of the hole.
        // The ball leaves only after the release.
        host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(0, 600), 8);
        host.Step();
        host.Pointer.Release();
        Assert.True(host.StepUntil(() => shot.isShooting, 30), "the shot never left");
        host.Step(2);
        Assert.True(launch.ActiveSelf);
        Assert.True(launch.GetComponent<ParticleSystem>()!.ParticleCount > 0, "the launch puff did not burst");

        Assert.True(host.StepUntil(() => !shot.isShooting, 120), "the shot never arrived");
        Assert.DoesNotContain(launch, hud.shootBallshootEffectArr);
        // One more step after arrival lets the glow become active before its animation is read;
        // waiting longer would risk finding it finished.
        host.Step();
        var glowSkeleton = glow.GetComponent<SkeletonGraphic>()!;
        Assert.True(glow.ActiveInHierarchy);
        Assert.Equal("liang", glowSkeleton.CurrentEntry?.Animation.Name);

        host.StepSeconds(1);
        // Row 2 has its hole in columns 4 to 6, so column 5 is the cell above the launcher. The 3
        // touches only 1s there, makes no group and stays as the same ball object.
        Assert.Same(shot, scene.Grid.gridBallInfo[2][5].ball);
        // Spent, the puff draws nothing; it waits in the HUD's pool for a later tray ball.
        Assert.False(launch.GetComponent<ParticleSystem>()!.IsShowing, "the launch puff outlived its shot");
        Assert.Null(shot.shootEffect);
        Assert.Equal(1, devices.Played("kongji"));
        Assert.Equal(0, devices.Played("clearbubble"));
    }

    [Fact]
    public void The_aim_dots_take_the_dot_image_of_the_front_ball_colour_and_the_front_ball_turns_to_the_aim()
    {
        using var scene = new PlayedGameScene(HoleBoard, "3, 1");
        var host = scene.Host;
        var launcher = ZorbelGameScene.LauncherPosition;

        // Aims, compares the dots with the image for the given colour, then fires and waits until
        // aiming is possible again. That shot moves the queue on, so the first call sees the 3 and
        // the second the 1.
        Sprite? AimAndReadDots(string colour)
        {
            Assert.Equal(colour, scene.Game.shootBallDataInfo[0].actuallyId);
            host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(-150, 600), 8);
            host.StepSeconds(0.1);
            var front = scene.Game.shootBallDataInfo[0].ball!;
            // The aim point at (-150, 600) leans about 14 degrees from the vertical, so a turn of
            // more than 5 separates a turned ball from an idle one.
            Assert.True(MathF.Abs(front.GameObject.LocalEulerZ) > 5, $"the front ball did not turn to the aim ({front.GameObject.LocalEulerZ})");
            var dots = scene.Aim.line!.pointPa!.Children.Where(d => d.ActiveSelf).ToList();
            Assert.NotEmpty(dots);
            // Distinct reduces the dots to their different images, so one dot with another image
            // makes the list longer than the single expected sprite.
            var sprites = dots.Select(d => d.GetComponent<Zorbel_ballItem>()!.img!.GetComponent<Image>()!.Sprite).Distinct().ToList();
            var expected = Zorbel_ballImgsSkeManager.GetLinePointImgs(Zorbel_newElementData.getCurTypeByID(colour).curOriginalInfo.colorInfo.imgUrl);
            Assert.NotNull(expected);
            Assert.Equal(new[] { expected }, sprites);
            host.Pointer.Release();
            Assert.True(host.StepUntil(() => scene.Aim.canOperate && !scene.Aim.isShooting, 600));
            host.StepSeconds(0.5);
            return expected;
        }

        var three = AimAndReadDots("3");
        var one = AimAndReadDots("1");
        // If both colours gave the same image, the comparisons inside the helper would pass
        // without showing that colour matters.
        Assert.NotSame(three, one);
    }

    [Fact]
    public void A_gift_box_squashes_and_stretches_on_its_ball_and_a_reused_box_starts_over()
    {
        using var scene = new PlayedGameScene(HoleBoard, "3, 1");
        var box = scene.Game.addGiftBall(Vector3.Zero)!;
        scene.Host.StepSeconds(1f / 14);
        Assert.True(box.LocalScale.X > 1.02f && box.LocalScale.Y < 0.98f, $"no squash: {box.LocalScale}");
        Assert.True(box.GetComponent<Zorbel_btn_ani>()!.isDoAni);

        // Handed to another ball mid-stretch, it squashes from the first step again, once.
        scene.Host.StepSeconds(0.2);
        // Switching the box off makes it available again, so the next addGiftBall returns this
        // same object instead of a new one.
        box.SetActive(false);
        Assert.Same(box, scene.Game.addGiftBall(new Vector3(50, 50, 0)));
        scene.Host.StepSeconds(1f / 14);
        Assert.True(box.LocalScale.X > 1.02f && box.LocalScale.Y < 0.98f, $"no squash after reuse: {box.LocalScale}");
        // KillOwner's count of 1 shows that the animation cut off by the reuse was not left
        // running beside the new one.
        Assert.Equal(1, Zorbel.Engine.Tweening.Tweens.KillOwner(box));
    }
}
