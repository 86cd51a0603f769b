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

    /// <summary>Takes the lock of <paramref name="folder"/> (made if missing); null when another game holds it.</summary>
    public static SaveFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // The holder's process id, for whoever wonders which game holds the save.
            file.SetLength(0);
            var id = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            file.Write(id);
            file.Flush();
            return new SaveFolderLock(file, path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Takes the lock of the player's data folder.</summary>
    public static SaveFolderLock? TryAcquireDataFolder() => TryAcquire(DataFolder.Resolve());

    public void Dispose() => _file.Dispose();
}
