using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// What the result panels ask of other parts, kept in one place so tests can replace them: the
/// booster table's picture and name of the booster the revive offers, the win panel's gift box,
/// and the service facade's rewarded videos and events. Each method stands in for one such
/// call; the part that lands replaces its body. Tests put a recording subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_ResultPlaceholders
{
    private static Zorbel_ResultPlaceholders? _current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_ResultPlaceholders?> CurrentSlot = new();

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_ResultPlaceholders current
    {
        get => _current ??= new Zorbel_ResultPlaceholders();
        set => _current = value;
    }

    // ----- booster table -----

    /// <summary>The big picture of booster <paramref name="type"/> (its table row's "big_" image); none for a type without a row, and the panel shows its own icon.</summary>
    public virtual Sprite? propBigImg(Zorbel_ENUM_originalBallType type)
    {
        var url = Zorbel_propData.getPropInfo(type).imgUrl;
        return string.IsNullOrEmpty(url) ? null : Zorbel_ballImgsSkeManager.GetBallImg("big_" + url);
    }

    /// <summary>The text key of the booster's name (its table row's <c>nameImgUrl</c>); none for a type without a row.</summary>
    public virtual string? propNameKey(Zorbel_ENUM_originalBallType type)
    {
        var key = Zorbel_propData.getPropInfo(type).nameImgUrl;
        return string.IsNullOrEmpty(key) ? null : key;
    }

    // ----- win-panel gift box -----

    /// <summary>The gift box every 35 stars; <paramref name="closeCall"/> runs when it has been collected.</summary>
    public virtual void openGiftBox(Action closeCall) => Meta.Zorbel_GiftBox.Open(closeCall);

    // ----- services -----

    /// <summary>A rewarded video; <paramref name="result"/> gets whether it paid.</summary>
    public virtual void showVideo(string topic, Action<bool> result) =>
        TamselSDKManager.GetInstance().showRewardVideo(() => result(true), () => result(false), topic);

    public virtual void customEvent(string name) => TamselSDKManager.GetInstance().CustomEventDot(name);
}
