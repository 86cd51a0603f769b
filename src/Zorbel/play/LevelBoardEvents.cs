using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// The level's answers to what its board reports: scores, the end check, encouragement and trails
/// go to the HUD, the tray to the level controller; views, sounds and panels as the board plays them.
/// </summary>
public class LevelBoardEvents : BoardEvents
{
    private static Zorbel_gameUIManager? Hud => Zorbel_gameUIManager.instance;

    public override void showScore(float score) => Hud?.showScore(score);

    public override int promiseScore(float score) => Hud?.promiseScore(score) ?? 0;

    public override void payScore(int ticket, float score)
    {
        if (Hud is { } hud && !hud.takePromisedScore(ticket)) return;
        showScore(score);
    }

    public override void addPropScore(int count) => Hud?.addPropScore(count);

    public override void judgeGameEnd() => Hud?.judgeGameEnd();

    public override void showEncourageTip(int times, int type) => Hud?.showEncourageTip(times, type);

    public override void ShowGameParticle(bool show) => Hud?.ShowGameParticle(show);

    public override void setCanShooting() => Zorbel_GameManager.instance?.setCanShooting();

    public override void setCanOpenFewPubbleFalse() => Zorbel_GameManager.instance?.setCanOpenFewPubbleFalse();

    public override void changeShootBallID() => Zorbel_GameManager.instance?.changeShootBallID();

    public override void useProp(Zorbel_ENUM_originalBallType kind) => Zorbel_GameManager.instance?.useProp(kind);

    public override void judgeGameEndOfLevel(bool isWin) => Zorbel_GameManager.instance?.judgeGameEnd(isWin);

    public override GameObject? showTuoWei(Vector3 pos, string colorHex, int kind) => Hud?.showTuoWei(pos, colorHex, kind);

    /// <summary>The trail stops and goes back to the HUD's pool.</summary>
    public override void recycleTuoWei(GameObject trail)
    {
        base.recycleTuoWei(trail);
        trail.Name = Zorbel_gameUIManager.NoUse;
    }

    public override void forgetShootEffect(GameObject effect) => Hud?.shootBallshootEffectArr.Remove(effect);

    /// <summary>The HUD keeps the spent launch effect for a later tray ball.</summary>
    public override void retireShootEffect(GameObject effect)
    {
        if (Hud is { } hud) hud.keepSpentShootEffect(effect);
        else base.retireShootEffect(effect);
    }
}
