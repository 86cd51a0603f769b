using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>The top and bottom bars sliding out before a level's board is built and back in when it opens.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>The top bar has finished opening; pause works only then.</summary>
    public bool actOver;

    /// <summary>True at creation; the bars' entry branch of <see cref="showUI"/> is taken while it holds.</summary>
    public bool isFirstShowUI = true;

    /// <summary>The bottom bar also slides out and in between levels.</summary>
    public bool isShowDownAniInJump;

    /// <summary>The bottom bar's resting place.</summary>
    public Vector3 downMovePos = new(0, 30, 0);

    /// <summary>Puts the bars off screen before the board is built.</summary>
    public void hideUI()
    {
        for (var i = 0; i < shootBallshootEffectArr.Count; i++)
            if (shootBallshootEffectArr[i] is { } e) GameObject.Destroy(e);
        shootBallshootEffectArr = new List<GameObject?>();
        foreach (var spent in _spentShootEffects) GameObject.Destroy(spent);
        _spentShootEffects.Clear();
        if (!Zorbel_GlobalValue.isOppoAD) showAddBallBtnObj(false, false);
        actOver = false;
        var fadeIn = Zorbel_GameManager.instance is { isDoMoveAni: true } ? 1f : 0f;
        setGroupAlpha(Zorbel_GameManager.instance?.ballPa, fadeIn);
        setGroupAlpha(imgPa, fadeIn);
        if (topObj is not null) topObj.LocalPosition = new Vector3(0, 400, 0);
        if (isShowDownAniInJump && downMoveObj is not null) downMoveObj.LocalPosition = new Vector3(0, -400, 0);
    }

    /// <summary>Slides the bars in; <paramref name="resovel"/> runs at once, not after the animations.</summary>
    public void showUI(Action? resovel)
    {
        showBossLog();
        fadeBoardIn(Zorbel_GameManager.instance?.ballPa);
        fadeBoardIn(imgPa);
        if (topObj is not null)
        {
            setGroupAlpha(topObj, 1);
            var top = Tweens.Sequence().SetOwner(topObj);
            top.Append(topObj.TweenLocalMove(new Vector3(0, -10, 0), 0.3f));
            top.Append(topObj.TweenLocalMove(Vector3.Zero, 0.1f));
            top.OnComplete(topOpened);
        }
        else topOpened();

        if (isFirstShowUI || isShowDownAniInJump)
        {
            Zorbel_GameManager.scenePorts.starBox.showAni(0.4f);
            if (downMoveObj is not null)
            {
                var down = Tweens.Sequence().SetOwner(downMoveObj);
                down.Append(downMoveObj.TweenLocalMove(new Vector3(downMovePos.X, downMovePos.Y - 10, 0), 0.3f));
                down.Append(downMoveObj.TweenLocalMove(downMovePos, 0.1f));
                down.OnComplete(startLauncherRing);
            }
            else startLauncherRing();
        }
        else Zorbel_GameManager.scenePorts.starBox.doProgressAni();
        resovel?.Invoke();
    }

    private void topOpened()
    {
        showSetAni(true);
        topUIShowOver = true;
        actOver = true;
    }

    /// <summary>The ring around the launcher turns once every 2.7 s, for good; its glow shows.</summary>
    private void startLauncherRing()
    {
        if (shootCycleImg is null) return;
        Tweens.Kill(RingTweenId);
        shootCycleImg.TweenLocalRotateZ(-360, 2.7f).SetRelative().SetEase(Ease.Linear).SetLoops(-1).SetId(RingTweenId).SetOwner(shootCycleImg);
        if (shootCycleImg.ChildCount > 0) shootCycleImg.GetChild(0).SetActive(true);
    }

    private const string RingTweenId = "shootCycleImg";

    /// <summary>Moves the bottom bar out of sight over <paramref name="time"/> seconds.</summary>
    public void hideBottomUI(float time)
    {
        if (downMoveObj is null) return;
        Tweens.KillOwner(downMoveObj);
        if (time <= 0) downMoveObj.LocalPosition = new Vector3(0, -400, 0);
        else downMoveObj.TweenLocalMove(new Vector3(0, -400, 0), time).SetOwner(downMoveObj);
    }

    /// <summary>The pause button can be pressed or not.</summary>
    public void showSetAni(bool isShow)
    {
        if (btn_set is not null) btn_set.Interactable = isShow;
    }

    /// <summary>The boss banner pops up in the middle, holds half a second and shrinks away, on a boss level.</summary>
    public void showBossLog()
    {
        if (bossLog is null) return;
        var game = Zorbel_GameManager.instance;
        if (game is null || !Zorbel_ConfigManager.JudgeIsBossLv(game.curLV)) return;
        Tweens.KillOwner(bossLog);
        bossLog.SetActive(true);
        bossLog.LocalPosition = Vector3.Zero;
        bossLog.LocalScale = Vector3.Zero;
        setGroupAlpha(bossLog, 1);
        var s = Tweens.Sequence().SetOwner(bossLog);
        s.Append(bossLog.TweenScale(1.1f, 0.25f));
        s.Append(bossLog.TweenScale(1f, 0.1f));
        s.AppendInterval(0.5f);
        s.Append(bossLog.TweenScale(0f, 0.25f));
    }

    /// <summary>A board hidden by <see cref="hideUI"/> fades back in with the bars.</summary>
    private static void fadeBoardIn(GameObject? go)
    {
        var group = go?.GetComponent<CanvasGroup>();
        if (group is null || group.Alpha >= 1) return;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.3f).SetOwner(go);
    }

    private static void setGroupAlpha(GameObject? go, float alpha)
    {
        if (go is null) return;
        go.GetOrAddComponent<CanvasGroup>().Alpha = alpha;
    }
}
