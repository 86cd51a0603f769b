using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>Free boosters earned in play: the fire and bomb buttons' progress and the encouragement that announces a free one.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>False for 0.5 s after an encouragement was asked for: a second one then is dropped.</summary>
    public bool canShowEncourage = true;

    /// <summary>Tips on screen.</summary>
    public List<Zorbel_encourageTip> playingEncourage = new();

    /// <summary>Every tip ever made: the pool.</summary>
    public List<Zorbel_encourageTip> saveEncourage = new();

    /// <summary>
    /// Progress toward a free booster: <paramref name="operateType"/> 1 is the fire ball, fed with the
    /// combo count (8 earns one); 2 the bomb, fed with the big drops (any earns one).
    /// </summary>
    public void showEncourageTip(int num, int operateType)
    {
        switch (operateType)
        {
            case 1:
                propBtnOf(Zorbel_ENUM_originalBallType.fireBall)?.updatePro(num * 0.125f);
                if (num == 8) requestEncourage("fireball");
                break;
            case 2:
                propBtnOf(Zorbel_ENUM_originalBallType.bomb)?.updatePro(num);
                if (num > 0) requestEncourage("bomb");
                break;
        }
    }

    private void requestEncourage(string name)
    {
        if (!canShowEncourage) return;
        canShowEncourage = false;
        TamselSDKTimer.Once(0.5f, () => canShowEncourage = true, GameObject);
        TamselSDKTimer.Once(0.3f, () =>
        {
            if (Zorbel_GameManager.instance is { gameEndType: not 0 } || Zorbel_residueTenPanel.instance is not null) return;
            showEncourage(name);
        }, GameObject);
    }

    private void showEncourage(string name)
    {
        var tutorials = Zorbel_GameManager.scenePorts.tutorials;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("free");
        var tip = takeTip();
        if (tip is not null)
        {
            playingEncourage.Add(tip);
            tip.play(name, () =>
            {
                playingEncourage.Remove(tip);
                if (Zorbel_GameManager.instance is { gameEndType: not 0 }) judgeGameEnd();
            });
        }
        if (name == "fireball")
        {
            if (tutorials.isPending("fireBall") && tutorials.isPending("eliEightBall")) tutorials.showGuide("eliEightBall");
            propBtnOf(Zorbel_ENUM_originalBallType.fireBall)?.giveAway(true);
        }
        else
        {
            propBtnOf(Zorbel_ENUM_originalBallType.bomb)?.giveAway(true);
            if (tutorials.isPending("bomb") && tutorials.isPending("dropNineBall")) tutorials.showGuide("dropNineBall");
        }
    }

    /// <summary>The first finished tip, or a new one from the template under the HUD.</summary>
    private Zorbel_encourageTip? takeTip()
    {
        for (var i = 0; i < saveEncourage.Count; i++)
            if (saveEncourage[i].isFinished && !saveEncourage[i].IsDestroyed) return saveEncourage[i];
        if (encouragePre is null) return null;
        var go = GameObject.Instantiate(encouragePre, GameObject);
        go.SetActive(true);
        go.LocalScale = Vector3.One;
        var tip = go.GetComponent<Zorbel_encourageTip>();
        if (tip is not null) saveEncourage.Add(tip);
        return tip;
    }

    /// <summary>The controller judges the end, showing the end panel only when no tip is on screen.</summary>
    public void judgeGameEnd()
    {
        Zorbel_GameManager.instance?.judgeGameEnd(playingEncourage.Count == 0);
    }
}
