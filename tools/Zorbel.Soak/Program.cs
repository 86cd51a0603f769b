/*
 * Plays level after level in a headless host to bring out exceptions and memory growth. Each level
 * is started, made playable by WaitPlayable, then shot at through pointer input until it ends or
 * 60 turns are used. The log sink and the level loop both add to the exceptions list, and
 * garbage-collected heap sizes are taken along the way. Together these decide the exit code. One
 * seed feeds both the host and the random choices here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zorbel.App;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Platform;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;

// Zorbel.Soak [--levels N] [--seed S]: the headless game plays N levels of the real level files
// through the real game scene, aiming as the level bot chooses (its person-like profile, with a
// shaky hand), with random pauses, open panels and restarts.
// Reports exceptions and managed memory over the run; exits 1 on any exception or on memory that
// keeps growing.
var levels = 500;
var seed = 7;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--levels") levels = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
}

var folder = Path.Combine(Path.GetTempPath(), "zorbel-soak-" + Guid.NewGuid().ToString("N"));
// Set before the startup below, so that the run keeps its data in a folder of its own, deleted at
// the end.
Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, folder);
Log.WriteToConsole = false;
var exceptions = new List<string>();
Log.AddSink((level, text) =>
{
    // Only errors that carry a stack trace count, and just their first line is kept so that
    // Distinct can merge repeats in the report.
    if (level == LogLevel.Error && text.Contains("\n   at ", StringComparison.Ordinal)) exceptions.Add(text.Split('\n')[0]);
});

var random = new Random(seed);
var bot = new Zorbel.Bot.BotPlayer(Zorbel.Bot.BotProfile.Person);
using var host = new HeadlessHost(seed);
ZorbelStartup.Run(host.Runtime);
host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
host.StepUntil(() => Zorbel_GameManager.instance is not null, 60);
var game = Zorbel_GameManager.instance!;
var ui = TamselSDK_UIManager.GetInstance();
var clock = Stopwatch.StartNew();
long baseline = 0, peak = 0;
int wins = 0, losses = 0, restarts = 0, pauses = 0, shots = 0;

// Play is possible only when the touch manager accepts input and no panel is open.
bool Playable() => Zorbel_touchManager.instance?.judgeCanOperate() == true && ui.panelDic.Count == 0;

// Waits for the level to be playable; a panel that stays up (a tutorial, an offer) is closed as a player would.
bool WaitPlayable()
{
    for (var tries = 0; tries < 8; tries++)
    {
        if (host.StepUntil(Playable, 240)) return true;
        foreach (var name in ui.panelDic.Keys.ToArray()) ui.HidePanel(name);
        // From the fourth try on, a level that has not started although no panel is open gets its
        // guide step called directly.
        if (!game.isGameStart && ui.panelDic.Count == 0 && tries > 2) game.showGuide(false);
    }
    return Playable();
}

void Steps(int n) => host.Step(n);

for (var level = 1; level <= levels; level++)
{
    // Panels left from the previous level would keep Playable false. The copy made by ToArray lets
    // HidePanel change the dictionary during the loop.
    foreach (var name in ui.panelDic.Keys.ToArray()) ui.HidePanel(name);
    game.curLV = level;
    game.gameStart();
    if (!WaitPlayable()) { exceptions.Add($"level {level} never became playable"); continue; }
    for (var shot = 0; shot < 60 && game.gameEndType == 0; shot++)
    {
        // One roll picks the turn's extra event: below 0.08 a pause, from 0.08 to below 0.11 a
        // restart, otherwise none. A shot follows in each case if the level becomes playable
        // again.
        var roll = random.NextDouble();
        if (roll < 0.08)
        {
            // Esc opens the pause panel, a while later Esc closes it.
            host.Runtime.Input.KeyDown(Key.Escape);
            Steps(1);
            host.Runtime.Input.KeyUp(Key.Escape);
            Steps(random.Next(10, 90));
            host.Runtime.Input.KeyDown(Key.Escape);
            Steps(1);
            host.Runtime.Input.KeyUp(Key.Escape);
            pauses++;
        }
        else if (roll < 0.11)
        {
            game.gameStart();
            restarts++;
        }
        if (!WaitPlayable()) break;
        var launcher = ZorbelGameScene.LauncherPosition;
        var choice = bot.choose(Zorbel.Board.Zorbel_gridManager.instance!.model, game.acturallPaPos.Y,
            game.shootBallDataInfo.Select(b => b.actuallyId).ToList(), Zorbel_gameUIManager.instance?.residueBallNum ?? 0, game.curLvHasSnipe);
        if (choice.swap) game.ClickReplaceShootBall();
        // The shaky hand adds up to 1.5 degrees either way: a choice of 90 lands between 88.5 and
        // 91.5. The result is in radians for Cos and Sin.
        var angle = (choice.angle + (random.NextDouble() - 0.5) * 3) * Math.PI / 180;
        var aim = launcher + new Vector2((float)Math.Cos(angle) * 500, (float)Math.Sin(angle) * 500);
        host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(aim, 6);
        // A step between drag and release lets the game see the aim before the shot goes off.
        Steps(1);
        host.Pointer.Release();
        Steps(3);
        shots++;
        // Waits for the shot to settle, or for the level to end, as Playable may then stay false.
        host.StepUntil(() => Playable() || game.gameEndType != 0, 900);
    }
    // A level still at 0 after its last turn counts as neither won nor lost.
    if (game.gameEndType == 1) wins++;
    else if (game.gameEndType != 0) losses++;
    Steps(120);
    // Taken at level 50, when first-use caches have had time to fill, or at the last level of a
    // shorter run.
    if (level == Math.Min(50, levels)) baseline = GC.GetTotalMemory(true);
    if (level % 50 == 0)
    {
        var now = GC.GetTotalMemory(true);
        peak = Math.Max(peak, now);
        Console.WriteLine($"level {level}: {now / 1024 / 1024} MB managed, {Environment.WorkingSet / 1024 / 1024} MB working set, {exceptions.Count} exceptions, {clock.Elapsed.TotalSeconds:F0} s");
    }
}

var end = GC.GetTotalMemory(true);
Console.WriteLine($"{levels} levels, {shots} shots, {wins} won, {losses} lost, {restarts} restarts, {pauses} pauses, {host.FrameCount} frames ({host.FrameCount / 60.0 / 60:F0} minutes of play), {clock.Elapsed.TotalSeconds:F0} s");
Console.WriteLine($"managed memory: {baseline / 1024 / 1024} MB after level 50, peak {peak / 1024 / 1024} MB, {end / 1024 / 1024} MB at the end");
Console.WriteLine($"{exceptions.Count} exceptions");
foreach (var e in exceptions.Distinct().Take(20)) Console.WriteLine("  " + e);
try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
// Allows half as much again plus 16 MB: from a baseline of 40 MB, the run fails above 76 MB.
// Without a baseline the test is skipped.
var grew = baseline > 0 && end > baseline * 1.5 + 16 * 1024 * 1024;
return exceptions.Count == 0 && !grew ? 0 : 1;
