using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;

namespace Zorbel.StorageCrashProbe;

/// <summary>
/// Plays level 1 of a one-shot board to a win in the real game scene: 30 coins are earned first,
/// then one ball is fired straight up into the gap between two balls of its colour. Once the win
/// is recorded and its frame has ended, prints "won" and keeps running frames until it is killed.
/// </summary>
internal static class WinProbe
{
    // Row 0: colour 1 either side of the launcher's column, nothing else.
    private const string Level = "{\"1\": {\"data\": \"0,0,0,0,1,0,1,0,0,0,0\", \"num\": 10, \"array\": [1, 1], \"rec\": [100, 200, 300]}}";

    public static int Run(HeadlessHost host)
    {
        TamselSDK_CoinData.AddCoin(30);
        host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        var game = Zorbel_GameManager.instance!;
        game.loadText = _ => Level;
        // A new player meets the first level's aiming tutorial: one touch on the dimming closes it.
        if (!host.StepUntil(() => game.isGameStart || Zorbel_GuideInGamePanel.instance is not null, 600)) return Fail("the level never started");
        if (Zorbel_GuideInGamePanel.instance is not null)
        {
            host.StepSeconds(0.5);
            host.Pointer.Click(new Vector2(-200, 100));
            host.StepSeconds(0.3);
        }
        if (!host.StepUntil(() => game.isGameStart && Zorbel_touchManager.instance!.canOperate, 600)) return Fail("the level never became playable");

        var launcher = ZorbelGameScene.LauncherPosition;
        host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(0, 600), 8);
        host.Step();
        host.Pointer.Release();
        if (!host.StepUntil(() => Zorbel_GameManager.storedUnlockLVInfo().ContainsKey(2), 3000)) return Fail("the win was never recorded");
        host.Step();
        Console.Out.WriteLine("won");
        while (true) host.Step();
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }
}
