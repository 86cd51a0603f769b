namespace Zorbel.Framework;

/// <summary>
/// While a rewarded video (or a payment) is under way: the loading overlay, hidden by the answer
/// or after 5 seconds at the latest, and a 2-second lock against a second request.
/// </summary>
public partial class TamselSDKManager
{
    public const float LoadingTimeOut = 5f;
    public const float ClickLockSeconds = 2f;

    /// <summary>A video or payment may be started.</summary>
    public bool canClickADAndPay = true;
    public int timerInd = -1;
    public int loadingTimerInd = -1;

    /// <summary>Shows the framework's loading overlay until <see cref="HideLoading"/>, or <paramref name="timeOut"/> seconds.</summary>
    public void ShowLoading(float timeOut)
    {
        CancelTimer(ref loadingTimerInd);
        loadingTimerInd = TamselSDKTimer.Once(timeOut, () =>
        {
            loadingTimerInd = -1;
            TamselSDK_CommonSimpleTool.HideLoading();
        }, this);
        TamselSDK_CommonSimpleTool.ShowLoading();
    }

    public void HideLoading()
    {
        CancelTimer(ref loadingTimerInd);
        TamselSDK_CommonSimpleTool.HideLoading();
    }

    private void LockClicks()
    {
        CancelTimer(ref timerInd);
        canClickADAndPay = false;
        timerInd = TamselSDKTimer.Once(ClickLockSeconds, () =>
        {
            timerInd = -1;
            canClickADAndPay = true;
        }, this);
    }

    private void SettleVideo()
    {
        HideLoading();
        CancelTimer(ref timerInd);
        canClickADAndPay = true;
    }

    private static void CancelTimer(ref int id)
    {
        if (id == -1) return;
        TamselSDKTimer.removeTimer(id);
        id = -1;
    }
}
