using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The rewarded-video road of the result panels: "VideoStart_" + topic, the video, then on success
/// "VideoFinished_" + topic and the reward; on failure the button cools down and the player is told.
/// The test flag pays at once.
/// </summary>
public static class Zorbel_rewardVideo
{
    public const float CooldownSeconds = 5f;

    public static void Watch(string topic, Zorbel_videoCooldown? cooldown, Action reward)
    {
        if (TamselSDK_GlobalValue.isTestVideo)
        {
            reward();
            return;
        }
        var reports = Zorbel_GameManager.scenePorts.reports;
        reports.customEvent("VideoStart_" + topic);
        reports.showVideo(topic, ok =>
        {
            if (!ok)
            {
                if (cooldown is { IsDestroyed: false }) cooldown.Run(CooldownSeconds);
                showFailToast();
                return;
            }
            reports.customEvent("VideoFinished_" + topic);
            reward();
        });
    }

    /// <summary>Tells the player why the video paid nothing: no video, or today's free gifts are used up.</summary>
    public static void showFailToast() =>
        TamselSDK_CommonSimpleTool.ShowToast(Zorbel_i18nMgr.getString(TamselSDKManager.GetInstance().videoFailKey));
}
