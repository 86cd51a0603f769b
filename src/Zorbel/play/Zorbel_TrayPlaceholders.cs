using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play.Effects;

namespace Zorbel.Play;

/// <summary>
/// Every call the tray, the board advance and the launcher pop-in make into other parts: the gift
/// box's animation, the HUD's launcher effects and add-balls flight and the sounds go to the real
/// objects, as do the boosters, the tutorials and the star box; the launcher's pop-in burst is
/// still a stand-in.
/// Tests put a recording subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_TrayPlaceholders
{
    private static Zorbel_TrayPlaceholders? _current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_TrayPlaceholders?> CurrentSlot = new();

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_TrayPlaceholders current
    {
        get => _current ??= new Zorbel_TrayPlaceholders();
        set => _current = value;
    }

    // ----- gift box -----

    /// <summary>Plays the gift box's squash and stretch (its animation component is added when the template has none).</summary>
    public virtual void playGiftAni(GameObject giftBox)
    {
        var ani = giftBox.GetComponent<Zorbel_btn_ani>();
        if (ani is null)
        {
            ani = giftBox.AddComponent<Zorbel_btn_ani>();
            ani.isBtn = false;
        }
        // A reused box may still be squashing from its last ball.
        giftBox.KillTweens();
        ani.GiftBoxAni();
    }

    // ----- HUD -----

    /// <summary>The HUD's hit and launch effects for a new tray view, or none.</summary>
    public virtual (GameObject? hit, GameObject? shoot) cloneShootThing() =>
        Zorbel_gameUIManager.instance is { } hud ? hud.cloneShootThing() : (null, null);

    /// <summary>The HUD flies <paramref name="num"/> balls into the supply, then calls back.</summary>
    public virtual void addBallAni(int num, Action? resovel)
    {
        if (Zorbel_gameUIManager.instance is { } hud)
        {
            hud.addBallAni(num, resovel);
            return;
        }
        resovel?.Invoke();
    }

    /// <summary>Hides the ten-ball button.</summary>
    public virtual void hideAddBallBtn() => Zorbel_gameUIManager.instance?.showAddBallBtnObj(false, false);

    /// <summary>The first-level tutorial's removal range.</summary>
    public virtual void ShowEliRangeInGuide() => Zorbel_gameUIManager.instance?.ShowEliRangeInGuide();

    /// <summary>The launcher's particle burst and pop-in caption before the first ball shows.</summary>
    public virtual void playShowBallEffect() { }

    // ----- boosters -----

    /// <summary>A booster button is selected.</summary>
    public virtual bool isPropSelected => Zorbel_GameManager.instance?.isPropSelected ?? false;

    /// <summary>Cancels and forgets the selected booster button.</summary>
    public virtual void cancleProp() => Zorbel_GameManager.instance?.forgetProp();

    /// <summary>Takes a loaded booster off the front tray ball.</summary>
    public virtual void setPropNormal() => Zorbel_GameManager.instance?.setProp(Board.Zorbel_ENUM_originalBallType.normalBall, null);

    // ----- tutorials, star box, sounds -----

    /// <summary>The in-game tutorial with this cookie is open.</summary>
    public virtual bool isGuideOpen(string cookie) => Zorbel_GuideManager.isGuideOpen(cookie);

    /// <summary>Finishes the open in-game tutorial, and closes it when <paramref name="close"/> is set.</summary>
    public virtual void FinishedGuide(bool close) => Zorbel_GuideManager.FinishedGuide(close);

    /// <summary>The star box button takes presses or not.</summary>
    public virtual void setStarBoxButton(bool on) => Meta.Zorbel_starBox.instance?.SetBtnTrueOrFalse(on);

    public virtual void playSound(string name) => TamselSDK_AudioMgr.GetInstance().PlayAudio(name);
}
