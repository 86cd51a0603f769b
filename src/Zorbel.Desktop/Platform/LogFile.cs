using System.Globalization;
using System.Text;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Platform;

/// <summary>
/// Keeps the log in a file beside standard error: "zorbel.log" in the state folder, each line
/// stamped with the local time. Every start begins a new file and the earlier ones move down
/// ("zorbel.1.log" is the previous run); a file that grows past its cap is rotated the same way.
/// Without a writable folder the game still runs, with one warning on standard error.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "zorbel.log";
    public const long DefaultCapBytes = 2 * 1024 * 1024;
    public const int DefaultKept = 5;

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly long _capBytes;
    private readonly int _kept;
    private readonly Func<DateTime> _now;
    private StreamWriter? _writer;

    private LogFile(string folder, long capBytes, int kept, Func<DateTime> now)
    {
        _folder = folder;
        _capBytes = capBytes;
        _kept = kept;
        _now = now;
    }

    public string Path => System.IO.Path.Combine(_folder, FileName);

    /// <summary>Starts a new log file in <paramref name="folder"/> and adds it as a sink of <see cref="Log"/>; null when the folder cannot be written.</summary>
    public static LogFile? Start(string folder, long capBytes = DefaultCapBytes, int kept = DefaultKept, Func<DateTime>? now = null)
    {
        var file = new LogFile(folder, capBytes, kept, now ?? (() => DateTime.Now));
        try
        {
            Directory.CreateDirectory(folder);
            file.Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] no log file in {folder}: {e.Message}");
            return null;
        }
        Log.AddSink(file.Write);
        // A crash's report goes to the file too (the runtime prints it on standard error itself).
        AppDomain.CurrentDomain.UnhandledException += file.RecordCrash;
        return file;
    }

    /// <summary>The file a rotated log of age <paramref name="age"/> lives in (0 = the current one).</summary>
    public static string Rotated(string folder, int age) =>
        System.IO.Path.Combine(folder, age == 0 ? FileName : $"zorbel.{age}.log");

    private void RecordCrash(object? sender, UnhandledExceptionEventArgs e) =>
        Write(LogLevel.Error, "the game stopped on an unexpected error: " + e.ExceptionObject);

    private void Write(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        var line = _now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + tag + message;
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(line);
                if (_writer.BaseStream.Length >= _capBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk must not take the game down: the file stops, standard error goes on.
                _writer?.Dispose();
                _writer = null;
                Console.Error.WriteLine($"[warn] the log file stopped: {e.Message}");
            }
        }
    }

    /// <summary>Closes the current file, shifts the kept ones down by one (the oldest goes) and opens a fresh one.</summary>
    private void Rotate()
    {
        _writer?.Dispose();
        _writer = null;
        File.Delete(Rotated(_folder, _kept));
        for (var age = _kept - 1; age >= 0; age--)
        {
            var from = Rotated(_folder, age);
            if (File.Exists(from)) File.Move(from, Rotated(_folder, age + 1), overwrite: true);
        }
        var stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Dispose()
    {
        Log.RemoveSink(Write);
        AppDomain.CurrentDomain.UnhandledException -= RecordCrash;
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
