using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// The flight of a shot: along the path corner by corner, each segment 150 units per second faster
/// than the one before, then the settling move into the landing cell. Positions are in the board
/// container's space (the view sits under the ball container).
/// </summary>
public partial class Zorbel_ballItem
{
    /// <summary>How much faster each segment of the flight is than the one before.</summary>
    public const float SegmentSpeedStep = BallMotion.SegmentSpeedStep;

    /// <summary>Units per second of the first flight segment.</summary>
    [SerializeField] public float shootSpeed = DefaultShootSpeed;

    public const float DefaultShootSpeed = 1800;

    /// <summary>Units per second of the settling move.</summary>
    [SerializeField] public float homingSpeed = 1000;

    public List<Vector3> vecArr = new();
    public int curInd;
    public int endInd;
    public int droppoint;
    public bool isBeSnipe;
    public Zorbel_BallInfoData? currentShootBallnfo;

    /// <summary>Called with the ball record and the landing index when the path ends.</summary>
    public Action<Zorbel_BallInfoData, int>? arrivalCallBack;

    /// <summary>Called with the ball record when the settling move ends.</summary>
    public Action<Zorbel_BallInfoData>? homingCallBack;

    public List<Zorbel_BallInfoData>? fireBalls;
    public GameObject? tuoweiObj;

    private bool isFireBall => currentShootBallnfo?.ballTypeInShoot == Zorbel_ENUM_originalBallType.fireBall;

    /// <summary>Launches the view along <paramref name="path"/> (board coordinates, first point the start).</summary>
    public void shoot(bool isBeSnipe, List<Vector3> path, int droppoint, Zorbel_BallInfoData currentShootBallnfo,
        Action<Zorbel_BallInfoData, int>? arrivalCallBack, Action<Zorbel_BallInfoData>? homingCallBack, List<Zorbel_BallInfoData>? fireBalls)
    {
        var hooks = BoardEvents.OfRunningBoard();
        this.fireBalls = fireBalls is null ? null : new List<Zorbel_BallInfoData>(fireBalls);
        GameObject.SiblingIndex = 1000;
        Zorbel_gridOperateManager.instance?.SetSnipeZInd();
        Tweens.Kill(sortInd);
        GameObject.KillTweens();
        GameObject.LocalEulerZ = 0;
        GameObject.LocalScale = Vector3.One;
        initScale = 1;

        this.isBeSnipe = isBeSnipe;
        this.droppoint = droppoint;
        this.arrivalCallBack = arrivalCallBack;
        this.homingCallBack = homingCallBack;
        this.currentShootBallnfo = currentShootBallnfo;
        isShooting = true;
        curInd = 1;
        endInd = path.Count - 1;
        if (!ReferenceEquals(path, vecArr))
        {
            vecArr.Clear();
            vecArr.AddRange(path);
        }

        var kind = isFireBall ? 2 : hasTint() ? 0 : 1;
        tuoweiObj = hooks.showTuoWei(GameObject.Position, actuallyColorHex, kind);
        var launch = Alive(shootEffect);
        if (launch is not null && vecArr.Count > 0)
        {
            launch.LocalPosition = vecArr[0];
            launch.SetActive(true);
            launch.GetComponent<ParticleSystem>()?.Play();
        }

        TamselSDKTimer.Once(0, () =>
        {
            if (tuoweiObj is not null) tuoweiObj.Position = GameObject.Position;
            moveToPo(0);
        }, GameObject);
    }

