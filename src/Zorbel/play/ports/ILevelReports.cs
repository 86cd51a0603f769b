using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>What the level tells the service facade (level records, events, adverts) and the rewarded videos it asks for.</summary>
public interface ILevelReports
{
    /// <summary>A campaign level started.</summary>
    void DotGameStart(int lv);

    /// <summary>A level was finished; <paramref name="isAddALogDot"/> keeps it as the last-level record.</summary>
    void DotGameFinish(string mode, int lv, bool isAddALogDot);

    /// <summary>A level was lost, restarted or left.</summary>
    void levelFailEvent(string mode, int lv);

    /// <summary>The advert after a finished level.</summary>
    void showSpotByFinish(int lv);

    void showBanner();

    void customEvent(string name);

    /// <summary>A rewarded video; <paramref name="result"/> gets whether it paid.</summary>
    void showVideo(string topic, Action<bool> result);
}

/// <summary>The reports through the service facade.</summary>
public class ServiceLevelReports : ILevelReports
{
    private static TamselSDKManager sdk => TamselSDKManager.GetInstance();

    public virtual void DotGameStart(int lv) => sdk.DotGameStart("level", lv, true);
    public virtual void DotGameFinish(string mode, int lv, bool isAddALogDot) => sdk.DotGameFinish(mode, lv, isAddALogDot);
    public virtual void levelFailEvent(string mode, int lv) => sdk.DotGameFail(mode, lv);
    public virtual void showSpotByFinish(int lv) => sdk.showSpotByFinish(lv, null);
    public virtual void showBanner() => sdk.showBanner();
    public virtual void customEvent(string name) => sdk.CustomEventDot(name);
    public virtual void showVideo(string topic, Action<bool> result) =>
        sdk.showRewardVideo(() => result(true), () => result(false), topic);
}
