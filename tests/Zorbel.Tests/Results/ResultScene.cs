using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Play;

namespace Zorbel.Tests.Results;

/// <summary>
/// The real game scene booted as the player's game boots, every level the same small board, with
/// the result panels real and the videos, events, level reports and scene changes recorded.
/// Sounds are read off the audio manager frame by frame.
/// </summary>
internal sealed class ResultScene : IDisposable
{
    /// <summary>Two colours, one row each: the level needs clearing until both rows are gone.</summary>
    public const string TwoRows = "1,1,1,1,1,1,1,1,1,1,1|2,2,2,2,2,2,2,2,2,2,2";

    public readonly HeadlessHost Host;
    public readonly Zorbel_GameManager Game;
    public readonly Zorbel_gameUIManager Hud;
    public readonly RecordingPlayPorts Results = new();
    public RecordingPlayPorts End => Results;

    /// <summary>The boosters credited while the scene ran, in the order their stock rose.</summary>
    public readonly List<Zorbel_ENUM_originalBallType> Boosters = new();
    private readonly Dictionary<Zorbel_ENUM_originalBallType, int> _stock = new();
    public readonly List<string> Sounds = new();
    private readonly HashSet<object> _heard = new(ReferenceEqualityComparer.Instance);

    public ResultScene(string board = TwoRows, int supply = 30, string rec = "1000, 2000, 3000", Action? beforeScene = null)
    {
        Host = GameBoot.Start();
        beforeScene?.Invoke();
        Host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        Game = Zorbel_GameManager.instance!;
        Results.Into(Game.ports, realPanels: true);
        foreach (var kind in Zorbel_gameUIManager.BoosterTypes) _stock[kind] = Zorbel_propData.getPropNum(kind);
        var file = GameSceneFixture.FileOfLevel(board, supply, rec, levels: 100);
        Game.loadText = _ => file;
        Hud = Zorbel_gameUIManager.instance!;
        Host.BeforeFrame += listen;
        Assert.True(Host.StepUntil(() => Game.isGameStart && Hud.actOver && Zorbel_touchManager.instance!.canOperate, 900));
        Sounds.Clear();
        Results.Calls.Clear();
        Results.Events.Clear();
        Boosters.Clear();
    }

    public static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();
    public static TamselSDK_UIManager Ui => TamselSDK_UIManager.GetInstance();

    public T? Panel<T>(string name) where T : class => Ui.GetPanel<T>(name);

    public void Seconds(double s) => Host.StepSeconds(s);

    public int Heard(string sound) => Sounds.Count(s => s == sound);

    /// <summary>Wins the level by removing every ball through the rules, as a matching shot does.</summary>
    public void Win()
    {
        var operate = Zorbel_gridOperateManager.instance!;
        var balls = operate.allBall.ToList();
        operate.eliminateBall(balls, balls[0], false, 0, 2, true);
    }

    /// <summary>Empties the supply and the tray and judges: the board still needs clearing, so the level is lost.</summary>
    public void Lose()
    {
        Hud.residueBallNum = 0;
        Game.clearShootBall();
        Game.judgeGameEnd(true);
    }

    /// <summary>Presses and releases the named button of an open panel where it stands on the canvas.</summary>
    public void Click(TamselSDK_BasePanel panel, string button)
    {
        var target = panel.GameObject.FindDeep(button)
            ?? throw new InvalidOperationException($"no button '{button}' on {panel.panelKey}");
        var at = target.Position;
        Host.Pointer.Click(new Vector2(at.X, at.Y));
        Host.Step(2);
    }

    private void listen()
    {
        foreach (var kind in Zorbel_gameUIManager.BoosterTypes)
        {
            var now = Zorbel_propData.getPropNum(kind);
            for (var i = _stock[kind]; i < now; i++) Boosters.Add(kind);
            _stock[kind] = now;
        }
        foreach (var source in TamselSDK_AudioMgr.GetInstance().audioList)
            if (_heard.Add(source) && source.Clip is { } clip) Sounds.Add(clip.Name);
    }

    public void Dispose() => Host.Dispose();
}
