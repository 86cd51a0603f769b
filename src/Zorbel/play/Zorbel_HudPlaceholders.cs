using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>
/// What the HUD asks of other parts: the aim, the level controller, the booster buttons, the
/// service facade's events, the star box, the gift reward and the tutorials.
/// Tests put a recording subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_HudPlaceholders
{
    private static Zorbel_HudPlaceholders? _current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_HudPlaceholders?> CurrentSlot = new();

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_HudPlaceholders current
    {
        get => _current ??= new Zorbel_HudPlaceholders();
        set => _current = value;
    }

    // ----- booster buttons -----

    /// <summary>The button of <paramref name="prop"/> enters or leaves its free state (<c>giveAway</c>).</summary>
    public virtual void giveAway(Zorbel_ENUM_originalBallType prop, bool isFree) => button(prop)?.giveAway(isFree);

    /// <summary>The button of <paramref name="prop"/> is deselected (<c>cancleProp</c>).</summary>
    public virtual void cancleProp(Zorbel_ENUM_originalBallType prop) => button(prop)?.cancleProp();

    /// <summary>The free-booster progress of the button of <paramref name="prop"/> (<c>updatePro</c>).</summary>
    public virtual void updatePro(Zorbel_ENUM_originalBallType prop, float progress) => button(prop)?.updatePro(progress);

    /// <summary>The controller loads booster <paramref name="prop"/> onto the launcher ball (<c>setProp</c>).</summary>
    public virtual void setProp(Zorbel_ENUM_originalBallType prop) => Zorbel_GameManager.instance?.setProp(prop, null);

    private static Zorbel_propBtn? button(Zorbel_ENUM_originalBallType prop) => Zorbel_gameUIManager.instance?.propBtnOf(prop);

    // ----- tutorials, star box, panels -----

    /// <summary>The tutorial step <paramref name="step"/> is still pending on this level.</summary>
    public virtual bool isGuidePending(string step) => Zorbel_elementGuideData.isPending(step);

    /// <summary>Shows the tutorial <paramref name="step"/>.</summary>
    public virtual void showGuide(string step) => Zorbel_GuideManager.ShowGuide(step);

    /// <summary>The star box's entry animation (<c>showAni</c>).</summary>
    public virtual void starBoxShowAni(float delay) => Zorbel_starBox.instance?.showAni(delay);

    /// <summary>The star box's progress animation (<c>doProgressAni</c>).</summary>
    public virtual void starBoxProgressAni() => Zorbel_starBox.instance?.doProgressAni();

    /// <summary>The ten-ball panel is open.</summary>
    public virtual bool isTenBallPanelOpen => Zorbel_residueTenPanel.instance is not null;

    /// <summary>The aim accepts operations (<c>canOperate</c>).</summary>
    public virtual bool canOperate => Shot.Zorbel_touchManager.instance?.canOperate ?? true;

    /// <summary>The board stands at its top position (the controller's <c>isMoveTop</c>); the top area then stays clear.</summary>
    public virtual bool isBoardAtTop => Zorbel_GameManager.instance?.isMoveTop() ?? false;

    /// <summary>Cancels a press in progress on the aim when a panel opens.</summary>
    public virtual void CancelTouchInPanelOpen() => Shot.Zorbel_touchManager.instance?.CancelTouchInPanelOpen();

    /// <summary>The reward panel of a gift ball.</summary>
    public virtual void openGiftBoxAward() => Zorbel_getBoxAwardPanel.OpenGiftReward();

    // ----- services -----

    /// <summary>A rewarded video through the service facade; <paramref name="result"/> gets whether it paid.</summary>
    public virtual void showVideo(string topic, Action<bool> result) =>
        Framework.TamselSDKManager.GetInstance().showRewardVideo(() => result(true), () => result(false), topic);

    public virtual void customEvent(string name) => TamselSDKManager.GetInstance().CustomEventDot(name);

    /// <summary>The controller's one-time ten-ball offer was made (<c>currentHandHasShowTenTip</c>).</summary>
    public virtual bool currentHandHasShowTenTip => Zorbel_GameManager.instance?.currentHandHasShowTenTip ?? false;

    /// <summary>The controller gives balls while playing (<c>giveAwayBallInGaming</c>).</summary>
    public virtual void giveAwayBallInGaming(int num) => Zorbel_GameManager.instance?.giveAwayBallInGaming(num);

    /// <summary>The controller judges the end of the level (<c>judgeGameEnd(isShowEndPanel)</c>).</summary>
    public virtual void controllerJudgeGameEnd(bool isShowEndPanel) => Zorbel_GameManager.instance?.judgeGameEnd(isShowEndPanel);
}
