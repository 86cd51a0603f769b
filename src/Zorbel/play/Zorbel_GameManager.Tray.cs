using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;
using Zorbel.Shot;

namespace Zorbel.Play;

/// <summary>
/// The tray: the launcher's queue of shooter balls, front ball first. Filled at level start,
/// moved up after every shot, swapped by the player; never holds more balls than remain.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>Seconds after a shot or swap before the aim accepts a press again.</summary>
    public const float ReEnableSeconds = 0.3f;

    /// <summary>The tray's queue, preset colours and rules.</summary>
    public LauncherTray tray { get; } = new();

    /// <summary>The tray, front ball first.</summary>
    public List<Zorbel_BallInfoData> shootBallDataInfo
    {
        get => tray.balls;
        set => tray.balls = value;
    }

    /// <summary>A plain copy of the front ball's identity, so a booster loaded into it can be taken off again.</summary>
    public Zorbel_BallInfoData? shootCenterBallDataInfo;

    /// <summary>Tray slot positions, front slot first.</summary>
    public Vector3[] caoDuoPosArr = [new(0, 60, 0), new(29, -58, 0), new(-39, -46, 0)];

    /// <summary>Tray slot scales.</summary>
    public float[] shootBallScalInfo = [1f, 0.68f, 0.68f];

    /// <summary>Moves the tray: fill (−2), move up after a shot (−1) or swap (0 and above).</summary>
    public void replaceShootBall(int ind, bool canCreatorNewBall)
    {
        if (gameEndType != 0) return;
        var trayNum = Zorbel_GlobalValue.trayNum;
        var scal = Zorbel_GlobalValue.scal;
        if (ind == -2)
        {
            for (var slot = 0; slot < trayNum; slot++)
            {
                var view = cloneBallInShoot(slot, true);
                if (view is not null) view.GameObject.LocalScale = Vector3.Zero;
            }
        }
        else if (ind == -1)
        {
            startReEnableTimer();
            if (isPropSelected) forgetProp();
            for (var i = 0; i <= trayNum - 2 && i < shootBallDataInfo.Count; i++)
            {
                if (shootBallDataInfo[i].ball is { } view) view.shootBallChangeAni2(caoDuoPosArr[i], 0, shootBallScalInfo[i] * scal);
            }
            if (canCreatorNewBall && tray.hasRoom(residueBallNum, trayNum))
            {
                var last = trayNum - 1;
                var view = cloneBallInShoot(last, false);
                if (view is not null)
                {
                    var scale = shootBallScalInfo[last] * scal;
                    view.GameObject.LocalScale = Vector3.Zero;
                    view.initScale = scale;
                    view.GameObject.TweenScale(scale, 0.2f).SetOwner(view.GameObject);
                }
            }
        }
        else
        {
            if (!swapTray()) return;
        }
        refreshShootCenter();
    }

    /// <summary>Rotates the tray: every ball one slot forward, the front ball to the back. False when a swap is not allowed now.</summary>
    private bool swapTray()
    {
        if (!isGameStart && !ports.tutorials.isGuideOpen(SwapGuideCookie)) return false;
        if (!aimCanOperate || shootBallDataInfo.Count <= 1) return false;
        aimCanOperate = false;
        if (shootBallDataInfo[0].ballTypeInShoot != Zorbel_ENUM_originalBallType.normalBall) setProp(Zorbel_ENUM_originalBallType.normalBall, null);
        startReEnableTimer();
        var count = shootBallDataInfo.Count;
        var scal = Zorbel_GlobalValue.scal;
        for (var a = 0; a < count; a++)
        {
            var b = LauncherTray.swapSlot(a, count);
            if (shootBallDataInfo[a].ball is { } view) view.shootBallChangeAni2(caoDuoPosArr[b], a == 0 ? 1 : 0, shootBallScalInfo[b] * scal);
        }
        return tray.rotate();
    }

    /// <summary>The tutorial whose open panel also allows a swap, and which a swap finishes.</summary>
    public const string SwapGuideCookie = "normalBall2";

    /// <summary>0.3 s later the aim accepts a press again (and the first-level tutorial shows its range).</summary>
    private void startReEnableTimer() => TamselSDKTimer.Once(ReEnableSeconds, _reEnableAim ??= reEnableAim, GameObject);

    private TimerHandler? _reEnableAim;

    private void reEnableAim()
    {
        if (isFirstLvAndInGuide) hud?.ShowEliRangeInGuide();
        aimCanOperate = true;
    }

    private void refreshShootCenter()
    {
        if (shootBallDataInfo.Count == 0) return;
        var front = shootBallDataInfo[0];
        var info = Zorbel_newElementData.getCurTypeByID(front.actuallyId);
        shootCenterBallDataInfo = new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, front.actuallyId, front.actuallyId,
            new Zorbel_Stct_GridInfo(true), false, ballWidth, ballHeight, info, front.ball, false);
    }

    /// <summary>Makes one tray ball in slot <paramref name="index"/>: its colour, its view and its record at the back of the tray.</summary>
    public Zorbel_ballItem? cloneBallInShoot(int index, bool isInit)
    {
        var colour = tray.nextColour(index, isInit, nextBallID, secondBallID, _randomShowColour ??= randomShowColour);
        var info = Zorbel_newElementData.getCurTypeByID(colour);
        Zorbel_ballItem? view = null;
        if (ballPre is not null && shootBallInfo is not null)
        {
            // A spare view of the board's pool when there is one: a shot then makes no new objects.
            view = Zorbel_gridOperateManager.instance?.lendSpareView(shootBallInfo)
                ?? GameObject.Instantiate(ballPre, shootBallInfo).GetComponent<Zorbel_ballItem>();
            view?.init2(0, colour, caoDuoPosArr[index], ballWidth, ballHeight, info, false, 0);
        }
        var record = new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, colour, colour, new Zorbel_Stct_GridInfo(true),
            false, ballWidth, ballHeight, info, view, false);
        shootBallDataInfo.Add(record);
        if (view is not null) attachShotEffects(view);
        return view;
    }

    /// <summary>Gives a tray view its hit glow (the one it kept from its last flight, when it has one) and its launch effect.</summary>
    public void attachShotEffects(Zorbel_ballItem view)
    {
        var kept = view.takeKeptHitGlow();
        if (hud is { } h)
        {
            var (hit, shoot) = h.cloneShootThing(kept);
            view.setShootBallInfo(hit, shoot);
        }
        else if (kept is not null) GameObject.Destroy(kept);
    }

    private Func<string>? _randomShowColour;

    private string randomShowColour()
    {
        var colours = findCurShowColor();
        var random = Runtime.Current?.Random;
        var i = random is null ? System.Random.Shared.Next(colours.Count) : random.Range(0, colours.Count);
        return colours[Math.Clamp(i, 0, colours.Count - 1)];
    }

    /// <summary>The swap button of the launcher (and the swap key): finishes the swap tutorial, then swaps.</summary>
    public void ClickReplaceShootBall()
    {
        var tutorials = ports.tutorials;
        if (tutorials.isGuideOpen(SwapGuideCookie)) tutorials.FinishedGuide(true);
        TamselSDK_AudioMgr.GetInstance().PlayAudio("switching");
        replaceShootBall(0, false);
    }

    /// <summary>
    /// The colours near the bottom of the board: rows from the lowest with a ball up to
    /// <see cref="dottedDownShowLine"/> rows above it, bottom first, left to right; all six when none.
    /// </summary>
    public List<string> findCurShowColor()
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return new List<string>(Zorbel_newElementData.normalIDArr);
        return grid.model.coloursNearBottom(lastHaveBallLine, lastHaveBallLine - dottedDownShowLine);
    }

    /// <summary>Shows the front ball's appearance, then makes the level playable (after its tutorial, if any).</summary>
    public void showShootBall(Action? resovel)
    {
        void appeared()
        {
            resovel?.Invoke();
            onFirstShooterShown();
        }
        if (Zorbel_gameUIManager.instance is { } hud) hud.showShootBall(appeared);
        else appeared();
    }

    /// <summary>When the first shooter ball has appeared the level becomes playable (after a tutorial, if any).</summary>
    private void onFirstShooterShown()
    {
        if (!isShowInGameBefore)
        {
            showGuide(false);
            return;
        }
        ports.starBox.SetBtnTrueOrFalse(true);
        isGameStart = true;
    }

    /// <summary>Pops up the balls behind the front one.</summary>
    public void shoOtherBall()
    {
        var scal = Zorbel_GlobalValue.scal;
        for (var slot = 1; slot < Zorbel_GlobalValue.trayNum && slot < shootBallDataInfo.Count; slot++)
        {
            if (shootBallDataInfo[slot].ball is { } view) view.showBall(shootBallScalInfo[slot] / scal, true);
        }
    }

    /// <summary>Adds balls to the supply with the HUD's flight; the tray refills when it ran short.</summary>
    public void giveAwayBallInGaming(int ballNum)
    {
        aimCanOperate = false;
        hudAddBalls(ballNum, () =>
        {
            aimCanOperate = true;
            if (residueBallNum > 10) hud?.showAddBallBtnObj(false, false);
            if (shootBallDataInfo.Count <= 1) replaceShootBall(-1, true);
        });
    }

    /// <summary>The HUD flies <paramref name="num"/> balls into the supply, then calls back (at once without a HUD).</summary>
    private static void hudAddBalls(int num, Action then)
    {
        if (hud is { } h) h.addBallAni(num, then);
        else then();
    }

    /// <summary>Destroys every tray view and empties the tray.</summary>
    public void clearShootBall()
    {
        foreach (var ball in shootBallDataInfo)
        {
            if (ball.ball is { } view && !view.IsDestroyed) GameObject.Destroy(view.GameObject);
        }
        shootBallDataInfo = new List<Zorbel_BallInfoData>();
    }

    private bool _canOperateWithoutAim = true;

    /// <summary>The aim accepts a press; a scene without an aim keeps the flag here.</summary>
    private bool aimCanOperate
    {
        get => Zorbel_touchManager.instance?.canOperate ?? _canOperateWithoutAim;
        set
        {
            _canOperateWithoutAim = value;
            if (Zorbel_touchManager.instance is { } aim) aim.canOperate = value;
        }
    }

    /// <summary>A new level: the aim accepts presses, with no shot in flight.</summary>
    private void aimGameInit()
    {
        aimCanOperate = true;
        Zorbel_touchManager.instance?.gameInit();
    }

    /// <summary>A tray ball record of a colour with its view in the front slot, not yet in the tray.</summary>
    public Zorbel_BallInfoData makeTrayBall(string id)
    {
        var info = Zorbel_newElementData.getCurTypeByID(id);
        Zorbel_ballItem? view = null;
        if (ballPre is not null && shootBallInfo is not null)
        {
            view = GameObject.Instantiate(ballPre, shootBallInfo).GetComponent<Zorbel_ballItem>();
            view?.init2(0, id, caoDuoPosArr[0], ballWidth, ballHeight, info, false, 0);
        }
        return new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, id, id, new Zorbel_Stct_GridInfo(true),
            false, ballWidth, ballHeight, info, view, false);
    }

    /// <summary>Balls left in the supply; without a HUD the supply is unlimited.</summary>
    private int residueBallNum => Zorbel_gameUIManager.instance?.residueBallNum ?? int.MaxValue;

    /// <summary>The HUD fills the launcher when it is there; otherwise the controller does the same itself.</summary>
    private void hudShowBall()
    {
        if (Zorbel_gameUIManager.instance is { } hud)
        {
            hud.showBall();
            return;
        }
        replaceShootBall(-2, true);
        showShootBall(null);
        shoOtherBall();
    }

    private void hudGameInit(int[] starScore, int actualBalls, int lv)
    {
        Zorbel_gameUIManager.instance?.gameInit(starScore, actualBalls, lv);
    }
}
