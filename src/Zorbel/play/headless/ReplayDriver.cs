using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Shot;

namespace Zorbel.Play.Headless;

/// <summary>
/// Plays a replay in the game scene, as a player would: once the level is playable, the board has
/// come to rest and a moment has passed, each step swaps the tray or aims at its angle and
/// releases. The front ball takes the recorded colour first, since the scene draws its own.
/// </summary>
public sealed class ReplayDriver : Component
{
    /// <summary>Seconds of stillness before each step, so that a watcher can follow.</summary>
    public const float Pause = 0.7f;

    public ReplayFile? replay;

    private int _next;
    private float _still;

    /// <summary>Steps played so far.</summary>
    public int played => _next;

    /// <summary>A replay plays the recorded shots only: the run it recorded saw no tutorial, and one waiting for the watcher would hold it for good.</summary>
    protected override void Awake()
    {
        if (Zorbel_GameManager.instance is { } game) game.ports = game.ports.withoutTutorials();
    }

    protected override void Update()
    {
        var game = Zorbel_GameManager.instance;
        var aim = Zorbel_touchManager.instance;
        if (replay is null || game is null || aim is null || _next >= replay.steps.Count) return;
        var resting = MathF.Abs(game.ballPaPosTween.Y - game.acturallPaPos.Y) < 0.5f;
        if (!game.isGameStart || game.gameEndType != 0 || aim.isShooting || !aim.canOperate || !resting || game.shootBallDataInfo.Count == 0)
        {
            _still = 0;
            return;
        }
        _still += Runtime.Current?.Time.DeltaTime ?? 0f;
        if (_still < Pause) return;
        _still = 0;

        var step = replay.steps[_next++];
        if (step.isSwap)
        {
            game.ClickReplaceShootBall();
            return;
        }
        var front = game.shootBallDataInfo[0];
        if (step.colour is { } colour && front.actuallyId != colour) Zorbel_gridOperateManager.instance?.changeShootBallInfo(front, colour);
        var target = Zorbel_Func.circlingMotion(step.angle, 300, aim.lineStartPos.X, aim.lineStartPos.Y);
        aim.onTouchStartCallback(target.X, target.Y);
        aim.onTouchEndCallback();
    }
}
