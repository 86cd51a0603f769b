using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// What the board's rules and its ball views report to the level around them (scores, the end
/// check, encouragement, the tray, trails) and the sounds and view animations they set off. The
/// board owns this port; the level implements it and the scene hands it to
/// <see cref="Zorbel_gridOperateManager.events"/>.
/// </summary>
public interface IBoardEvents
{
    /// <summary>Radius of the bomb's blast, also used for the range preview.</summary>
    int bombCycle { get; }

    void showScore(float score);

    /// <summary>A removal's score, decided now and shown when its burst plays; the ticket is for <see cref="payScore"/>.</summary>
    int promiseScore(float score);

    /// <summary>The burst shows its promised score, unless the end of the level has already counted it.</summary>
    void payScore(int ticket, float score);

    void addPropScore(int count);
    void judgeGameEnd();
    void showEncourageTip(int times, int type);
    void ShowGameParticle(bool show);

    // ----- the level's tray -----

    void setCanShooting();
    void setCanOpenFewPubbleFalse();
    void changeShootBallID();

    /// <summary>A booster ball of this kind was fired: the level gives it away or takes it from the stock.</summary>
    void useProp(Zorbel_ENUM_originalBallType kind);

    /// <summary>The level ends now (a sniper caught the last ball of the supply).</summary>
    void judgeGameEndOfLevel(bool isWin);

    // ----- a flying view's trail -----

    /// <summary>A trail for a flying view (kind 0 tinted, 1 plain, 2 fire), or none.</summary>
    GameObject? showTuoWei(Vector3 pos, string colorHex, int kind);

    /// <summary>The trail is done: it stops and goes back to its pool.</summary>
    void recycleTuoWei(GameObject trail);

    /// <summary>A shot's launch effect has stopped: whoever keeps the level's launch effects forgets it.</summary>
    void forgetShootEffect(GameObject effect);

    /// <summary>A landed shot's stopped launch effect is done once its last sparks fade (0.4 s): it goes, or back to a pool.</summary>
    void retireShootEffect(GameObject effect);

    // ----- panels, sound, vibration -----

    /// <summary>Opens the gift reward panel; the panel fills itself with the gift ball's reward.</summary>
    void openGiftBoxAward();

    void playSound(string name);
    void vibrate();

    // ----- ball view animations -----

    void doEliminateBall(Zorbel_ballItem view, bool playAudio, float score, string color, float delayTime, bool isShowEff);
    void beBomb(Zorbel_ballItem view, float score, float delayTime, int type);
    void doEliminateBallOneStemp(Zorbel_ballItem view, float delayTime, int eliStartueInd);
    void doDrop(Zorbel_ballItem view, float otherDelayTime, int eliStartueInd);
    void doFireBall(Zorbel_ballItem view, float score, float delayTime, bool isEliOver, int eliStartueInd);
    void doFlashBall(Zorbel_ballItem view, int line);
    void bombSelf(Zorbel_ballItem view, bool isUniversal);

    /// <summary>The vortex's view swallows the shot's view; the end is then judged.</summary>
    void getSuckedInVortexBall(Zorbel_ballItem vortexView, Zorbel_ballItem beInBall);

    /// <summary>The sniper's view shoots the shot's view, which then ends with <see cref="Zorbel_ballItem.beSnepi"/>.</summary>
    void doSnepi(Zorbel_ballItem snipeView, Zorbel_ballItem beSnepiBall);

    void beSnepi(Zorbel_ballItem view);
    void beStend(Zorbel_ballItem view, Zorbel_coverTypeProperty curcoverInfo);
    void doHide(Zorbel_ballItem view);
    void setConverImgObjFalse(Zorbel_ballItem view);

    /// <summary>A landing's ripple pushes the view away from <paramref name="startPos"/>.</summary>
    void addOutsideForce(Zorbel_ballItem view, Vector3 startPos, float force, float delayTime);
}
