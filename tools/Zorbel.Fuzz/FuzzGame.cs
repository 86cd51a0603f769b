using Zorbel.App;
using Zorbel.Config;
using Zorbel.Engine.Testing;
using Zorbel.Meta;
using Zorbel.Platform;
using Zorbel.Play;
using Zorbel.Play.Scene;

namespace Zorbel.Fuzz;

/// <summary>The headless game the inputs go through: booted as the player's game boots, on its own data folder, in the game scene.</summary>
public sealed class FuzzGame : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-fuzz-" + Guid.NewGuid().ToString("N"));
    private int _folders;

    public FuzzGame()
    {
        Boot(NewFolder());
        LevelFile = Zorbel_TextSource.Load(Zorbel_levelFile.ResourcePath(1)) ?? throw new InvalidOperationException("no level file 1");
        TextTable = Zorbel_TextSource.Load("i18n/res/label/en") ?? throw new InvalidOperationException("no English text table");
    }

    public HeadlessHost Host { get; private set; } = null!;

    public Zorbel_GameManager Game => Zorbel_GameManager.instance ?? throw new InvalidOperationException("the game scene is gone");

    /// <summary>The sound inputs the damaged ones are made from.</summary>
    public string LevelFile { get; }
    public string TextTable { get; }

    public string NewFolder() => Path.Combine(_root, (_folders++).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Starts the game again on <paramref name="dataFolder"/> and opens the game scene.</summary>
    public void Boot(string dataFolder)
    {
        Host?.Dispose();
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, dataFolder);
        Host = new HeadlessHost();
        ZorbelStartup.Run(Host.Runtime);
        Host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        Host.StepUntil(() => Zorbel_GameManager.instance is not null, 30);
        Zorbel_GameManager.instance!.startOnSceneEntry = false;
    }

    public void Dispose()
    {
        Host?.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
