using System.Text;
using System.Text.Json;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Config;

/// <summary>
/// Serves the texts and images of the current language by key. The language comes from the device
/// on first use; the text table is "i18n/res/label/" + language in the game's folder, images live
/// under "i18n/res/sprite/" + language. Every text lookup loads the table first, so a toast asked
/// for before any label has shown still gets its text.
/// </summary>
public static class Zorbel_i18nMgr
{
    public static string language { get => LanguageSlot.Value; set => LanguageSlot.Value = value; }
    private static readonly ContextSlot<string> LanguageSlot = new("");
    public static Dictionary<string, string> labelData { get => LabelDataSlot.Value; set => LabelDataSlot.Value = value; }
    private static readonly ContextSlot<Dictionary<string, string>> LabelDataSlot = new(static () => new(StringComparer.Ordinal));
    public static List<Zorbel_i18nLabel> labelArr => LabelArrSlot.Value;
    private static readonly ContextSlot<List<Zorbel_i18nLabel>> LabelArrSlot = new(static () => new List<Zorbel_i18nLabel>());
    public static List<Zorbel_i18nSprite> spriteArr => SpriteArrSlot.Value;
    private static readonly ContextSlot<List<Zorbel_i18nSprite>> SpriteArrSlot = new(static () => new List<Zorbel_i18nSprite>());

    /// <summary>Picks the language from the device when none is chosen yet.</summary>
    public static void checkInit()
    {
        if (language == "") setLanguage(LanguageChoice.Current());
    }

    /// <summary>Switches to <paramref name="lan"/>, reloads its table and refreshes every label and image.</summary>
    public static void setLanguage(string lan)
    {
        if (lan == language) return;
        language = lan;
        ReloadTable();
        foreach (var sprite in spriteArr.ToArray()) sprite.ShowSprite();
    }

    /// <summary>The text for a label component; a missing key shows the key itself.</summary>
    public static string getLabel(string key, string?[]? para = null)
    {
        checkInit();
        return labelData.TryGetValue(key ?? "", out var text) && text is not null ? Fill(text, para) : key ?? "";
    }

    /// <summary>The text for code; a missing key gives "".</summary>
    public static string getString(string key, IReadOnlyList<string?>? para = null)
    {
        checkInit();
        return labelData.TryGetValue(key ?? "", out var text) && text is not null ? Fill(text, para) : "";
    }

    /// <summary>The text for code, or <paramref name="fallback"/> when the tables lack the key.</summary>
    public static string getStringOr(string key, string fallback)
    {
        var text = getString(key);
        return text.Length > 0 ? text : fallback;
    }

    /// <summary>The localized image of <paramref name="path"/>, or null.</summary>
    public static Sprite? getSprite(string path)
    {
        checkInit();
        var full = "i18n/res/sprite/" + language + "/" + path;
        var res = TamselSDK_ResMgr.GetInstance();
        if (res.Load<Sprite>(full) is { } sprite) return sprite;
        if (res.Load<TextureData>(full) is not { } texture) return null;
        return new Sprite(path, texture, 0, 0, texture.Width, texture.Height) { Pivot = new(0, 0) };
    }

    public static void addOrDelLabel(Zorbel_i18nLabel label, bool isAdd)
    {
        if (isAdd) { if (!labelArr.Contains(label)) labelArr.Add(label); }
        else labelArr.Remove(label);
    }

    public static void addOrDelSprite(Zorbel_i18nSprite sprite, bool isAdd)
    {
        if (isAdd) { if (!spriteArr.Contains(sprite)) spriteArr.Add(sprite); }
        else spriteArr.Remove(sprite);
    }

    /// <summary>Replaces "#0", "#1", … in order, stopping at the first empty parameter; a null one leaves nothing.</summary>
    public static string Fill(string text, IReadOnlyList<string?>? para)
    {
        if (para is null || para.Count == 0) return text;
        var result = new StringBuilder(text);
        for (var i = 0; i < para.Count && para[i] != ""; i++) result.Replace("#" + i, para[i] ?? "");
        return result.ToString();
    }

    private static void ReloadTable()
    {
        var asset = TamselSDK_ResMgr.GetInstance().Load<TextAsset>("i18n/res/label/" + language);
        if (asset is null) return;
        if (ReadTexts(asset.Text, language) is not { } table) return;
        labelData = table;
        foreach (var label in labelArr.ToArray()) label.ShowText();
    }

    /// <summary>
    /// The texts of a table; an entry that is not a text (null, a number, a list) is left out with
    /// a warning, so its key falls back like a missing one. Null when the table is not a JSON object.
    /// </summary>
    internal static Dictionary<string, string>? ReadTexts(string? json, string tableName)
    {
        try
        {
            using var document = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"text table '{tableName}' is not a JSON object of texts");
                return null;
            }
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            var skipped = new List<string>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) table[entry.Name] = entry.Value.GetString()!;
                else skipped.Add(entry.Name);
            }
            if (skipped.Count > 0)
                Log.Warning($"text table '{tableName}': {skipped.Count} entries are not texts and show as missing: {string.Join(", ", skipped.Take(10))}");
            return table;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A text holding half a surrogate pair reads as malformed JSON too.
            Log.Error($"text table '{tableName}' is not a JSON object of texts: {e.Message}");
            return null;
        }
    }
}
