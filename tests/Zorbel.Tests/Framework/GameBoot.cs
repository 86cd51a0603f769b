using Zorbel.App;
using Zorbel.Engine.Testing;
using Zorbel.Meta;

namespace Zorbel.Tests.Framework;

/// <summary>A headless host that has run the game's start-up routine, as the real game does.</summary>
public static class GameBoot
{
    // One root per test process, removed when the process ends.
    private static readonly Lazy<string> ProcessDataRoot = new(() =>
    {
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorbel-tests", Environment.ProcessId.ToString());
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return root;
    });

    /// <summary>Rendered music shared by every test run of this machine (a cache: never the player's own).</summary>
    public static readonly string MusicCacheFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorbel-tests-cache");

    /// <summary>
    /// Boots a new player's game. The tutorials count as seen unless <paramref name="tutorials"/>
    /// is set, so a test of the board or the HUD is not stopped by the first level's tutorial.
    /// </summary>
    public static HeadlessHost Start(int seed = 12345, int width = 720, int height = 1280, bool tutorials = false)
    {
        Zorbel.Engine.Core.Log.WriteToConsole = false;
        UseTestCache();
        UseFreshDataFolder();
        var host = new HeadlessHost(seed, width, height);
        ZorbelStartup.Run(host.Runtime);
        if (!tutorials) SeeEveryTutorial();
        return host;
    }

    public static void SeeEveryTutorial()
    {
        foreach (var key in Zorbel_elementGuideData.guideInfo.Keys.ToList()) Zorbel_elementGuideData.finishCurLvGuideInfo(key);
    }

    /// <summary>Boots on a given data folder (a restart of the same player's game); the tutorials as for <see cref="Start"/>.</summary>
    public static HeadlessHost StartIn(string dataFolder, int seed = 12345, bool tutorials = false)
    {
        Zorbel.Engine.Core.Log.WriteToConsole = false;
        Zorbel.Engine.Core.HostEnvironment.Set(Zorbel.Platform.DataFolder.OverrideVariable, dataFolder);
        UseTestCache();
        var host = new HeadlessHost(seed);
        ZorbelStartup.Run(host.Runtime);
        if (!tutorials) SeeEveryTutorial();
        return host;
    }

    private static void UseTestCache() => Zorbel.Engine.Core.HostEnvironment.Set(Zorbel.Platform.CacheFolder.OverrideVariable, MusicCacheFolder);

    /// <summary>Each boot gets its own empty data folder, so no test reads another's (or the player's) saves.</summary>
    public static string UseFreshDataFolder()
    {
        var folder = System.IO.Path.Combine(ProcessDataRoot.Value, Guid.NewGuid().ToString("N"));
        Zorbel.Engine.Core.HostEnvironment.Set(Zorbel.Platform.DataFolder.OverrideVariable, folder);
        return folder;
    }
}
