using System.Numerics;
using Zorbel.Engine.Testing;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Play;

namespace Zorbel.Tests.Meta.Guide;

/// <summary>
/// A new player's game scene on a given level with its tutorials pending: the real tutorial table
/// (or one handed in), and a board of our own for every level.
/// </summary>
internal sealed class GuideScene : IDisposable
{
    public const string Board = "1,1,2,2,3,3,4,4,5,5,6|6,5,5,4,4,3,3,2,2,1,1|1,1,2,2,3,3,4,4,5,5,6";

    public readonly HeadlessHost Host;
    public readonly Zorbel_GameManager Game;

    public GuideScene(int level, string? guideTable = null, bool startBeforeTutorial = false)
    {
        Host = GameBoot.Start(tutorials: true);
        if (guideTable is not null) Reload(guideTable);
        Zorbel_GlobalValue.goLV = level;
        Host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        Game = Zorbel_GameManager.instance!;
        Game.isShowInGameBefore = startBeforeTutorial;
        var file = GameSceneFixture.FileOfLevel(Board, 30, "1000, 2000, 3000", levels: Math.Max(level, 1));
        Game.loadText = _ => file;
    }

    /// <summary>Loads <paramref name="table"/> as the tutorial data (level files are the real ones).</summary>
    public static void Reload(string table, Func<string, string?>? levels = null)
    {
        Zorbel_elementGuideData.loadText = path => path == Zorbel_elementGuideData.DataPath ? table : (levels ?? Zorbel_TextSource.Load)(path);
        Zorbel_elementGuideData.OnInit();
    }

    public Zorbel_GuideInGamePanel? Overlay => Zorbel_GuideInGamePanel.instance;

    public Zorbel_guidePanel? Card => Zorbel.Framework.TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_guidePanel>(Zorbel_PanelValue.guidePanel);

    public bool WaitForOverlay() => Host.StepUntil(() => Overlay is not null, 900);

    public bool WaitForCard() => Host.StepUntil(() => Card is not null, 900);

    /// <summary>A canvas point on the dimming far from every control: the middle of the board area.</summary>
    public static readonly Vector2 OnTheVeil = new(-200, 100);

    public void Seconds(double s) => Host.StepSeconds(s);

    public static Vector2 At(Zorbel.Engine.Core.GameObject go) => new(go.Position.X, go.Position.Y);

    public Zorbel_touchManager Aim => Zorbel_touchManager.instance!;

    public void Dispose() => Host.Dispose();
}
