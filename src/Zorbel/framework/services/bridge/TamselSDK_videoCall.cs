using System.Text.Json;

namespace Zorbel.Framework;

/// <summary>The native side's answer record; a missing key keeps its default.</summary>
public sealed record TamselSDK_videoCall(int code = TamselSDK_AndroidUtil.ACTION_AD_WATCH, int flag = -1, int action_id = -1)
{
    /// <summary>Decodes a message; null when it is not a JSON object of these keys.</summary>
    public static TamselSDK_videoCall? Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            return new TamselSDK_videoCall(
                Int(root, "code", TamselSDK_AndroidUtil.ACTION_AD_WATCH), Int(root, "flag", -1), Int(root, "action_id", -1));
        }
        catch (JsonException) { return null; }
    }

    private static int Int(JsonElement root, string key, int fallback) =>
        root.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : fallback;
}
