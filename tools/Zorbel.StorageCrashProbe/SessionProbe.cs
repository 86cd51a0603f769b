using System.Numerics;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;

namespace Zorbel.StorageCrashProbe;

/// <summary>
/// A scripted session for the kill test: from the stored level on, every level is a one-shot board
/// won by one ball fired straight up; "won L" is printed in the frame the win is decided, then the
/// celebration and the win panel play for a while before the next level starts. Runs until killed.
/// </summary>
internal static class SessionProbe
{
    private const string Level = "{\"data\": \"0,0,0,0,1,0,1,0,0,0,0\", \"num\": 10, \"array\": [1, 1], \"rec\": [100, 200, 300]}";

    public static int Run(HeadlessHost host, int seed)
    {
        var random = new Random(seed);
        host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        var game = Zorbel_GameManager.instance!;
        game.loadText = path =>
        {
            var first = (int.Parse(path[(path.LastIndexOf('/') + 1)..], System.Globalization.CultureInfo.InvariantCulture) - 1) * Zorbel_levelFile.LevelsPerFile + 1;
            return "{" + string.Join(",", Enumerable.Range(first, Zorbel_levelFile.LevelsPerFile).Select(i => $"\"{i}\": {Level}")) + "}";
        };
        // Frames run at the pace of a real window, so a kill lands at a real moment of the session.
        var pace = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        host.BeforeFrame += () =>
        {
            var due = ++frames * host.FrameSeconds - pace.Elapsed.TotalSeconds;
            if (due > 0.001) Thread.Sleep(TimeSpan.FromSeconds(due));
        };
        var ui = TamselSDK_UIManager.GetInstance();
        Console.Out.WriteLine("ready " + Zorbel.Config.Zorbel_GlobalValue.goLV);
        while (true)
        {
            if (!host.StepUntil(() => game.isGameStart && Zorbel_touchManager.instance!.canOperate && ui.panelDic.Count == 0, 900))
            {
                Console.Error.WriteLine("level " + game.curLV + " never became playable");
                return 1;
            }
            var level = game.curLV;
            var launcher = ZorbelGameScene.LauncherPosition;
            host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(0, 600), 8);
            host.Step();
            host.Pointer.Release();
            if (!host.StepUntil(() => game.gameEndType == Zorbel_GameManager.GameEndWon, 600))
            {
                Console.Error.WriteLine("level " + level + " was not won");
                return 1;
            }
            Console.Out.WriteLine("won " + level);
            // The celebration, the count-down and some time on the win panel.
            host.StepSeconds(4 + random.NextDouble() * 3);
            foreach (var name in ui.panelDic.Keys.ToArray()) ui.HidePanel(name);
            game.curLV = level + 1;
            game.gameStart();
        }
    }
}
