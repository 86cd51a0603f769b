using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// Every call the tray, the board advance and the launcher pop-in make into parts that are not
/// built yet: the gift box's animation, the HUD's launcher
/// effects and add-balls flight, the boosters, the tutorials and the sounds. Each method stands in
/// for one such call; the part that lands replaces its body here. A stand-in handed a continuation
/// calls it at once.
/// Tests put a recording subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_TrayPlaceholders
{
    private static Zorbel_TrayPlaceholders? _current;

    static Zorbel_TrayPlaceholders() => EngineStatics.Register(static () => _current = null);

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_TrayPlaceholders current
    {
        get => _current ??= new Zorbel_TrayPlaceholders();
        set => _current = value;
    }

    // ----- gift box -----

    /// <summary>Plays the gift box's animation.</summary>
    public virtual void playGiftAni(GameObject giftBox) => _ = giftBox;

    // ----- HUD -----

    /// <summary>The HUD's hit and launch effects for a new tray view, or none.</summary>
    public virtual (GameObject? hit, GameObject? shoot) cloneShootThing() => (null, null);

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
    public virtual bool isGuideOpen(string cookie) { _ = cookie; return false; }

    /// <summary>Finishes the open tutorial and closes its panel.</summary>
    public virtual void FinishedGuide(bool close) => _ = close;

    public virtual void setStarBoxButton(bool on) => _ = on;

    public virtual void playSound(string name) => _ = name;
}
