using System.Numerics;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>The ten-ball offer: its button pops in when the supply runs low, and a rewarded video pays ten balls.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>The ten-ball button is showing.</summary>
    public bool addBallBtnObjStatue;

    /// <summary>The button's resting place (where the layout put it).</summary>
    public Vector3 addTenLogoPos;

    private bool _tenLogoPosTaken;

    partial void onResidueBallNumSet(int value)
    {
        if (value > 10 || addBallBtnObjStatue) return;
        var game = Zorbel_GameManager.instance;
        if (game is null || !game.isGameStart || !game.currentHandHasShowTenTip || Zorbel_residueTenPanel.instance is not null) return;
        showAddBallBtnObj(true, false);
    }

    /// <summary>Shows the button with a pop, or hides it: sliding right at the end of a level, at once otherwise.</summary>
    public void showAddBallBtnObj(bool isShow, bool isGameEnd)
    {
        var btn = addBallBtnObj;
        if (btn is null) return;
        takeTenLogoPos();
        var group = btn.GetOrAddComponent<CanvasGroup>();
        if (isShow)
        {
            addBallBtnObjStatue = true;
            Engine.Tweening.Tweens.KillOwner(btn);
            TamselSDKTimer.Once(0.1f, () =>
            {
                if (Zorbel_GameManager.instance is { gameEndType: not 0 }) return;
                var scal = Zorbel_GlobalValue.scal;
                btn.LocalScale = Vector3.Zero;
                btn.LocalPosition = addTenLogoPos;
                group.Alpha = 0;
                group.Interactable = true;
                var s = Tweens.Sequence().SetOwner(btn);
                s.Append(btn.TweenScale(scal * 1.2f, 0.2f));
                s.Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.2f));
                s.Append(btn.TweenScale(scal, 0.2f));
                s.OnComplete(() => btn.GetComponent<Effects.Zorbel_btn_ani>()?.restartPulse());
            }, GameObject);
            return;
        }
        addBallBtnObjStatue = false;
        Engine.Tweening.Tweens.KillOwner(btn);
        group.Interactable = false;
        if (isGameEnd) btn.TweenLocalMoveX(btn.LocalPosition.X + 200, 0.2f).SetOwner(btn);
        else
        {
            group.Alpha = 0;
            btn.LocalScale = Vector3.Zero;
        }
    }

    private void takeTenLogoPos()
    {
        if (_tenLogoPosTaken || addBallBtnObj is null) return;
        _tenLogoPosTaken = true;
        addTenLogoPos = addBallBtnObj.LocalPosition;
    }

    /// <summary>Ten balls for a rewarded video (at once with the test flag).</summary>
    private void addBallTen()
    {
        var reports = Zorbel_GameManager.scenePorts.reports;
        if (TamselSDK_GlobalValue.isTestVideo)
        {
            Zorbel_GameManager.instance?.giveAwayBallInGaming(10);
            return;
        }
        reports.customEvent("VideoStart_GetTenBall");
        reports.showVideo("GetTenBall", ok =>
        {
            if (!ok)
            {
                Zorbel_rewardVideo.showFailToast();
                return;
            }
            reports.customEvent("VideoFinished_GetTenBall");
            Zorbel_GameManager.instance?.giveAwayBallInGaming(10);
        });
    }
}
