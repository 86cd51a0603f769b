using System.Globalization;
using Zorbel.Fuzz;

// Zorbel.Fuzz [--count N] [--seed S] [--failures DIR]: damaged level files, text and configuration
// tables, stored preference rows, encoded texts and replay files through the game; exits 1 when anything crashed,
// hung or blew up memory.
var count = 10_000;
ulong seed = 1;
string? failures = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--count": count = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--seed": seed = ulong.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--failures": failures = args[i + 1]; break;
        default:
            Console.Error.WriteLine("usage: Zorbel.Fuzz [--count N] [--seed S] [--failures DIR]");
            return 2;
    }
}
var started = DateTime.UtcNow;
var tally = FuzzRun.Run(seed, count, failures, line => Console.WriteLine(line));
Console.WriteLine($"seed {seed}: {tally} in {(DateTime.UtcNow - started).TotalSeconds:F0} s");
foreach (var line in tally.Crashes.Concat(tally.Hangs).Concat(tally.MemoryBlowUps).Take(50)) Console.WriteLine("  " + line);
return tally.Clean ? 0 : 1;
