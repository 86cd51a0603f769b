using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Content;

/// <summary>
/// The background pieces rendered once into files (16-bit stereo PCM) in a cache folder and
/// streamed from there as they play, so no piece is ever held in memory whole. A file is named by
/// a hash of the piece's score and the renderer's version: a changed piece renders anew, an
/// unchanged one is never rendered twice. Files are written under a temporary name and renamed,
/// so a crash mid-render leaves no half file that looks finished.
/// </summary>
public sealed class MusicCache
{
    /// <summary>Bumped whenever the synthesis changes what a score sounds like.</summary>
    public const int RendererVersion = 1;

    private readonly string _folder;
    private readonly Dictionary<string, MusicStyle> _styles = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public MusicCache(string cacheFolder)
    {
        _folder = Path.Combine(cacheFolder, "music");
        foreach (var style in MusicPieces.All) _styles[style.Name] = style;
    }

    public bool Has(string name) => _styles.ContainsKey(name);

    /// <summary>A clip that streams the piece from its file (silent until the file is there).</summary>
    public AudioClip? Clip(string name) =>
        _styles.TryGetValue(name, out var style)
            ? new AudioClip(name, new FileSource(this, name), SoundBuffer.ToFrames(style.LengthSeconds), SoundBuffer.Rate, 2)
            : null;

    /// <summary>The file of a piece (whether or not it exists yet).</summary>
    public string FileOf(string name) => Path.Combine(_folder, $"{name}-{Key(_styles[name])}.pcm");

    /// <summary>True when the piece's file is there and whole.</summary>
    public bool IsReady(string name) => IsWhole(FileOf(name), _styles[name]);

    private static bool IsWhole(string path, MusicStyle style)
    {
        var file = new FileInfo(path);
        return file.Exists && file.Length == (long)SoundBuffer.ToFrames(style.LengthSeconds) * 4;
    }

    /// <summary>Renders every piece that has no file yet, one at a time (each takes a few tens of megabytes while it renders).</summary>
    public void EnsureAll()
    {
        foreach (var style in MusicPieces.All) Ensure(style.Name);
    }

    /// <summary>Renders the piece into its file unless it is there; false (logged) when the file cannot be written.</summary>
    public bool Ensure(string name)
    {
        lock (_gate)
        {
            var path = FileOf(name);
            if (IsWhole(path, _styles[name])) return true;
            var temp = path + "." + Environment.ProcessId + ".part";
            try
            {
                Directory.CreateDirectory(_folder);
                var buffer = SoundRecipes.RenderFresh(name)!;
                using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
                    WritePcm16(buffer.Samples, file);
                File.Move(temp, path, overwrite: true);
                RemoveStale(name, path);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"music '{name}' cannot be cached in {_folder}: {e.Message}; it stays silent");
                TryDelete(temp);
                return false;
            }
        }
    }

    private static void WritePcm16(float[] samples, Stream to)
    {
        Span<byte> chunk = stackalloc byte[8192];
        var n = 0;
        foreach (var s in samples)
        {
            var v = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            chunk[n++] = (byte)v;
            chunk[n++] = (byte)(v >> 8);
            if (n == chunk.Length)
            {
                to.Write(chunk);
                n = 0;
            }
        }
        to.Write(chunk[..n]);
    }

    /// <summary>Older renders of the same piece (another version of its score) are dropped.</summary>
    private void RemoveStale(string name, string keep)
    {
        foreach (var file in Directory.EnumerateFiles(_folder, name + "-*.pcm"))
            if (!string.Equals(file, keep, StringComparison.Ordinal)) TryDelete(file);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static string Key(MusicStyle style)
    {
        var score = JsonSerializer.Serialize(style) + "|" + RendererVersion + "|" + SoundBuffer.Rate;
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(score)), 0, 8).ToLowerInvariant();
    }

    private sealed class FileSource(MusicCache cache, string name) : IAudioStreamSource
    {
        public Stream? TryOpen()
        {
            if (!cache.IsReady(name)) return null;
            try { return new FileStream(cache.FileOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 15); }
            catch (FileNotFoundException) { return null; }
            catch (DirectoryNotFoundException) { return null; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"music '{name}' cannot be read: {e.Message}");
                return null;
            }
        }
    }
}
