using System.Globalization;
using System.Text.Json;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// What a cloud save carries and how it comes back. An upload carries every registered key with
/// its value (the mirror's where this run changed it), not only this run's writes, so a save
/// restored elsewhere is whole. A restore writes each value back through the storage manager, so
/// it lasts beyond this run and reads see it at once.
/// </summary>
public static class TamselSDK_CloudSnapshot
{
    public static string Build(TamselSDK_StorageMgr storage)
    {
        var map = new SortedDictionary<string, object>(StringComparer.Ordinal);
        var mirror = storage.onFileBase;
        var store = storage.store;
        foreach (var (key, type) in storage.GetAllKey())
        {
            if (mirror is not null && mirror.gameDataDic.TryGetValue(key, out var mirrored))
            {
                map[key] = mirrored;
                continue;
            }
            if (!store.HasKey(key)) continue;
            map[key] = type switch
            {
                TamselSDK_StorageMgr.TypeInt => store.GetInt(key),
                TamselSDK_StorageMgr.TypeFloat => store.GetFloat(key),
                TamselSDK_StorageMgr.TypeBool => store.GetString(key) == "1",
                _ => store.GetString(key),
            };
        }
        return map.Count == 0 ? "" : Json.ToJson(map);
    }

    /// <summary>Writes a downloaded map into storage; false (and nothing written) when it is not a map.</summary>
    public static bool Restore(TamselSDK_StorageMgr storage, string json)
    {
        Dictionary<string, JsonElement>? map;
        try { map = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json); }
        catch (JsonException) { map = null; }
        if (map is null)
        {
            Log.Warning("the downloaded save is not a map of values; local values stay");
            return false;
        }
        var types = storage.GetAllKey();
        foreach (var (key, value) in map)
        {
            types.TryGetValue(key, out string? type);
            switch (type ?? KindOf(value))
            {
                case TamselSDK_StorageMgr.TypeBool:
                    storage.SetBool(key, value.ValueKind == JsonValueKind.True || Text(value) is "1" or "true" or "True", false);
                    break;
                case TamselSDK_StorageMgr.TypeInt when int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int i):
                    storage.SetInt(key, i, false);
                    break;
                case TamselSDK_StorageMgr.TypeFloat when float.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                    storage.SetFloat(key, f, false);
                    break;
                default:
                    storage.SetString(key, Text(value), false);
                    break;
            }
        }
        return true;
    }

    private static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => TamselSDK_StorageMgr.TypeBool,
        JsonValueKind.Number => value.TryGetInt32(out _) ? TamselSDK_StorageMgr.TypeInt : TamselSDK_StorageMgr.TypeFloat,
        _ => TamselSDK_StorageMgr.TypeString,
    };

    private static string Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
}
