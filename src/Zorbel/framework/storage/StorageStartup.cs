using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;
using Zorbel.Platform;

namespace Zorbel.Framework;

/// <summary>
/// Boots storage: opens the player's preference file, makes it the runtime's store committed at the
/// end of every frame, and attaches the game-data mirror to the storage manager. The file is
/// closed when the next runtime starts (or the process ends).
/// </summary>
public static class StorageStartup
{
    private static SqlitePreferenceStore? _open;

    static StorageStartup() => EngineStatics.Register(static () =>
    {
        _open?.Dispose();
        _open = null;
    });

    /// <summary>The durable store opened by <see cref="Start"/>, or null when it had to fall back to memory.</summary>
    public static SqlitePreferenceStore? OpenStore => _open;

    public static IPreferenceStore Start(Runtime runtime, TamselSDK_OnFileBase? gameData = null)
    {
        IPreferenceStore store;
        try
        {
            _open = SqlitePreferenceStore.OpenInDataFolder();
            _open.AttachTo(runtime);
            store = _open;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Log.Error("the preference file could not be opened; this run keeps its settings in memory only: " + e.Message);
            store = new InMemoryPreferenceStore();
            runtime.Preferences = store;
        }
        TamselSDK_StorageMgr.GetInstance().AttachGameData(gameData ?? new TamselSDK_OnFileBase());
        return store;
    }
}
