using Zorbel.Engine.Testing;
using Zorbel.Meta;

namespace Zorbel.Tests.Framework;

/// <summary>A headless host that has run the game's start-up routine, as the real game does.</summary>
public static class GameBoot
{
    public static HeadlessHost Start(int seed = 12345, int width = 720, int height = 1280)
    {
        Zorbel.Engine.Core.Log.WriteToConsole = false;
        var host = new HeadlessHost(seed, width, height);
        ZorbelStartup.Run(host.Runtime);
        return host;
    }
}