    /// <summary>Flies segment <paramref name="ind"/>: to <see cref="vecArr"/>[<see cref="curInd"/>] at the segment's speed.</summary>
    public void moveToPo(int ind)
    {
        if (curInd >= vecArr.Count)
        {
            arrive();
            return;
        }
        var target = vecArr[curInd];
        var segmentSpeed = BallMotion.segmentSpeed(shootSpeed, ind);
        var duration = BallMotion.travelSeconds(GameObject.LocalPosition, target, segmentSpeed);
        var launch = Alive(shootEffect);
        launch?.TweenLocalMove(target, duration).SetEase(Ease.Linear);
        if (tuoweiObj is not null && GameObject.Parent is { } parent)
        {
            var world = parent.TransformPoint(new Vector2(target.X, target.Y));
            tuoweiObj.TweenMove(new Vector3(world, 0), duration).SetEase(Ease.Linear);
        }
        if (isFireBall && vecArr.Count == ind + 2 && fireBalls is not null)
        {
            Zorbel_gridOperateManager.instance?.fireBallFunc(fireBalls, vecArr[ind], vecArr[^1], segmentSpeed);
        }
        GameObject.TweenLocalMove(target, duration).SetEase(Ease.Linear).SetId(sortInd).OnComplete(() =>
        {
            if (curInd < endInd)
            {
                if (curInd > 0 && endInd > 1) BoardEvents.OfRunningBoard().playSound("noclearbubble");
                curInd++;
                moveToPo(ind + 1);
                return;
            }
            arrive();
        });
    }

    /// <summary>The end of the path: the view takes its drawing place, the trail goes back, and the shot's kind decides what follows.</summary>
    private void arrive()
    {
        var hooks = BoardEvents.OfRunningBoard();
        var record = currentShootBallnfo;
        isShooting = false;
        GameObject.SiblingIndex = Math.Max(0, droppoint);
        Zorbel_gridOperateManager.instance?.SetSnipeZInd();
        if (tuoweiObj is not null)
        {
            hooks.recycleTuoWei(tuoweiObj);
            tuoweiObj = null;
        }
        var launch = Alive(shootEffect);
        if (launch is not null)
        {
            launch.GetComponent<ParticleSystem>()?.Stop();
            hooks.forgetShootEffect(launch);
        }
        if (record is null) return;
        if (isFireBall)
        {
            arrivalCallBack?.Invoke(record, droppoint);
            hooks.judgeGameEnd();
            if (launch is not null) GameObject.Destroy(launch);
            record.ball = null;
            GameObject.Destroy(GameObject);
            return;
        }
        if (isBeSnipe)
        {
            arrivalCallBack?.Invoke(record, droppoint);
            if (launch is not null) GameObject.Destroy(launch);
            return;
        }
        if (launch is not null)
        {
            // The effect may serve another tray ball from now on.
            shootEffect = null;
            hooks.retireShootEffect(launch);
        }
        arrivalCallBack?.Invoke(record, droppoint);
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy) homing(homingCallBack, record);
    }

    /// <summary>The settling move into the cell's centre (a bomb turns as it settles), then <paramref name="homingCallBack"/>.</summary>
    public void homing(Action<Zorbel_BallInfoData>? homingCallBack, Zorbel_BallInfoData currentShootBallnfo)
    {
        var cell = new Vector3(currentShootBallnfo.gridInfo.posX, currentShootBallnfo.gridInfo.posY, 0);
        var duration = BallMotion.travelSeconds(GameObject.LocalPosition, cell, homingSpeed);
        if (currentShootBallnfo.ballTypeInShoot == Zorbel_ENUM_originalBallType.bomb) GameObject.TweenLocalRotateZ(120, duration);
        if (Alive(hitSke) is { } hit) playHitEffect(hit, Zorbel_GlobalValue.scal * Zorbel_GlobalValue.ballScal);
        GameObject.TweenLocalMove(cell, duration).SetId(sortInd).OnComplete(() => homingCallBack?.Invoke(currentShootBallnfo));
    }

    /// <summary>The landing glow: shown at <paramref name="scale"/> and its animation played once from the start.</summary>
    private static void playHitEffect(GameObject hitEffect, float scale)
    {
        hitEffect.SetActive(true);
        hitEffect.LocalScale = new Vector3(scale, scale, 1);
        if (hitEffect.GetComponent<SkeletonGraphic>() is not { } glow) return;
        glow.SetToSetupPose();
        glow.Play(HitEffectAnimation, false);
    }

    /// <summary>The landing glow's animation.</summary>
    public const string HitEffectAnimation = "liang";

    /// <summary>An effect object that still exists, or none.</summary>
    private static GameObject? Alive(GameObject? effect) => effect is { IsDestroyed: false } ? effect : null;

    private bool hasTint() => !string.Equals(actuallyColorHex, "#FFFFFF", StringComparison.OrdinalIgnoreCase);
}
