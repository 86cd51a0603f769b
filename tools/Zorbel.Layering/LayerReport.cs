using System.Text;

namespace Zorbel.Layering;

/// <summary>What <see cref="LayerCheck"/> found; <see cref="Passed"/> is false on any finding that breaks the rules.</summary>
public sealed class LayerReport
{
    /// <summary>For each pair of folders, the pairs of top-level types through which the first uses the second.</summary>
    public Dictionary<(string From, string To), List<(string From, string To)>> FolderUses { get; } = [];

    /// <summary>Folder loops (each a set of folders that reach each other).</summary>
    public List<List<string>> Loops { get; } = [];

    /// <summary>Uses from a folder to one in its own row or higher.</summary>
    public Dictionary<(string From, string To), List<(string From, string To)>> Upward { get; } = [];

    /// <summary>Upward uses still allowed while they are taken apart.</summary>
    public Dictionary<(string From, string To), List<(string From, string To)>> ToleratedUpward { get; } = [];

    /// <summary>Allowances for upward uses that no longer occur: strike them from the list.</summary>
    public List<(string From, string To)> StaleTolerances { get; } = [];

    public List<string> Unplaced { get; } = [];
    public List<string> Misplaced { get; } = [];
    public List<string> HostOnlyUses { get; } = [];

    public bool Passed => Upward.Count == 0 && StaleTolerances.Count == 0 && Unplaced.Count == 0
        && Misplaced.Count == 0 && HostOnlyUses.Count == 0;

    /// <summary>The folder table ("board→play 16": pairs of types) in the given order, then every finding.</summary>
    /// <param name="everyPair">Also list the pairs of types behind every count, not only those against the order.</param>
    public string Format(IReadOnlyList<IReadOnlyList<string>> order, bool everyPair = false)
    {
        var text = new StringBuilder();
        text.AppendLine("folder uses (pairs of types):");
        foreach (var ((from, to), pairs) in FolderUses.OrderBy(u => LayerRules.RowOf(order, u.Key.From))
                     .ThenBy(u => u.Key.From, StringComparer.Ordinal)
                     .ThenBy(u => LayerRules.RowOf(order, u.Key.To)).ThenBy(u => u.Key.To, StringComparer.Ordinal))
        {
            var mark = Upward.ContainsKey((from, to)) ? "  AGAINST THE ORDER" : ToleratedUpward.ContainsKey((from, to)) ? "  (tolerated for now)" : "";
            text.AppendLine($"  {from}→{to} {pairs.Count}{mark}");
            if (!everyPair) continue;
            foreach (var pair in pairs) text.AppendLine($"      {pair.From} → {pair.To}");
        }
        text.AppendLine(Loops.Count == 0 ? "no folder loops" : "folder loops:");
        foreach (var loop in Loops) text.AppendLine("  " + string.Join(" ↔ ", loop));

        foreach (var ((from, to), pairs) in Upward.OrderBy(u => u.Key))
        {
            text.AppendLine($"{from} must not use {to}:");
            foreach (var pair in pairs) text.AppendLine($"  {pair.From} → {pair.To}");
        }
        foreach (var (from, to) in StaleTolerances) text.AppendLine($"{from}→{to} is tolerated but no longer occurs: remove the allowance");
        foreach (var line in Unplaced) text.AppendLine(line);
        foreach (var line in Misplaced) text.AppendLine("misplaced: " + line);
        foreach (var line in HostOnlyUses) text.AppendLine("host only: " + line);
        text.AppendLine(Passed ? "layering: passed" : "layering: FAILED");
        return text.ToString();
    }
}
