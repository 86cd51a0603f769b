/*
 * Holds the figures of one run for both games and formats them. Describe prints a single run,
 * while Summary passes each pair of figures through Line, which reduces the runs to a median per
 * game. Numbers are written with the invariant culture.
 */
using System.Globalization;
using System.Text;

namespace Zorbel.PeerCompare;

/// <summary>One side-by-side run: processor seconds per second, peak memory (MB) and context switches per second idle.</summary>
internal sealed record RunResult(double ZorbelIdle, double PeerIdle, double ZorbelWatched, double PeerWatched, double ZorbelPlay, double PeerPlay, double ZorbelMb, double PeerMb, double ZorbelSwitches, double PeerSwitches)
{
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"  idle cpu s/s  Zorbel {ZorbelIdle:F3}  peer {PeerIdle:F3}  ratio {Ratio(ZorbelIdle, PeerIdle)}\n" +
        $"  watched cpu s/s  Zorbel {ZorbelWatched:F3}  peer {PeerWatched:F3}  ratio {Ratio(ZorbelWatched, PeerWatched)}\n" +
        $"  play cpu s/s  Zorbel {ZorbelPlay:F3}  peer {PeerPlay:F3}  ratio {Ratio(ZorbelPlay, PeerPlay)}\n" +
        $"  max rss MB    Zorbel {ZorbelMb:F0}  peer {PeerMb:F0}  ratio {Ratio(ZorbelMb, PeerMb)}\n" +
        $"  idle switches/s  Zorbel {ZorbelSwitches:F0}  peer {PeerSwitches:F0}");

    public static string Summary(IReadOnlyList<RunResult> runs)
    {
        var s = new StringBuilder("median of ").Append(runs.Count).AppendLine(" runs (Zorbel / peer / ratio):");
        Line(s, "idle cpu s/s", runs, r => r.ZorbelIdle, r => r.PeerIdle, "F3");
        Line(s, "watched cpu s/s", runs, r => r.ZorbelWatched, r => r.PeerWatched, "F3");
        Line(s, "play cpu s/s", runs, r => r.ZorbelPlay, r => r.PeerPlay, "F3");
        Line(s, "max rss MB", runs, r => r.ZorbelMb, r => r.PeerMb, "F0");
        Line(s, "idle switches/s", runs, r => r.ZorbelSwitches, r => r.PeerSwitches, "F0");
        return s.ToString();
    }

    private static void Line(StringBuilder s, string name, IReadOnlyList<RunResult> runs, Func<RunResult, double> zorbel, Func<RunResult, double> peer, string format)
    {
        // Each game's median is taken on its own, so the ratio printed is that of the two medians,
        // not the median of the per-run ratios. The two may come from different runs.
        var z = Median(runs.Select(zorbel));
        var p = Median(runs.Select(peer));
        s.Append(CultureInfo.InvariantCulture, $"  {name,-16} {z.ToString(format, CultureInfo.InvariantCulture),8} {p.ToString(format, CultureInfo.InvariantCulture),8}  {Ratio(z, p)}").AppendLine();
    }

    /// <summary>
    /// A peer figure of zero gives "n/a" instead of infinity or NaN.
    /// </summary>
    private static string Ratio(double a, double b) => b > 0 ? (a / b).ToString("F2", CultureInfo.InvariantCulture) : "n/a";

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        // Odd counts take the middle value: 0.2, 0.3, 0.5 gives v[1] = 0.3. Even counts average
        // the middle two: 1, 2, 4, 8 gives (2 + 4) / 2 = 3. No values give 0.
        return v.Length == 0 ? 0 : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
