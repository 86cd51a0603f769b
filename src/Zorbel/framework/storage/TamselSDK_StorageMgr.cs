using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;

namespace Zorbel.Framework;

/// <summary>
/// The one way the game keeps values between runs: typed values in the preference store under the
/// game's key prefix, a registry of every key touched ("allKey"), a mirror of every written value
/// for the cloud save, and change events on the event centre.
/// </summary>
public partial class TamselSDK_StorageMgr : TamselSDK_BaseManager<TamselSDK_StorageMgr>
{
    public const string ON_STORAGE_CHANGE = "ON_STORAGE_CHANGE";
    public const string AllKey = "allKey";

    public const string TypeString = "string";
    public const string TypeInt = "int";
    public const string TypeFloat = "float";
    public const string TypeBool = "bool";

    private const string EmptyRegistry = "{}";

    private IPreferenceStore? _store;
    private readonly InMemoryPreferenceStore _fallback = new();

    // The parsed registry, valid while the stored "allKey" is the very text it was parsed from.
    private Dictionary<string, string> _registry = new(StringComparer.Ordinal);
    private string? _registryText;
    private IPreferenceStore? _registryStore;

    /// <summary>The game-data mirror, attached at start-up; null before that.</summary>
    public TamselSDK_OnFileBase? onFileBase { get; private set; }

    /// <summary>The preference store written to: the one set here, else the runtime's.</summary>
    public IPreferenceStore store
    {
        get => _store ?? Runtime.Current?.Preferences ?? _fallback;
        set => _store = value;
    }

    /// <summary>Attaches the mirror; its map starts empty, so it holds what this run writes.</summary>
    public void AttachGameData(TamselSDK_OnFileBase data)
    {
        data.gameDataDic = new Dictionary<string, object>(StringComparer.Ordinal);
        onFileBase = data;
    }

    /// <summary>Makes every change so far durable now, rather than at the end of the frame: for a result that must survive an immediate kill.</summary>
    public void SaveNow() => store.Save();

    /// <summary>The key as stored: the game's name followed by the key when prefixed.</summary>
    public static string FullKey(string key, bool addPrefix) => addPrefix ? TamselSDK_GlobalValue.GameName + key : key;

    public Dictionary<string, string> GetAllKey() => new(Registry(), StringComparer.Ordinal);

    public void SetAllKey(Dictionary<string, string> allSavePrefs)
    {
        _registry = new Dictionary<string, string>(allSavePrefs, StringComparer.Ordinal);
        WriteRegistry();
    }

    /// <summary>Registers a full key with its type (once), then raises "ON_STORAGE_CHANGE" in every case.</summary>
    public void AddKey(string key, string typeName)
    {
        var registry = Registry();
        if (registry.TryAdd(key, typeName)) WriteRegistry();
        RaiseStorageChange();
    }

    private Dictionary<string, string> Registry()
    {
        var current = store;
        var text = current.GetString(AllKey, EmptyRegistry);
        if (ReferenceEquals(current, _registryStore) && ReferenceEquals(text, _registryText)) return _registry;
        if (!Json.TryFromJson<Dictionary<string, string>>(text, out var parsed))
        {
            if (text != EmptyRegistry) Log.Warning("the key registry could not be read; it starts empty");
            parsed = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        _registry = new Dictionary<string, string>(parsed, StringComparer.Ordinal);
        _registryStore = current;
        _registryText = text;
        return _registry;
    }

    private void WriteRegistry()
    {
        var current = store;
        current.SetString(AllKey, Json.ToJson(_registry));
        _registryStore = current;
        _registryText = current.GetString(AllKey, EmptyRegistry);
    }

    private void ForgetRegistry()
    {
        _registry = new Dictionary<string, string>(StringComparer.Ordinal);
        _registryStore = null;
        _registryText = null;
    }

    private static void RaiseStorageChange() => TamselSDK_EventCenter.GetInstance().EventTrigger(ON_STORAGE_CHANGE);
}
