/*
 * Turns name and value pairs from the command line into an immutable record, starting from
 * defaults and replacing one value per pair.
 */
using System.Globalization;

namespace Zorbel.PeerCompare;

internal sealed record Options(int Runs, double Warmup, double Idle, double Play, int Level, int PeerLevel, string? Game)
{
    public static Options Parse(string[] args)
    {
        var o = new Options(3, 12, 20, 20, 1303, 3, null);
        // Steps by two, so args[i] is a name and args[i + 1] its value; a repeated option keeps
        // its last value. Numbers parse with the invariant culture, so "--idle 7.5" means the same
        // on every machine.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var v = args[i + 1];
            o = args[i] switch
            {
                "--runs" => o with { Runs = int.Parse(v, CultureInfo.InvariantCulture) },
                "--warmup" => o with { Warmup = double.Parse(v, CultureInfo.InvariantCulture) },
                "--idle" => o with { Idle = double.Parse(v, CultureInfo.InvariantCulture) },
                "--play" => o with { Play = double.Parse(v, CultureInfo.InvariantCulture) },
                "--level" => o with { Level = int.Parse(v, CultureInfo.InvariantCulture) },
                "--peer-level" => o with { PeerLevel = int.Parse(v, CultureInfo.InvariantCulture) },
                "--game" => o with { Game = v },
                _ => throw new ArgumentException($"unknown option '{args[i]}'"),
            };
        }
        return o;
    }
}
