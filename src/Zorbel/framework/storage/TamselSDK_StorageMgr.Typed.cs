/*
 * Gives typed access to saved values: each getter or setter builds the full key, registers it with
 * its type through AddKey, and works on two copies, the preference store and the mirror in
 * onFileBase. Reads prefer the mirror, which can hold a map loaded from the cloud save, and turn
 * to the store only when the mirror is unattached or lacks the key. A getter that finds the key in
 * neither place writes its default to the store but not to the mirror. Getters register too, so a
 * plain read also raises ON_STORAGE_CHANGE.
 */
using System.Globalization;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public partial class TamselSDK_StorageMgr
{
    // Each set writes the store, then the mirror, then registers the key (which raises the change
    // event), so a listener of the event already reads the new value.

    public void SetString(string key, string val, bool addPrefix = true, bool isEncrypt = false)
    {
        var full = FullKey(key, addPrefix);
        // Both copies hold the encoded text, so a reader must pass the same isEncrypt as the
        // writer.
        var stored = isEncrypt ? TamselSDK_Encoder.Encode(val) : val ?? "";
        store.SetString(full, stored);
        onFileBase?.ChangeGameDataDic(full, stored);
        // AddKey keeps the first type registered for a key, and FixedKey later parses its text by
        // that type.
        AddKey(full, TypeString);
    }

    public string GetString(string key, string defaultVal = "", bool addPrefix = true, bool isEncrypt = false)
    {
        var full = FullKey(key, addPrefix);
        AddKey(full, TypeString);
        var mirrored = onFileBase?.GetDataByKey(full);
        // GetDataByKey returns text for whatever type the mirror holds, so an int 7 reads as "7".
        if (mirrored is not null) return isEncrypt ? TamselSDK_Encoder.Decode(mirrored) : mirrored;
        // The store property is resolved on each access; the local keeps the check, the write and
        // the read on one store.
        var s = store;
        if (!s.HasKey(full)) s.SetString(full, isEncrypt ? TamselSDK_Encoder.Encode(defaultVal) : defaultVal ?? "");
        var text = s.GetString(full, "");
        return isEncrypt ? TamselSDK_Encoder.Decode(text) : text;
    }

    public void SetInt(string key, int val, bool addPrefix = true)
    {
        var full = FullKey(key, addPrefix);
        store.SetInt(full, val);
        onFileBase?.ChangeGameDataDic(full, val);
        AddKey(full, TypeInt);
    }

    public int GetInt(string key, int defaultVal = 0, bool addPrefix = true)
    {
        var full = FullKey(key, addPrefix);
        AddKey(full, TypeInt);
        if (onFileBase is not null && onFileBase.gameDataDic.TryGetValue(full, out var mirrored))
        {
            if (mirrored is int i) return i;
            // A value of another type goes through its text: "12" gives 12, while 2.5f becomes
            // "2.5", fails to parse and gives defaultVal.
            return int.TryParse(TamselSDK_OnFileBase.TextOf(mirrored), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : defaultVal;
        }
        var s = store;
        // The first default sticks: GetInt("x", 5) on a missing key stores 5, so a later
        // GetInt("x", 9) returns 5.
        if (!s.HasKey(full)) s.SetInt(full, defaultVal);
        return s.GetInt(full, defaultVal);
    }

    public void SetFloat(string key, float val, bool addPrefix = true)
    {
        var full = FullKey(key, addPrefix);
        store.SetFloat(full, val);
        onFileBase?.ChangeGameDataDic(full, val);
        AddKey(full, TypeFloat);
    }

    public float GetFloat(string key, float defaultVal = 0f, bool addPrefix = true)
    {
        var full = FullKey(key, addPrefix);
        AddKey(full, TypeFloat);
        if (onFileBase is not null && onFileBase.gameDataDic.TryGetValue(full, out var mirrored))
        {
            if (mirrored is float f) return f;
            // JSON numbers that fit an int are loaded as int, so a float saved as 2 comes back as
            // int 2 and is parsed here to 2f.
            return float.TryParse(TamselSDK_OnFileBase.TextOf(mirrored), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : defaultVal;
        }
        var s = store;
        if (!s.HasKey(full)) s.SetFloat(full, defaultVal);
        return s.GetFloat(full, defaultVal);
    }

    public void SetBool(string key, bool val, bool addPrefix = true)
    {
        var full = FullKey(key, addPrefix);
        // The store keeps a bool as "1" or "0" text, while the mirror keeps a real bool.
        store.SetString(full, val ? "1" : "0");
        onFileBase?.ChangeGameDataDic(full, val);
        AddKey(full, TypeBool);
    }

    public bool GetBool(string key, bool defaultVal = false, bool addPrefix = true)
    {
        var full = FullKey(key, addPrefix);
        AddKey(full, TypeBool);
        if (onFileBase is not null && onFileBase.gameDataDic.TryGetValue(full, out var mirrored))
        {
            if (mirrored is bool b) return b;
            var text = TamselSDK_OnFileBase.TextOf(mirrored);
            // Any other text counts as false; defaultVal is not used once the mirror has the key.
            return text is "1" or "true" or "True";
        }
        var s = store;
        if (!s.HasKey(full)) s.SetString(full, defaultVal ? "1" : "0");
        var stored = s.GetString(full, defaultVal ? "1" : "0");
        // Accepts "True" and "False" in any case, then falls back to the "1" that SetBool writes.
        return bool.TryParse(stored, out var value) ? value : stored == "1";
    }

    /// <summary>Stores the JSON text of <paramref name="val"/> (registered as "string").</summary>
    public void SetObject<T>(string key, T val, bool addPrefix = true, bool isEncrypt = false)
    {
        var full = FullKey(key, addPrefix);
        var json = Json.ToJson(val);
        var stored = isEncrypt ? TamselSDK_Encoder.Encode(json) : json;
        store.SetString(full, stored);
        onFileBase?.ChangeGameDataDic(full, stored);
        AddKey(full, TypeString);
    }

    /// <summary>The stored object; <paramref name="defaultVal"/> when the stored text is not JSON of a T.</summary>
    public T GetObject<T>(string key, T defaultVal, bool addPrefix = true, bool isEncrypt = false)
    {
        var full = FullKey(key, addPrefix);
        AddKey(full, TypeString);
        var text = onFileBase?.GetDataByKey(full);
        // Null means no mirror or no such key; an empty string is a found value and skips the
        // store.
        if (text is null)
        {
            var s = store;
            if (!s.HasKey(full))
            {
                var json = Json.ToJson(defaultVal);
                s.SetString(full, isEncrypt ? TamselSDK_Encoder.Encode(json) : json);
            }
            text = s.GetString(full, "");
        }
        // Decoding comes after both paths join, since mirror and store hold the same encoded form.
        if (isEncrypt) text = TamselSDK_Encoder.Decode(text);
        if (Json.TryFromJson<T>(text, out var value)) return value;
        Log.Warning($"stored value of '{full}' is not a {typeof(T).Name}; the default is used");
        return defaultVal;
    }

    /// <summary>True when the full key is in the mirror or in the preference store.</summary>
    public bool JudgeHasKey(string key, bool addPrefix = true)
    {
        // Neither registers the key nor stores a default, so unlike the getters it leaves no trace
        // and raises no event.
        var full = FullKey(key, addPrefix);
        return (onFileBase?.HasKey(full) ?? false) || store.HasKey(full);
    }
}
