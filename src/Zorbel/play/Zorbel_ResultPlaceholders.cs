using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// What the result panels ask of parts that are not built yet or that tests replace: the booster
/// table's picture and name of the booster the revive offers, the win panel's gift box, and the
/// rewarded videos and custom events of the service facade. Each method stands in for one such
/// call; the part that lands replaces its body. Tests put a recording subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_ResultPlaceholders
{
    private static Zorbel_ResultPlaceholders? _current;

    static Zorbel_ResultPlaceholders() => EngineStatics.Register(static () => _current = null);

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_ResultPlaceholders current
    {
        get => _current ??= new Zorbel_ResultPlaceholders();
        set => _current = value;
    }

    // ----- booster table -----

    /// <summary>The big picture of booster <paramref name="type"/> (the table row's "big_" image); none while the table is missing, and the panel shows its own icon.</summary>
    public virtual Sprite? propBigImg(Zorbel_ENUM_originalBallType type) { _ = type; return null; }

    /// <summary>The text key of the booster's name (the table row's <c>nameImgUrl</c>); none while the table is missing.</summary>
    public virtual string? propNameKey(Zorbel_ENUM_originalBallType type) { _ = type; return null; }

    // ----- win-panel gift box -----

    /// <summary>The gift box every 35 stars: until the rewards exist a panel that gives nothing; <paramref name="closeCall"/> runs when it closes.</summary>
    public virtual void openGiftBox(Action closeCall) => Zorbel_giftBoxPlaceholderPanel.Open(closeCall);

    // ----- services -----

    /// <summary>A rewarded video; <paramref name="result"/> gets whether it paid.</summary>
    public virtual void showVideo(string topic, Action<bool> result) =>
        TamselSDKManager.GetInstance().showRewardVideo(() => result(true), () => result(false), topic);

    public virtual void customEvent(string name) => TamselSDKManager.GetInstance().CustomEventDot(name);
}
