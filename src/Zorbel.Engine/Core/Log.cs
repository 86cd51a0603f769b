namespace Zorbel.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The one logger of the process. Messages are written as given; sinks decide where they go.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly AsyncLocal<Action<LogLevel, string>[]?> LocalSinks = new();
    private static bool _console = true;

    /// <summary>Writes to standard error as well as to the sinks (on by default; tests switch it off).</summary>
    public static bool WriteToConsole { get => _console; set => _console = value; }

    public static void AddSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Remove(sink); }

    /// <summary>
    /// A sink for the messages written in this flow of control only (the caller and the tasks and
    /// threads it starts), so a test that reads the log sees its own game's lines and not those of a
    /// test running beside it.
    /// </summary>
    public static void AddLocalSink(Action<LogLevel, string> sink) => LocalSinks.Value = [.. LocalSinks.Value ?? [], sink];

    public static void RemoveLocalSink(Action<LogLevel, string> sink)
    {
        if (LocalSinks.Value is not { } sinks) return;
        var left = sinks.Where(s => s != sink).ToArray();
        LocalSinks.Value = left.Length == 0 ? null : left;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, context + ": " + e);

    public static void Write(LogLevel level, string message)
    {
        if (_console)
        {
            var tag = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            Console.Error.WriteLine(tag + message);
        }
        if (LocalSinks.Value is { } local)
            foreach (var sink in local) sink(level, message);
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            if (Sinks.Count == 0) return;
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks) sink(level, message);
    }
}
