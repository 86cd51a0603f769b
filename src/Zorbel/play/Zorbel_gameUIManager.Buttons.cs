using Zorbel.Board;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>Every HUD button ends here with its name; unknown names do nothing.</summary>
public partial class Zorbel_gameUIManager
{
    public const string PausePanelName = "pausePanel";

    public void buttonCallBack(string? customData)
    {
        switch (customData)
        {
            case "addBall":
                addBallAni(5, null);
                break;
            case "fireBallProp":
                chooseProp(Zorbel_ENUM_originalBallType.fireBall);
                break;
            case "bombProp":
                chooseProp(Zorbel_ENUM_originalBallType.bomb);
                break;
            case "flashProp":
                chooseProp(Zorbel_ENUM_originalBallType.flashBallBeProactive);
                break;
            case "universalProp":
                chooseProp(Zorbel_ENUM_originalBallType.universalBall);
                break;
            case "addBallTen":
                if (Shot.Zorbel_touchManager.instance?.canOperate ?? true) addBallTen();
                break;
            case "pause":
                pause();
                break;
        }
    }

    /// <summary>The controller loads booster <paramref name="prop"/> onto the launcher ball.</summary>
    private static void chooseProp(Zorbel_ENUM_originalBallType prop) => Zorbel_GameManager.instance?.setProp(prop, null);

    /// <summary>Opens the pause panel over the dimmed level, or closes it when it is open; only once the top bar is in.</summary>
    private void pause()
    {
        if (!actOver) return;
        var ui = TamselSDK_UIManager.GetInstance();
        var audio = TamselSDK_AudioMgr.GetInstance();
        if (ui.GetPanel<TamselSDK_BasePanel>(PausePanelName) is not null)
        {
            audio.PlayAudio("close");
            ui.HidePanel(PausePanelName);
            return;
        }
        audio.PlayAudio("ButtonClick");
        ShowGameParticle(false);
        ui.ShowPanel<TamselSDK_BasePanel>(PausePanelName);
    }

    /// <summary>A gift ball left the board: 0.3 s later the level's particles dim and the reward panel opens.</summary>
    public void setGiftFunc()
    {
        TamselSDKTimer.Once(0.3f, () =>
        {
            ShowGameParticle(false);
            Zorbel_GameManager.scenePorts.rewards.openGiftBoxAward();
        }, GameObject);
    }

    /// <summary>Plays <paramref name="ani"/> on the board-top animation.</summary>
    public void topEndShowObjDoAni(string ani, bool isLoop)
    {
        if (topEndShowObj?.GetComponent<Engine.Animation.SkeletonGraphic>() is { } ske) ske.Play(ani, isLoop);
    }

    public void setPropAward() { }

    public void shakeCamera() { }
}
