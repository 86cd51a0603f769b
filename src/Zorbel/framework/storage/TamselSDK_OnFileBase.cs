using System.Globalization;
using System.Text.Json;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The game-data mirror: every value written through the storage manager in this run (or the map
/// last loaded from the cloud save), by full key. The cloud save uploads it as JSON.
/// </summary>
public class TamselSDK_OnFileBase
{
    public int intervalTimeCanUpTpOnline = 10;
    public Dictionary<string, object> gameDataDic = new(StringComparer.Ordinal);
    public static bool canSaveToOnline { get => CanSaveToOnlineSlot.Value; set => CanSaveToOnlineSlot.Value = value; }
    private static readonly ContextSlot<bool> CanSaveToOnlineSlot = new(true);

    /// <summary>Where uploads go; the cloud save connects itself here. Until then an upload does nothing.</summary>
    public static Action<string>? uploadToOnline { get => UploadToOnlineSlot.Value; set => UploadToOnlineSlot.Value = value; }
    private static readonly ContextSlot<Action<string>?> UploadToOnlineSlot = new();

    /// <summary>Adds or replaces a value (string, int, float or bool).</summary>
    public void ChangeGameDataDic(string key, object value) => gameDataDic[key] = value;

    public void RemoveSthKey(string key) => gameDataDic.Remove(key);

    public bool HasKey(string key) => gameDataDic.ContainsKey(key);

    /// <summary>The value's text form, or null when the key is absent.</summary>
    public string? GetDataByKey(string key) =>
        gameDataDic.TryGetValue(key, out var value) ? TextOf(value) : null;

    /// <summary>Replaces the whole map by the map in <paramref name="str"/> (JSON); text that is not such a map leaves it as it was.</summary>
    public void SetGameDataDicVal(string str)
    {
        var map = ParseMap(str);
        if (map is not null) gameDataDic = map;
    }

    public virtual void UpOnlineToLocal(string data) => SetGameDataDicVal(data);

    public virtual void InitGameData() => SaveToOnLineActualTime(0);

    /// <summary>Uploads now unless an upload ran less than <see cref="intervalTimeCanUpTpOnline"/> seconds ago.</summary>
    public void SaveToOnLine()
    {
        if (!canSaveToOnline) return;
        canSaveToOnline = false;
        Upload(ToJson());
        TamselSDKTimer.Once(intervalTimeCanUpTpOnline, static () => canSaveToOnline = true, TimerOwner());
    }

    /// <summary>Uploads the map as it is <paramref name="delayTime"/> seconds from now.</summary>
    public void SaveToOnLineActualTime(float delayTime) =>
        TamselSDKTimer.Once(delayTime, () => Upload(ToJson()), TimerOwner());

    public string ToJson() => Json.ToJson(gameDataDic);

    protected virtual void Upload(string json) => uploadToOnline?.Invoke(json);

    private static GameObject TimerOwner() => TamselSDK_CanvasDontDestory.GetInstance().GetCanvas();

    internal static string TextOf(object value) => value switch
    {
        string s => s,
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static Dictionary<string, object>? ParseMap(string str)
    {
        try
        {
            using var doc = JsonDocument.Parse(string.IsNullOrEmpty(str) ? "{}" : str);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("game data is not a JSON map; kept the current one");
                return null;
            }
            var map = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var value = ValueOf(property.Value);
                if (value is not null) map[property.Name] = value;
            }
            return map;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Warning("game data could not be read; kept the current one: " + e.Message);
            return null;
        }
    }

    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString() ?? "",
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number when element.TryGetInt32(out var i) => i,
        JsonValueKind.Number => (float)element.GetDouble(),
        _ => null,
    };
}
