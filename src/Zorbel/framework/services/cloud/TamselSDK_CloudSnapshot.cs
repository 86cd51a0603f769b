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
            // The save's own value kinds decide (they come from the same typed setters); only a
            // number needs the local registry to tell a float from an int.
            types.TryGetValue(key, out string? registered);
            switch (value.ValueKind)
            {
                case JsonValueKind.True or JsonValueKind.False:
                    storage.SetBool(key, value.GetBoolean(), false);
                    break;
                case JsonValueKind.Number when registered != TamselSDK_StorageMgr.TypeFloat && value.TryGetInt32(out int i):
                    storage.SetInt(key, i, false);
                    break;
                case JsonValueKind.Number when value.TryGetSingle(out float f):
                    storage.SetFloat(key, f, false);
                    break;
                case JsonValueKind.String:
                    storage.SetString(key, value.GetString()!, false);
                    break;
                default:
                    Log.Warning("a downloaded value that is not a text, number or switch was left out");
                    break;
            }
        }
        return true;
    }
}
