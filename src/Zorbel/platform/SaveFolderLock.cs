namespace Zorbel.Platform;

/// <summary>
/// One game per save: a window holds an exclusive lock on a file in its data folder for as long as
/// it runs, so a second window on the same save cannot start and silently undo the first one's
/// progress. The lock is the operating system's (released when the process ends, even by a kill),
/// so a crashed game never leaves a stale lock behind. Other data folders are not affected.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "zorbel.lock";

    private readonly FileStream _file;

    private SaveFolderLock(FileStream file, string path)
    {
        _file = file;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (made if missing). Null when it cannot be had:
    /// <paramref name="heldByAnother"/> tells a game holding it from a folder where no lock can be
    /// made at all (a full disk, a read-only folder), where the game may still run.
    /// </summary>
    public static SaveFolderLock? TryAcquire(string folder, out bool heldByAnother)
    {
        heldByAnother = false;
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            heldByAnother = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Zorbel.Engine.Core.Log.Warning($"the save's lock '{path}' cannot be made ({e.Message}); a second game on this save would not be stopped");
            return null;
        }
        try
        {
            // The holder's process id, for whoever wonders which game holds the save.
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            file.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same.
        }
        return new SaveFolderLock(file, path);
    }

    /// <summary>Takes the lock of <paramref name="folder"/>; null when it cannot be had.</summary>
    public static SaveFolderLock? TryAcquire(string folder) => TryAcquire(folder, out _);

    /// <summary>Takes the lock of the player's data folder.</summary>
    public static SaveFolderLock? TryAcquireDataFolder(out bool heldByAnother) => TryAcquire(DataFolder.Resolve(), out heldByAnother);

    /// <summary>The lock is taken: EWOULDBLOCK from the lock call on Unix, a sharing violation on Windows.</summary>
    private static bool IsHeldByAnother(IOException e) => e.HResult == 11 || (e.HResult & 0xFFFF) == 32;

    public void Dispose() => _file.Dispose();
}
