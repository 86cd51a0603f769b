using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The framework's start, called once by the game's start-up routine: the edition's name and coin
/// animation, the audio, the coins and check-in, the platform switches, the bridge receiver, the
/// timer host, then the facade's own start.
/// </summary>
public static class TamselSDK_CommonInit
{
    /// <summary>The form the game uses: the coin animation given, audio started by <paramref name="startAudio"/>.</summary>
    public static void Init(string gameName, TamselSDK_OnFileBase? onFileBase, Action? startAudio, TamselSDK_CoinAniNodeType coinType)
    {
        TamselSDK_GlobalValue.CoinType = coinType;
        TamselSDK_GlobalValue.GameName = gameName;
        startAudio?.Invoke();
        BaseInit(onFileBase);
    }

    /// <summary>As <see cref="Init(string, TamselSDK_OnFileBase?, Action?, TamselSDK_CoinAniNodeType)"/> with the spread coin animation.</summary>
    public static void Init(string gameName, TamselSDK_OnFileBase? onFileBase, Action? startAudio) =>
        Init(gameName, onFileBase, startAudio, TamselSDK_CoinAniNodeType.Spread);

    /// <summary>The starting coin balance of a new install, as text.</summary>
    public static void SetInitGold(string gold) => TamselSDK_CoinData.CoinInitVal = gold;

    /// <summary>Runs once, at the end of the facade's start.</summary>
    public static void SetSDKInitCallBack(Action? callBack) => TamselSDKManager.GetInstance().sdkInitCallBack = callBack;

    /// <summary>Review mode and video availability as the platform reports them (both on without a host).</summary>
    public static void InitAuditStatue()
    {
        var bridge = TamselSDK_AndroidUtil.GetInstance();
        try { TamselSDK_GlobalValue.isAudit = bridge.getBoolValue("isAudit", true); }
        catch (Exception)
        {
            Log.Warning("判断审核模式异常！");
            TamselSDK_GlobalValue.isAudit = true;
        }
        TamselSDK_GlobalValue.isOpenVedio = bridge.getBoolValue(TamselSDK_AndroidUtil.isOpenVideo, true);
    }

    /// <summary>The coins and check-in on every call; the rest once per run.</summary>
    public static void BaseInit(TamselSDK_OnFileBase? onFileBase)
    {
        TamselSDK_CoinData.OnInit();
        TamselSDK_CheckData.OnInit();
        var manager = TamselSDKManager.GetInstance();
        if (manager.isBaseInit) return;
        manager.isBaseInit = true;
        InitAuditStatue();
        TamselSDK_AndroidUtil.GetInstance();
        TamselSDK_CanvasDontDestory.GetInstance().GetOtherInstance<TamselSDKTimer>();
        var callBack = manager.sdkInitCallBack;
        manager.sdkInitCallBack = null;
        manager.SDKInit(onFileBase, callBack);
    }
}
