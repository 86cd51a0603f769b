namespace Zorbel.Desktop.Platform;

/// <summary>A folder this run made for itself, removed with everything in it when the run ends.</summary>
public sealed class TemporaryFolder : IDisposable
{
    private readonly string? _path;

    private TemporaryFolder(string? path) => _path = path;

    /// <summary>Takes charge of <paramref name="path"/>; null owns nothing.</summary>
    public static TemporaryFolder Own(string? path) => new(path);

    public void Dispose()
    {
        if (_path is null) return;
        try { if (Directory.Exists(_path)) Directory.Delete(_path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
