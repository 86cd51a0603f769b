/*
 * Adds balls to the supply with a short flight animation. addBallAni fixes the landing point,
 * shows the caption and launches the balls from a reused set of children; each flight ends by
 * flashing the launcher and raising residueBallNum by one. The count therefore grows ball by ball,
 * and the caller's callback waits for the last arrival. Without a parent for the balls, the whole
 * amount is added at once and the callback runs immediately.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>Balls flying into the supply: each one arcs to the launcher, flashes it and adds one to the count.</summary>
public partial class Zorbel_gameUIManager
{
    public const string AddBallFlashTweenId = "addBallHeightLight";

    /// <summary>Where the flying balls end: the launcher ball, in the space of <see cref="addBallPa"/>'s parent.</summary>
    public Vector3 addBallMoveTo;

    /// <summary>Flies <paramref name="num"/> balls into the supply; <paramref name="resovel"/> runs when the last one is in.</summary>
    public void addBallAni(int num, Action? resovel)
    {
        if (addBallPa is null || num <= 0)
        {
            // Math.Max keeps a negative num from shrinking the supply; with no parent, a num of 5
            // still adds 5.
            residueBallNum += Math.Max(num, 0);
            resovel?.Invoke();
            return;
        }
        // Set before any launch, because flyBall reads this field when its delay ends.
        addBallMoveTo = launcherPointIn(addBallPa.Parent);
        if (addBallHeightLight is not null) addBallHeightLight.GameObject.LocalPosition = addBallMoveTo;
        showAddedCaption(num);

        var random = Runtime.Current!.Random;
        // Shared by the closures of this call only, so overlapping calls each count their own
        // balls.
        var arrived = 0;
        for (var i = 0; i < num; i++)
        {
            var ball = takeFlyingBall();
            var scale = Zorbel_GlobalValue.ballScal;
            // A reused ball ended its last flight at scale 0, so its size must be restored here.
            ball.LocalScale = new Vector3(scale, scale, 1);
            ball.LocalPosition = new Vector3(random.Range(-30, 30), random.Range(-30, 30), 0);
            var ids = Zorbel_newElementData.normalIDArr;
            // Ids are numeric strings counted from 1: "3" gives index 2. An empty list gives 0.
            var colour = ids.Count > 0 ? int.Parse(ids[random.Range(0, ids.Count)], System.Globalization.CultureInfo.InvariantCulture) - 1 : 0;
            ball.GetComponent<Image>()!.Sprite = TamselSDK_ResMgr.GetInstance().Load<Sprite>(BallArt.SpriteName(Math.Clamp(colour, 0, 5)));
            TamselSDKTimer.Once(0.2f, () => flyBall(ball, scale, () =>
            {
                residueBallNum++;
                // Flight times are random, so the last ball to land need not be the last one
                // launched; counting arrivals finds it.
                if (++arrived == num) resovel?.Invoke();
            }), GameObject);
        }
    }

    private void flyBall(GameObject ball, float scale, Action arrivedOne)
    {
        var random = Runtime.Current!.Random;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("open");
        var start = ball.LocalPosition;
        var mid = (start + addBallMoveTo) / 2f;
        // Each axis shifts 50 to 100 units either way from the midpoint, which bends the path.
        mid.X += random.Range(50, 101) * (random.Range(0, 2) == 0 ? -1 : 1);
        mid.Y += random.Range(50, 101) * (random.Range(0, 2) == 0 ? -1 : 1);
        Span<Vector3> path = stackalloc Vector3[] { start, mid, addBallMoveTo };
        var s = Tweens.Sequence().SetOwner(ball);
        s.Append(ball.TweenLocalPath(path, random.Range(0.4f, 0.7f)).SetEase(Ease.Linear));
        s.AppendCallback(flashLauncher);
        // The swell and shrink add 0.2 s after landing, so a ball counts 0.6 to 0.9 s after its
        // flight starts.
        s.Append(ball.TweenScale(1.2f * scale, 0.1f));
        s.Append(ball.TweenScale(0f, 0.1f));
        s.OnComplete(() =>
        {
            // Deactivating returns the ball to takeFlyingBall's reach before the callback runs.
            ball.SetActive(false);
            arrivedOne();
        });
    }

    private void flashLauncher()
    {
        if (addBallHeightLight is null) return;
        // Arrivals can overlap; ending the previous flash leaves one sequence driving the alpha.
        Tweens.Kill(AddBallFlashTweenId);
        var s = Tweens.Sequence().SetId(AddBallFlashTweenId).SetOwner(addBallHeightLight.GameObject);
        s.Append(addBallHeightLight.TweenFade(0.8f, 0.1f));
        s.Append(addBallHeightLight.TweenFade(0f, 0.1f));
    }

    /// <summary>An inactive flying ball (the last one found first), or a new one.</summary>
    private GameObject takeFlyingBall()
    {
        var pa = addBallPa!;
        for (var i = pa.ChildCount - 1; i >= 0; i--)
        {
            var child = pa.GetChild(i);
            if (child.ActiveSelf) continue;
            child.SetActive(true);
            return child;
        }
        var go = new GameObject("addBall", pa);
        go.AddRect(96, 96);
        go.AddComponent<Image>().RaycastTarget = false;
        return go;
    }

    /// <summary>"+N balls" pops up over the launcher and fades.</summary>
    private void showAddedCaption(int num)
    {
        if (ballAddAniSke is null) return;
        ballAddAniSke.SetActive(true);
        if (ballAddAniSke.GetComponentInChildren<Text>() is { } text) text.Value = "+" + num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An earlier caption's sequence must stop before alpha and scale are reset, or it would
        // keep changing them.
        Tweens.KillOwner(ballAddAniSke);
        var group = ballAddAniSke.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 1;
        ballAddAniSke.LocalScale = Vector3.Zero;
        var s = Tweens.Sequence().SetOwner(ballAddAniSke);
        s.Append(ballAddAniSke.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack));
        s.Append(ballAddAniSke.TweenScale(1f, 0.1f));
        s.AppendInterval(0.8f);
        s.Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.3f));
    }

    /// <summary>The launcher ball's place (the tray's first slot), in the space of <paramref name="space"/>.</summary>
    private Vector3 launcherPointIn(GameObject? space)
    {
        var tray = Zorbel_GameManager.instance?.shootBallInfo;
        if (tray is null) return Vector3.Zero;
        // An empty tray falls back to its own position.
        var world = tray.ChildCount > 0 ? tray.GetChild(0).Position : tray.Position;
        if (space is null) return world;
        var local = space.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(local.X, local.Y, 0);
    }
}
