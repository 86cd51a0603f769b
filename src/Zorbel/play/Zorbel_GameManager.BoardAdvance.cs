using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Tweening;

namespace Zorbel.Play;

/// <summary>
/// Board advance: the container rests where the lowest rows with balls stay within reach of the
/// launcher, slides there after every shot, carries the aim's ceiling with it and runs the view
/// window once every three rows of travel. Where and how long is <see cref="BoardAdvance"/>'s.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>Tween id of the container's movement; a new movement replaces the running one.</summary>
    public const string BallPaPosTweenId = "ballPaPosTween";

    /// <summary>Seconds of the slide after a shot.</summary>
    public const float SettleSeconds = BoardAdvance.SettleSeconds;

    /// <summary>Speed of the slide at level start, in units per second.</summary>
    public const float SlideInSpeed = BoardAdvance.SlideInSpeed;

    /// <summary>Where the board container goes.</summary>
    public BoardAdvance advance { get; } = new();

    /// <summary>Row index of the lowest row holding a ball; −10 when the board is empty.</summary>
    public int lastHaveBallLine
    {
        get => advance.lastHaveBallLine;
        set => advance.lastHaveBallLine = value;
    }

    /// <summary>Container height at the last view-window pass.</summary>
    public float lastReusePosY
    {
        get => advance.lastReusePosY;
        set => advance.lastReusePosY = value;
    }

    private Vector3 _ballPaPos;

    /// <summary>The container's position: moves the board and its second layer, the aim's ceiling, and the view window every three rows.</summary>
    public Vector3 ballPaPosTween
    {
        get => _ballPaPos;
        set
        {
            _ballPaPos = value;
            if (shouldMoveObj is not null) shouldMoveObj.LocalPosition = value;
            if (shouldMoveObj2 is not null) shouldMoveObj2.LocalPosition = value;
            if (Shot.Zorbel_touchManager.instance is { } aim) aim.curSendSidePosY = value.Y;
            if (advance.passesReuseStep(value.Y, moveXDisReuse)) Zorbel_gridOperateManager.instance?.reuseBall();
        }
    }

    // Cached so the per-frame tween calls allocate nothing.
    private Func<Vector3>? _getBallPaPos;
    private Action<Vector3>? _setBallPaPos;

    /// <summary>
    /// Moves the board to its resting position: the top when every row with balls lies above row
    /// <see cref="dottedDownShowLine"/>; the top-most row at the top when all rows fit; otherwise the
    /// lowest row <see cref="dottedDownShowLine"/> − 1 rows below the top. A movement shorter than
    /// 1 unit calls back at once.
    /// </summary>
    public void moveBallPaKeep(bool isInit, Action? resovel, BoardEase ease)
    {
        var slide = advance.plan(Zorbel_gridOperateManager.instance?.board, ballPaPosTween, topY - moreHei, dottedDownShowLine, isInit);
        stopBoardTween();
        if (slide is not { } s)
        {
            resovel?.Invoke();
            return;
        }
        var end = new Vector3(0, s.targetY, 0);
        acturallPaPos = end;
        var duration = s.seconds;
        _getBallPaPos ??= () => ballPaPosTween;
        _setBallPaPos ??= p => ballPaPosTween = p;
        var tween = Tweens.To(_getBallPaPos, _setBallPaPos, end, duration)
            .SetEase(ease == BoardEase.OutCubic ? Ease.OutCubic : Ease.Linear)
            .SetId(BallPaPosTweenId)
            .SetOwner(GameObject);
        if (resovel is not null) tween.OnComplete(resovel);
    }

    private void stopBoardTween() => Tweens.Kill(BallPaPosTweenId);
}
