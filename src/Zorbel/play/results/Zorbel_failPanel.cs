using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The failure panel "FailPanel" after the revive offer was turned down: a sad bubble, and the
/// choice to try the level again or go home. Boss levels get their own banner.
/// </summary>
public class Zorbel_failPanel : Zorbel_resultPanel
{
    public const string ResetButton = "reset";
    public const string CloseButton = "close";

    public SkeletonGraphic? ske_lover;
    public GameObject? normalTopBg;
    public GameObject? bossTopBg;

    protected override void Awake()
    {
        base.Awake();
        var end = Zorbel_EndOfLevelPlaceholders.current;
        var lv = Zorbel_GameManager.instance?.curLV ?? 0;
        end.showSpotByFinish(Zorbel_GameManager.storedTempLV());
        var boss = Zorbel_ConfigManager.JudgeIsBossLv(lv);
        normalTopBg?.SetActive(!boss);
        bossTopBg?.SetActive(boss);
        end.levelFailEvent("level", lv);
    }

    public override void ShowMe()
    {
        var first = !_isShow && !_isShowOver;
        base.ShowMe();
        if (!first) return;
        play("lost");
        if (ske_lover is { } ske)
        {
            ske.GameObject.LocalScale = System.Numerics.Vector3.One;
            ske.TimeScale = 1.2f;
            ske.Play("animation", false);
        }
    }

    public override void buttonCallBack(string customData)
    {
        if (isCloseOver) return;
        switch (customData)
        {
            case CloseButton:
                isCloseOver = true;
                play("close");
                Zorbel_EndOfLevelPlaceholders.current.JumpScene(Zorbel_SceneValue.home);
                break;
            case ResetButton:
                isCloseOver = true;
                play("ButtonClick");
                if (Zorbel_GameManager.instance is { } game)
                {
                    Zorbel_EndOfLevelPlaceholders.current.resetScore();
                    game.gameStart();
                }
                closeSelf();
                break;
        }
    }
}
