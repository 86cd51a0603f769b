/*
 * Load parses the JSON file, checks it and only then calls the private constructor, so an instance
 * exists only for a file that passed. Check holds the defaults and each version block to the same
 * table of JSON kinds, while GoodsItem.From reads each goods entry. Afterwards For and FindGoods
 * answer from memory, so an edited file takes effect only through another Load.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorbel.Server.Config;

/// <summary>
/// The online parameters the service hands out, read once at start from the operator's file:
/// one "gameConfig" for every game version, overridden field by field under "versions", and the
/// goods on sale. A malformed file stops the start with a message naming the field.
/// </summary>
public sealed class GameConfigCatalog
{
    // What each known field must be; unknown fields are passed through untouched.
    private static readonly Dictionary<string, JsonValueKind[]> FieldKinds = new()
    {
        ["serverVersion"] = [JsonValueKind.String],
        ["isOpenVideo"] = [JsonValueKind.String],
        ["trackNum"] = [JsonValueKind.String],
        ["isbn"] = [JsonValueKind.String],
        ["ad_track_log"] = [JsonValueKind.True, JsonValueKind.False],
        ["isOpenPay_ios"] = [JsonValueKind.Number],
        ["isOpenPay"] = [JsonValueKind.Number],
        ["isprotocol"] = [JsonValueKind.Number],
        ["isVerified"] = [JsonValueKind.True, JsonValueKind.False],
        ["ad_interval"] = [JsonValueKind.Object],
        ["ascribeto"] = [JsonValueKind.Object],
        ["banners"] = [JsonValueKind.String],
        ["spots"] = [JsonValueKind.String],
        ["nativeDelayShowTime"] = [JsonValueKind.Number],
        ["touch_button"] = [JsonValueKind.True, JsonValueKind.False],
        ["isGameData"] = [JsonValueKind.String],
        ["AgeAppropriate"] = [JsonValueKind.Number],
        ["ThestatecontrolstoponSDK"] = [JsonValueKind.String],
        ["refreshBannerTime"] = [JsonValueKind.Number],
        ["spotRewardEnabled"] = [JsonValueKind.Number],
    };

    private readonly JsonObject _defaults;
    private readonly Dictionary<string, JsonObject> _versions;

    public IReadOnlyList<GoodsItem> Goods { get; }

    private GameConfigCatalog(JsonObject defaults, Dictionary<string, JsonObject> versions, List<GoodsItem> goods)
    {
        _defaults = defaults;
        _versions = versions;
        Goods = goods;
    }

    /// <summary>The parameters for one game version: the defaults with that version's fields over them.</summary>
    public JsonObject For(string gameVersion)
    {
        // Cloning keeps the shared defaults unchanged when overrides are written in or a caller
        // edits the result. An unknown game version gets a plain copy of the defaults.
        var merged = (JsonObject)_defaults.DeepClone();
        if (_versions.TryGetValue(gameVersion, out var overrides))
            foreach (var (key, value) in overrides)
                merged[key] = value?.DeepClone();
        return merged;
    }

    /// <summary>
    /// Ids are compared exactly, case included; if two items share an id, the first in file order
    /// wins.
    /// </summary>
    public GoodsItem? FindGoods(string goodsId) => Goods.FirstOrDefault(g => g.GoodsId == goodsId);

    public static GameConfigCatalog Load(string path)
    {
        JsonNode? root;
        try
        {
            // The parser rejects comments by default; Skip lets the operator annotate the file.
            root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"game configuration {path}: {e.Message}", e);
        }
        // This also catches a file holding only the JSON literal null, which parses to a null
        // root.
        if (root is not JsonObject top || top["gameConfig"] is not JsonObject defaults)
            throw new InvalidDataException($"game configuration {path}: a \"gameConfig\" object is required");
        Check(defaults, path, "gameConfig");

        var versions = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        if (top["versions"] is JsonObject byVersion)
            foreach (var (version, node) in byVersion)
            {
                if (node is not JsonObject fields)
                    throw new InvalidDataException($"game configuration {path}: versions.{version} must be an object");
                // Version blocks may be partial: Check looks only at fields that are present, and
                // For fills the rest from the defaults.
                Check(fields, path, "versions." + version);
                versions[version] = fields;
            }

        var goods = new List<GoodsItem>();
        if (top["goods"] is JsonArray items)
            foreach (var item in items)
                goods.Add(GoodsItem.From(item, path));
        return new GameConfigCatalog(defaults, versions, goods);
    }

    private static void Check(JsonObject fields, string path, string where)
    {
        foreach (var (key, value) in fields)
        {
            if (!FieldKinds.TryGetValue(key, out var kinds)) continue;
            // JSON null arrives as a C# null and is mapped to Null, which no entry of the table
            // allows, so a known field cannot be blanked out. For example, "isOpenPay": "1" under
            // gameConfig fails with "gameConfig.isOpenPay must be Number, not String".
            var kind = value?.GetValueKind() ?? JsonValueKind.Null;
            if (!kinds.Contains(kind))
                throw new InvalidDataException($"game configuration {path}: {where}.{key} must be {string.Join(" or ", kinds)}, not {kind}");
        }
    }
}
