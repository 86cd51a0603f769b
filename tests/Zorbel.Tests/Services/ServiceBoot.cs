using System.Collections.Concurrent;
using Zorbel.App;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Meta;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Services;

/// <summary>Boots the game pointed at a service address, and pumps frames while real HTTP completes.</summary>
public static class ServiceBoot
{
    public static HeadlessHost Start(string? serviceRoot, string? dataFolder = null)
    {
        Zorbel.Engine.Core.HostEnvironment.Set(ZorbelStartup.ServiceUrlVariable, serviceRoot);
        try { return dataFolder is null ? GameBoot.Start() : GameBoot.StartIn(dataFolder); }
        finally { Zorbel.Engine.Core.HostEnvironment.Set(ZorbelStartup.ServiceUrlVariable, null); }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="seconds"/> of real time pass.</summary>
    public static bool Pump(this HeadlessHost host, Func<bool> done, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            host.Step();
            if (done()) return true;
            Thread.Sleep(2);
        }
        return done();
    }

    /// <summary>Collects log lines until disposed.</summary>
    public sealed class LogLines : IDisposable
    {
        private readonly ConcurrentQueue<string> _lines = new();
        private readonly Action<LogLevel, string> _sink;

        public LogLines()
        {
            _sink = (level, text) => _lines.Enqueue(level + " " + text);
            Log.AddLocalSink(_sink);
        }

        public IReadOnlyCollection<string> Lines => _lines;
        public int Count(string fragment) => _lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));
        public void Dispose() => Log.RemoveLocalSink(_sink);
    }
}
