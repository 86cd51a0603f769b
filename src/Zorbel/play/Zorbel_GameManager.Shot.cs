using System.Numerics;
using Zorbel.Board;
using Zorbel.Board.Model;
using Zorbel.Shot;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Play;

/// <summary>
/// Resolving a shot at the moment of release: by the kind of the front tray ball it decides what
/// the shot will do (fire ball, sniper catch, vortex, colour match, lightning, universal ball,
/// bomb), takes the affected balls out of the grid data at once, starts choosing the next colour,
/// counts the ball as used and launches the flight. The landing is played out in
/// <c>Zorbel_GameManager.ShotLanding.cs</c>.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>How much faster each flight segment is than the one before.</summary>
    public const float SegmentSpeedStep = Zorbel_ballItem.SegmentSpeedStep;

    public const string OperateEli = "eli";
    public const string OperateFlash = "flashZD";
    public const string OperateUniversal = "unver";
    public const string OperateBomb = "bomb";
    public const string OperateVortex = "vortex";

    // ----- the context of the running shot, shared by its callbacks -----

    public Zorbel_BallInfoData? currentShootBallnfo;
    public Zorbel_ENUM_originalBallType curBallType;
    public Zorbel_BallInfoData? curSnipeBall;

    /// <summary>The effect to play on landing, or null for none.</summary>
    public string? curOperateType;

    /// <summary>The balls the effect named by <see cref="curOperateType"/> deals with.</summary>
    public readonly Dictionary<string, List<Zorbel_BallInfoData>> dealWithWill = new();

    /// <summary>The candidates for removal from the grid data at fire time.</summary>
    public readonly List<Zorbel_BallInfoData> shouldMoveBall = new();

    /// <summary>The shot stays on the board as an ordinary ball.</summary>
    public bool isShouldSaveSelf;

    /// <summary>Sound of a landing without match: "kongji", or "shitou" beside a metal ball.</summary>
    public string droppointSound = "kongji";

    /// <summary>
    /// Fires the front tray ball along <paramref name="vecArr"/> (board coordinates, the launcher
    /// first) into the cell with running index <paramref name="droppoint"/>.
    /// </summary>
    public void shootBall(List<Vector3> vecArr, int droppoint)
    {
        var aim = Zorbel_touchManager.instance;
        if (aim is not null) aim.canOperate = false;
        var hooks = BoardEvents.OfRunningBoard();
        hooks.playSound("shootbubble");
        if (shootBallDataInfo.Count == 0 || vecArr.Count < 2)
        {
            Engine.Core.Log.Warning("shootBall without a tray ball or a path");
            return;
        }

        var shot = shootBallDataInfo[0];
        shootBallDataInfo.RemoveAt(0);
        currentShootBallnfo = shot;
        curBallType = shot.ballTypeInShoot;
        curSnipeBall = null;
        if (shot.ball is { } view)
        {
            view.stopShake();
            view.GameObject.SetParent(ballPa, true);
        }

        if (curBallType == fireBall) fireFireBall(shot, vecArr);
        else fireOtherBall(shot, vecArr, droppoint);

        var hud = Zorbel_gameUIManager.instance;
        if (curBallType != normalBall)
        {
            hooks.useProp(curBallType);
            hud?.hideBombShowRange();
        }
        if (hud is not null) hud.residueBallNum -= 1;
        if (curSnipeBall is null) return;
        // A caught ball is used up without choosing a new colour.
        if ((hud?.residueBallNum ?? 0) < 1) hooks.judgeGameEndOfLevel(false);
        else replaceShootBall(-1, true);
    }

    /// <summary>A fire ball burns through the balls on its last segment and flies off the board.</summary>
    private void fireFireBall(Zorbel_BallInfoData shot, List<Vector3> vecArr)
    {
        var operate = Zorbel_gridOperateManager.instance;
        var grid = Zorbel_gridManager.instance;
        var fire = operate?.getFireBallHappendBall(vecArr) ?? new Zorbel_getFireBallHappendBallReturnStr(new List<Zorbel_BallInfoData>(), vecArr[^1]);
        operate?.board.takeOutAtRelease(fire.eliBall, true, true, reportGift);
        chooseNextColour();

        var path = new List<Vector3>(vecArr);
        path[^1] = fire.stopedPoint;
        var speed = shot.ball?.shootSpeed ?? Zorbel_ballItem.DefaultShootSpeed;
        var delay = 0f;
        var previous = GameObject.LocalPosition;
        for (var i = 0; i <= path.Count - 2; i++)
        {
            delay += BallMotion.travelSeconds(previous, path[i], BallMotion.segmentSpeed(speed, i));
            previous = path[i];
        }
        grid?.findHasConnectFirstLineBall(delay, true, null, true);

        shot.ball?.shoot(false, path, 0, shot, (_, _) =>
        {
            Framework.TamselSDKTimer.Once(0.09f, changeShootBallID, GameObject);
            setCanShooting2();
        }, null, fire.eliBall);
        if (shot.ball is null) setCanShooting2();
        comboNum = 0;
    }

    /// <summary>Every other shot: a sniper may catch it; otherwise its landing effect is decided now.</summary>
    private void fireOtherBall(Zorbel_BallInfoData shot, List<Vector3> vecArr, int droppoint)
    {
        var operate = Zorbel_gridOperateManager.instance;
        var path = new List<Vector3>(vecArr);
        if (curLvHasSnipe && curBallType == normalBall && operate is not null)
        {
            var snipe = operate.getSnipeHappendBall(vecArr);
            if (snipe.curSnipeBall is { } sniper && BoardModel.snipeTakesShot(sniper, shot))
            {
                curSnipeBall = sniper;
                path[snipe.curVecInd] = snipe.curVec;
            }
        }
        curOperateType = null;
        isShouldSaveSelf = false;
        dealWithWill.Clear();
        shouldMoveBall.Clear();
        droppointSound = "kongji";
        if (curSnipeBall is null) decideLanding(shot, droppoint);

        var caught = curSnipeBall is not null;
        shot.ball?.shoot(caught, path, droppoint, shot, onShotArrived, onShotSettled, null);
        Zorbel_gridManager.instance?.shootBallInGrid(droppoint);
    }

    /// <summary>What an uncaught shot will do where it lands, and the balls it takes out of the grid data now.</summary>
    private void decideLanding(Zorbel_BallInfoData shot, int droppoint)
    {
        var grid = Zorbel_gridManager.instance;
        var operate = Zorbel_gridOperateManager.instance;
        if (grid is null || operate is null) return;
        shot.gridInfo = grid.getGridInfoByIndex(droppoint);
        var cellIndex = shot.gridInfo.curInd;

        var board = grid.model;
        var vortex = board.findTouchingVortex(cellIndex);
        if (board.touchesMetal(cellIndex)) droppointSound = "shitou";
        var hit = curBallType switch
        {
            bomb => operate.getBallHappendBall(shot),
            universalBall => operate.getUniversalHappendBall(shot),
            _ => new List<Zorbel_BallInfoData>(),
        };
        shot.eliStartueInd = 0;

        var dealt = new List<Zorbel_BallInfoData>();
        switch (curBallType)
        {
            case normalBall when vortex is not null:
                curOperateType = OperateVortex;
                dealt.Add(vortex);
                break;
            case normalBall:
                curOperateType = OperateEli;
                decideColourMatch(board, shot, dealt);
                break;
            case flashBallBeProactive:
                curOperateType = OperateFlash;
                dealt.AddRange(operate.getflashBallHappendBall(true, shot));
                shouldMoveBall.AddRange(dealt);
                break;
            case universalBall:
                curOperateType = OperateUniversal;
                dealt.AddRange(hit);
                foreach (var ball in hit)
                {
                    if (Zorbel_newElementData.jdgEliOv(ball.curInfo.curcoverInfo, ball.eliStartueInd, ball.curInfo.curOriginalInfo.isBeInitiative, false))
                        shouldMoveBall.Add(ball);
                }
                break;
            case bomb:
                curOperateType = OperateBomb;
                dealt.AddRange(hit);
                shouldMoveBall.AddRange(hit);
                operate.dropOver9Times = 0;
                BoardEvents.OfRunningBoard().showEncourageTip(0, 2);
                break;
        }
        if (curOperateType is not null) dealWithWill[curOperateType] = dealt;

        board.takeOutAtRelease(shouldMoveBall, curBallType == normalBall, false, reportGift);
        chooseNextColour();
    }

    /// <summary>A colour shot removes its matched group (the board model decides); otherwise it stays.</summary>
    private void decideColourMatch(BoardModel board, Zorbel_BallInfoData shot, List<Zorbel_BallInfoData> dealt)
    {
        var group = board.getMatchedGroup(shot);
        if (group.Count == 0)
        {
            isShouldSaveSelf = true;
            return;
        }
        dealt.AddRange(group);
        foreach (var ball in group)
        {
            if (Zorbel_newElementData.jdgEliOv(ball.curInfo.curcoverInfo, ball.eliStartueInd, ball.curInfo.curOriginalInfo.isBeInitiative, false))
                shouldMoveBall.Add(ball);
        }
    }

    private static void reportGift(Zorbel_BallInfoData ball) => instance?.setCanOpenFewPubbleFalse();

    /// <summary>The next colour is chosen, tray colours that left the board are replaced, and the tray moves up.</summary>
    private void chooseNextColour() => baseRuleIncludeBall(() =>
    {
        changeShootBallID();
        replaceShootBall(-1, true);
    });
}
