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
    public readonly RecordingResultHooks Results = new();
    public readonly RecordingEndHooks End = new();
    public readonly List<string> Sounds = new();
    private readonly HashSet<object> _heard = new(ReferenceEqualityComparer.Instance);

    public ResultScene(string board = TwoRows, int supply = 30, string rec = "1000, 2000, 3000", Action? beforeScene = null)
    {
        Host = GameBoot.Start();
        beforeScene?.Invoke();
        Zorbel_ResultPlaceholders.current = Results;
        Zorbel_EndOfLevelPlaceholders.current = End;
        Host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        Game = Zorbel_GameManager.instance!;
        var file = GameSceneFixture.FileOfLevel(board, supply, rec, levels: 100);
        Game.loadText = _ => file;
        Hud = Zorbel_gameUIManager.instance!;
        Host.BeforeFrame += listen;
        Assert.True(Host.StepUntil(() => Game.isGameStart && Hud.actOver && Zorbel_touchManager.instance!.canOperate, 900));
        Sounds.Clear();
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
        foreach (var source in TamselSDK_AudioMgr.GetInstance().audioList)
            if (_heard.Add(source) && source.Clip is { } clip) Sounds.Add(clip.Name);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records the result panels' videos and events; a video pays unless <see cref="VideoFails"/>.</summary>
internal sealed class RecordingResultHooks : Zorbel_ResultPlaceholders
{
    public readonly List<string> Events = new();
    public readonly List<string> Videos = new();
    public bool VideoFails;

    public override void showVideo(string topic, Action<bool> result)
    {
        Videos.Add(topic);
        result(!VideoFails);
    }

    public override void customEvent(string name) => Events.Add(name);
}

/// <summary>Records level reports, adverts and scene changes; everything else of the end of a level stays real.</summary>
internal sealed class RecordingEndHooks : Zorbel_EndOfLevelPlaceholders
{
    public readonly List<string> Calls = new();
    public readonly List<Zorbel_ENUM_originalBallType> Boosters = new();

    public int Count(string call) => Calls.Count(c => c == call);

    public override void levelFailEvent(string mode, int lv) => Calls.Add($"fail {mode} {lv}");
    public override void showSpotByFinish(int lv) => Calls.Add("spot " + lv);
    public override void JumpScene(string sceneName) => Calls.Add("jump " + sceneName);
    public override void showPropAddAni(Zorbel_ENUM_originalBallType kind, int num)
    {
        for (var i = 0; i < num; i++) Boosters.Add(kind);
    }
}
