using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;
using Zorbel.Framework;

namespace Zorbel.Platform;

/// <summary>
/// Boots storage: opens the player's preference file, makes it the runtime's store committed at the
/// end of every frame, and attaches the game-data mirror to the storage manager. The file is
/// closed when the runtime is disposed (or the process ends).
/// </summary>
public static class StorageStartup
{
    private static SqlitePreferenceStore? _open { get => OpenSlot.Value; set => OpenSlot.Value = value; }
    private static readonly ContextSlot<SqlitePreferenceStore?> OpenSlot = new();

    /// <summary>The durable store opened by <see cref="Start"/>, or null when it had to fall back to memory.</summary>
    public static SqlitePreferenceStore? OpenStore => _open;

    public static IPreferenceStore Start(Runtime runtime, TamselSDK_OnFileBase? gameData = null)
    {
        IPreferenceStore store;
        try
        {
            var opened = SqlitePreferenceStore.OpenInDataFolder();
            _open = opened;
            opened.AttachTo(runtime);
            runtime.AddDisposed(opened.Dispose);
            store = opened;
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
