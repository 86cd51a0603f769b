using Zorbel.App;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Platform;

// Boots the game headless on the data folder given as the first argument and writes a counter
// (and shadow copies of it) through the storage every frame, forever. After each frame, whose end
// commits the frame's writes, it prints the counter. The crash test kills it at random moments
// and checks the file: the counter is the last printed value or the one after it, and every
// shadow equals the counter.
// With "win" as the second argument it plays a level to a win instead (see WinProbe), with
// "session" it wins level after level until killed (see SessionProbe).
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Zorbel.StorageCrashProbe <data folder> [shadow keys | win | session [seed] | killrun <kills> [seed]]");
    return 2;
}
Log.WriteToConsole = false;
if (args.Length > 2 && args[1] == "killrun")
    return Zorbel.StorageCrashProbe.KillRun.Run(args[0], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 1);
Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, args[0]);

using var host = new HeadlessHost();
ZorbelStartup.Run(host.Runtime);
if (args.Length > 1 && args[1] == "win") return Zorbel.StorageCrashProbe.WinProbe.Run(host);
if (args.Length > 1 && args[1] == "session") return Zorbel.StorageCrashProbe.SessionProbe.Run(host, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1);
var shadows = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
var storage = TamselSDK_StorageMgr.GetInstance();
var counter = storage.GetInt("crashCounter", 0);
host.Step();
Console.Out.WriteLine("ready " + counter);

var shadowKeys = new string[shadows];
for (var i = 0; i < shadows; i++) shadowKeys[i] = "crashShadow" + i;
while (true)
{
    counter++;
    storage.SetInt("crashCounter", counter);
    foreach (var key in shadowKeys) storage.SetInt(key, counter);
    host.Step();
    Console.Out.WriteLine(counter);
}
