namespace Zorbel.Framework;

/// <summary>Shortcuts to the shared feedback: toasts, the loading overlay and coin flights.</summary>
public static class TamselSDK_CommonSimpleTool
{
    /// <summary>The event a coin flight is announced with; the coin node that shows flights listens to it.</summary>
    public const string SHOW_COIN_ANI = "SHOW_COIN_ANI";

    public static void ShowToast(string des) => TamselSDK_ShowToastMgr.GetInstance().showToast(des);

    public static void HideAllToast() => TamselSDK_ShowToastMgr.GetInstance().HideAllToast();

    public static void ShowLoading() => TamselSDK_Loading.GetInstance().showLoading();

    public static void HideLoading() => TamselSDK_Loading.GetInstance().hideLoading();

    public static void ShowCoinAni(TamselSDK_CoinAniNodeData coinData) =>
        TamselSDK_EventCenter.GetInstance().EventTrigger(SHOW_COIN_ANI, coinData);
}
