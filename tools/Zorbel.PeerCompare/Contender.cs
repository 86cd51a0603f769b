/*
 * Owns one started game process and the window found for it. Start launches it, FindWindow must
 * succeed before a shot that uses Window, Sample reads its counters, and Dispose ends it.
 */
using System.Diagnostics;

namespace Zorbel.PeerCompare;

/// <summary>One game under measurement: its process, its window and how a shot is made in it.</summary>
internal sealed class Contender : IDisposable
{
    private readonly Process _process;
    private readonly Action<Contender> _shoot;
    private int _shots;

    private Contender(string name, Process process, Action<Contender> shoot)
    {
        Name = name;
        _process = process;
        _shoot = shoot;
    }

    public string Name { get; }
    public int Pid => _process.Id;
    public bool HasExited => _process.HasExited;
    public string? Window { get; private set; }
    public int Shots => _shots;

    public static Contender Start(string name, string file, IEnumerable<string> args, IDictionary<string, string> env, Action<Contender> shoot)
    {
        var info = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (k, v) in env) info.Environment[k] = v;
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{name} did not start");
        // The output is read and dropped, because a full pipe would block the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new Contender(name, process, shoot);
    }

    /// <summary>Finds the window of the process (xdotool by pid); false when it has none yet.</summary>
    public bool FindWindow(string display)
    {
        var found = Xdo.Run(display, "search", "--onlyvisible", "--pid", Pid.ToString()).Trim().Split('\n');
        // Splitting empty output still gives one empty string, hence the length test on the first
        // entry. When several windows match, the last one listed is taken.
        Window = found.Length > 0 && found[0].Length > 0 ? found[^1] : null;
        return Window is not null;
    }

    public void Shoot()
    {
        // The count rises after the shot, so the callback sees 0 in Shots on its first call.
        _shoot(this);
        _shots++;
    }

    public ProcessSample Sample() => ProcessSample.Read(Pid);

    public void Dispose()
    {
        // Children are killed too, and the wait for the exit ends after five seconds.
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
