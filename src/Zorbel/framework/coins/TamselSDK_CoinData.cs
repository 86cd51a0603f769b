using System.Globalization;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The player's coin balance, the game's only currency: kept in memory, written through to
/// "Key_Gold" (no prefix, as the float's text) and announced with "ON_COIN_CHANGE" on every change.
/// </summary>
public static class TamselSDK_CoinData
{
    public const string ON_COIN_CHANGE = "ON_COIN_CHANGE";

    /// <summary>The balance of a new install, as text; the start-up routine sets the game's value.</summary>
    public static string CoinInitVal { get => CoinInitValSlot.Value; set => CoinInitValSlot.Value = value; }
    private static readonly ContextSlot<string> CoinInitValSlot = new("0");

    private static float _coin { get => CoinSlot.Value; set => CoinSlot.Value = value; }
    private static readonly ContextSlot<float> CoinSlot = new();

    // Cached so that connecting the storage's reload hook allocates nothing.
    private static readonly Action Reload = OnInit;

    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    /// <summary>The balance, never below 0. Setting it stores it only when no balance is stored yet.</summary>
    public static float coin
    {
        get => _coin;
        set
        {
            _coin = Math.Max(0f, value);
            if (!Storage.JudgeHasKey(TamselSDK_GlobalValue.Key_Gold, false)) Store();
        }
    }

    /// <summary>
    /// Loads the stored balance (a missing one becomes <see cref="CoinInitVal"/>) and connects the
    /// storage's reload, so deleting "Key_Gold" or everything reloads it. Text that is not a
    /// number leaves the balance as it was.
    /// </summary>
    public static void OnInit()
    {
        TamselSDK_StorageMgr.reloadCoinBalance = Reload;
        var text = Storage.GetString(TamselSDK_GlobalValue.Key_Gold, CoinInitVal, false);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var stored) && float.IsFinite(stored))
            coin = stored;
        else
            Log.Warning($"stored coin balance '{text}' is not a number; the balance stays {_coin.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Adds (or, negative, spends) coins; spending more than the balance is refused and changes nothing.</summary>
    public static bool AddCoin(int addCoin, float delayTime = 0f) => AddCoin((float)addCoin, delayTime);

    /// <summary>Adds (or, negative, spends) coins; spending more than the balance is refused and changes nothing.</summary>
    public static bool AddCoin(float addCoin, float delayTime = 0f)
    {
        if (!float.IsFinite(addCoin))
        {
            Log.Warning("a coin amount that is not a number was ignored");
            return false;
        }
        if (addCoin < 0f && _coin < -addCoin) return false;
        coin = _coin + addCoin;
        Store();
        TamselSDK_EventCenter.GetInstance().EventTrigger(ON_COIN_CHANGE);
        return true;
    }

    /// <summary>True when the balance covers <paramref name="need"/>.</summary>
    public static bool CheckCoinEnough(float need) => need <= _coin;

    private static void Store() =>
        Storage.SetString(TamselSDK_GlobalValue.Key_Gold, _coin.ToString(CultureInfo.InvariantCulture), false);
}
