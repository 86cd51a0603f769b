using Zorbel.App;
using Zorbel.Engine.Device;
using Zorbel.Engine.Testing;
using Zorbel.Meta;
using Zorbel.Platform;

namespace Zorbel.Tests.Framework.Coins;

/// <summary>
/// One player's game: its own data folder and a wall clock the test sets, booted through the real
/// start-up routine and restarted on the same data as often as the test needs (a player closing and
/// reopening the game, maybe days later, maybe in another time zone).
/// </summary>
internal sealed class PlayerGame : IDisposable
{
    private readonly string _folder = GameBoot.UseFreshDataFolder();

    public PlayerGame(DateTimeOffset utcNow, string zone = "UTC")
    {
        Clock = new FixedSystemClock(utcNow, TimeZoneInfo.FindSystemTimeZoneById(zone));
        Host = Boot();
    }

    public FixedSystemClock Clock { get; }
    public HeadlessHost Host { get; private set; }

    /// <summary>Quits (what was written is saved on the way out) and starts again on the same data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    /// <summary>Quits, moves the wall clock to <paramref name="utcNow"/> and starts again.</summary>
    public void RestartAt(DateTimeOffset utcNow)
    {
        Host.Dispose();
        Clock.UtcNow = utcNow;
        Host = Boot();
    }

    public void Dispose() => Host.Dispose();

    private HeadlessHost Boot()
    {
        Zorbel.Engine.Core.Log.WriteToConsole = false;
        Zorbel.Engine.Core.HostEnvironment.Set(DataFolder.OverrideVariable, _folder);
        var host = new HeadlessHost(systemClock: Clock);
        ZorbelStartup.Run(host.Runtime);
        host.Step();
        return host;
    }
}
