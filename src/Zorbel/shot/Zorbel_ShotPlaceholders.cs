using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Shot;

/// <summary>
/// Every call the aim, the aim line and the shot make into other parts: the HUD (top bar, booster
/// previews, trails, end judging), the sounds, the art registry, and the ball view's tray, effect
/// and bump animations, each forwarded to the real object. Using a booster is still a stand-in
/// that does nothing.
/// Tests put a recording subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_ShotPlaceholders
{
    private static Zorbel_ShotPlaceholders? _current;

    static Zorbel_ShotPlaceholders() => EngineStatics.Register(static () => _current = null);

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_ShotPlaceholders current
    {
        get => _current ??= new Zorbel_ShotPlaceholders();
        set => _current = value;
    }

    // ----- HUD -----

    public virtual void hideTop() => Hud?.hideTop();

    public virtual void showTop() => Hud?.showTop();

    /// <summary>The HUD's top bar is fully shown.</summary>
    public virtual bool topUIShowOver => Hud?.topUIShowOver ?? true;

    public virtual void showBombShowRange(int curGridIndex) => Hud?.showBombShowRange(curGridIndex);

    public virtual void showUniversalShowRange(Zorbel_Stct_GridInfo gridInfo) => Hud?.showUniversalShowRange(gridInfo);

    public virtual void showLightRange(Zorbel_Stct_GridInfo gridInfo) => Hud?.showLightRange(gridInfo);

    public virtual void showFireBallRange(List<Zorbel_BallInfoData> allBall) => Hud?.showFireBallRange(allBall);

    public virtual void hideBombShowRange() => Hud?.hideBombShowRange();

    /// <summary>A trail for a flying view (kind 0 tinted, 1 plain, 2 fire), or none.</summary>
    public virtual GameObject? showTuoWei(Vector3 pos, string colorHex, int kind) => Hud?.showTuoWei(pos, colorHex, kind);

    private static Play.Zorbel_gameUIManager? Hud => Play.Zorbel_gameUIManager.instance;

    /// <summary>The trail is done: its particles stop and it goes back to the HUD's pool.</summary>
    public virtual void recycleTuoWei(GameObject trail)
    {
        trail.GetComponent<ParticleSystem>()?.Stop();
        trail.Name = Play.Zorbel_gameUIManager.NoUse;
    }

    /// <summary>The HUD's end check after a quiet landing or a fire ball.</summary>
    public virtual void judgeGameEnd() => Hud?.judgeGameEnd();

    /// <summary>The level controller's end of level (a sniper took the last ball).</summary>
    public virtual void judgeGameEndOfLevel(bool isWin) => Zorbel.Play.Zorbel_GameManager.instance?.judgeGameEnd(isWin);

    public virtual void showEncourageTip(int times, int type) => Hud?.showEncourageTip(times, type);

    // ----- boosters -----

    /// <summary>One booster of this kind was used: the selected button gives it away or the stock drops.</summary>
    public virtual void useProp(Zorbel_ENUM_originalBallType kind) => Play.Zorbel_GameManager.instance?.useProp(kind);

    // ----- sounds -----

    public virtual void playSound(string name) => TamselSDK_AudioMgr.GetInstance().PlayAudio(name);

    // ----- ball view (tray, flight and bump animations) -----

    /// <summary>Turns a tray view to the aim: its z rotation in degrees.</summary>
    public virtual void angleTween(Zorbel_ballItem view, float degrees) => view.angleTween = degrees;

    /// <summary>Turns a tray view back upright, the short way.</summary>
    public virtual void ResetAngle(Zorbel_ballItem view) => view.ResetAngle();

    /// <summary>The tray view is in the middle of a swap.</summary>
    public virtual bool isChanging(Zorbel_ballItem view) => view.isChanging;

    public virtual void setInitScale(Zorbel_ballItem view, float scale) => view.initScale = scale;

    public virtual void stopShake(Zorbel_ballItem view) => view.stopShake();

    public virtual void addOutsideForce(Zorbel_ballItem view, Vector3 startPos, float force, float delayTime) =>
        view.addOutsideForce(startPos, force, delayTime);

    /// <summary>The view's launch effect, or none.</summary>
    public virtual GameObject? shootEffectOf(Zorbel_ballItem view) => Alive(view.shootEffect);

    /// <summary>The view's hit effect (played while it settles), or none.</summary>
    public virtual GameObject? hitEffectOf(Zorbel_ballItem view) => Alive(view.hitSke);

    /// <summary>The landing glow: shown at <paramref name="scale"/> and its animation played once from the start.</summary>
    public virtual void playHitEffect(GameObject hitEffect, float scale)
    {
        hitEffect.SetActive(true);
        hitEffect.LocalScale = new Vector3(scale, scale, 1);
        if (hitEffect.GetComponent<SkeletonGraphic>() is not { } glow) return;
        glow.SetToSetupPose();
        glow.Play(HitEffectAnimation, false);
    }

    public const string HitEffectAnimation = "liang";

    /// <summary>The shot falls into a vortex: its landing glow goes.</summary>
    public virtual void hideHitEffect(Zorbel_ballItem view) => Alive(view.hitSke)?.SetActive(false);

    private static GameObject? Alive(GameObject? effect) => effect is { IsDestroyed: false } ? effect : null;

    public virtual void SetSnipeZInd() => Zorbel_gridOperateManager.instance?.SetSnipeZInd();

    // ----- aim dots -----

    /// <summary>The dot image of a colour ball's aim line, or none (the dot then shows the ball's tint).</summary>
    public virtual Sprite? GetLinePointImgs(string url) => Zorbel_ballImgsSkeManager.GetLinePointImgs(url);

    public virtual void lineToScale(GameObject dot, bool isSort, float time) => dot.GetComponent<Zorbel_ballItem>()?.lineToScale(isSort, time);

    public virtual void lineToScaleStop(GameObject dot) => dot.GetComponent<Zorbel_ballItem>()?.lineToScaleStop();
}
