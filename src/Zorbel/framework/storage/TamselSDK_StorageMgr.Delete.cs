using System.Globalization;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public partial class TamselSDK_StorageMgr
{
    public const string ON_COIN_CHANGE = "ON_COIN_CHANGE";
    public const string soundTogChange = "soundTogChange";
    public const string musTogChange = "musTogChange";
    public const string vibrateTogChange = "vibrateTogChange";
    public const string audioVolChange = "audioVolChange";

    /// <summary>Reloads the coin balance from storage; the coin data connects itself here.</summary>
    public static Action? reloadCoinBalance { get => ReloadCoinBalanceSlot.Value; set => ReloadCoinBalanceSlot.Value = value; }
    private static readonly ContextSlot<Action?> ReloadCoinBalanceSlot = new();

    /// <summary>Deletes a full key.</summary>
    public void DelateKey(string key) => DelateKey(key, false);

    /// <summary>
    /// Deletes a key from the store and the mirror; when it was registered, unregisters it and
    /// raises its events. The mirror goes first, so listeners that read the key see it gone.
    /// </summary>
    public void DelateKey(string key, bool addPrefix)
    {
        var full = FullKey(key, addPrefix);
        var registry = Registry();
        store.DeleteKey(full);
        onFileBase?.RemoveSthKey(full);
        if (!registry.Remove(full)) return;
        WriteRegistry();
        ChangeKeyValEventTrigger(key);
        RaiseStorageChange();
    }

    /// <summary>Deletes everything, the mirror too (reads prefer it), then raises the events of every switch and the coins.</summary>
    public void DelateKey()
    {
        DelateAllKey();
        ChangeKeyValEventTrigger("");
        RaiseStorageChange();
    }

    /// <summary>Deletes everything in the store and the mirror, without events.</summary>
    public void DelateAllKey()
    {
        store.DeleteAll();
        onFileBase?.gameDataDic.Clear();
        ForgetRegistry();
    }

    /// <summary>Sets a registered full key from text, by its registered type; text that does not parse stores nothing but the events still run.</summary>
    public void FixedKey(string key, string fixedVal)
    {
        if (!Registry().TryGetValue(key, out var type)) return;
        switch (type)
        {
            case TypeString:
                SetString(key, fixedVal, false, false);
                break;
            case TypeInt when int.TryParse(fixedVal, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                SetInt(key, i, false);
                break;
            case TypeFloat when float.TryParse(fixedVal, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                SetFloat(key, f, false);
                break;
            case TypeBool when TryParseBool(fixedVal, out var b):
                SetBool(key, b, false);
                break;
        }
        ChangeKeyValEventTrigger(key);
        RaiseStorageChange();
    }

    /// <summary>The text form of a stored value for the inspector; "" for an unknown type.</summary>
    public string GetValInBuriedPointInfo(string? typeName, string key) => typeName switch
    {
        TypeString => store.GetString(key, ""),
        TypeInt => store.GetInt(key, 0).ToString(CultureInfo.InvariantCulture),
        TypeFloat => store.GetFloat(key, 0f).ToString(CultureInfo.InvariantCulture),
        TypeBool => store.GetString(key, "") == "1" ? "True" : "False",
        _ => "",
    };

    /// <summary>Raises the events that belong to a changed key ("" = everything was deleted).</summary>
    public void ChangeKeyValEventTrigger(string key)
    {
        var events = TamselSDK_EventCenter.GetInstance();
        switch (key)
        {
            case "":
                reloadCoinBalance?.Invoke();
                events.EventTrigger(ON_COIN_CHANGE);
                events.EventTrigger(soundTogChange);
                events.EventTrigger(musTogChange);
                events.EventTrigger(vibrateTogChange);
                events.EventTrigger(audioVolChange);
                break;
            case TamselSDK_GlobalValue.MusicSwitch:
                events.EventTrigger(musTogChange);
                break;
            case TamselSDK_GlobalValue.SoundSwitch:
                events.EventTrigger(soundTogChange);
                break;
            case TamselSDK_GlobalValue.VibrateSwitch:
                events.EventTrigger(vibrateTogChange);
                break;
            case TamselSDK_GlobalValue.AudioVolControl:
                events.EventTrigger(audioVolChange);
                break;
            case TamselSDK_GlobalValue.Key_Gold:
                reloadCoinBalance?.Invoke();
                events.EventTrigger(ON_COIN_CHANGE);
                break;
        }
    }

    private static bool TryParseBool(string text, out bool value)
    {
        if (bool.TryParse(text, out value)) return true;
        if (text == "1") { value = true; return true; }
        if (text == "0") { value = false; return true; }
        return false;
    }
}
