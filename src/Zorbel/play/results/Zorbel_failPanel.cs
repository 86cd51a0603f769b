/*
 * Shows a lost level and offers a retry or the way home. Awake reports the failure and picks the
 * banner, ShowMe plays the entry once, and buttonCallBack acts on one choice only, guarded by the
 * inherited isCloseOver flag.
 */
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
        var reports = Zorbel_GameManager.scenePorts.reports;
        // Without a running game the level counts as 0 for the boss check and the report.
        var lv = Zorbel_GameManager.instance?.curLV ?? 0;
        reports.showSpotByFinish(Zorbel_GameManager.storedTempLV());
        var boss = Zorbel_ConfigManager.JudgeIsBossLv(lv);
        normalTopBg?.SetActive(!boss);
        bossTopBg?.SetActive(boss);
        reports.levelFailEvent("level", lv);
    }

    public override void ShowMe()
    {
        // Read before base.ShowMe, which may change these flags; a repeated call then does not
        // replay the sound and animation.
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
                // Set before leaving, so a second press during the exit is ignored.
                isCloseOver = true;
                play("close");
                Zorbel_GameManager.scenePorts.exits.JumpScene(Zorbel_SceneValue.home);
                break;
            case ResetButton:
                isCloseOver = true;
                play("ButtonClick");
                Zorbel_GameManager.instance?.gameStart();
                closeSelf();
                break;
        }
    }
}
