namespace Zorbel.Layering;

/// <summary>
/// Judges a game assembly against a folder order: counts the type uses between folders, finds the
/// loops between folders and every use that goes against the order, and checks that each type's
/// source lies in the folder its namespace names.
/// </summary>
public static class LayerCheck
{
    /// <param name="sourceRoot">The game project's source folder as the symbol file names it, e.g. "src/Zorbel/".</param>
    /// <param name="tolerated">Uses against the order still being taken apart ("board→play"); each must still occur.</param>
    public static LayerReport Judge(AssemblyReferences game, FolderMap map, IReadOnlyList<IReadOnlyList<string>> order,
        string sourceRoot, IReadOnlyCollection<(string From, string To)> tolerated)
    {
        var report = new LayerReport();
        var pairsByFolders = new Dictionary<(string From, string To), List<(string From, string To)>>();
        foreach (var (from, to) in game.InternalUses)
        {
            if (!game.Types.TryGetValue(from, out var fromNs) || !game.Types.TryGetValue(to, out var toNs)) continue;
            var fromFolder = map.FolderOf(fromNs);
            var toFolder = map.FolderOf(toNs);
            if (fromFolder is null || toFolder is null || fromFolder == toFolder) continue;
            if (!pairsByFolders.TryGetValue((fromFolder, toFolder), out var pairs)) pairsByFolders[(fromFolder, toFolder)] = pairs = [];
            pairs.Add((from, to));
        }
        foreach (var (key, pairs) in pairsByFolders)
        {
            pairs.Sort();
            report.FolderUses[key] = pairs;
        }

        var folders = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var ns in game.Types.Values)
        {
            if (map.FolderOf(ns) is { } folder) folders.Add(folder);
            else if (ns == map.RootNamespace) report.Unplaced.Add($"namespace {ns} names no folder");
        }
        foreach (var folder in folders)
        {
            if (LayerRules.RowOf(order, folder) < 0) report.Unplaced.Add($"folder {folder} has no place in the order");
        }

        report.Loops.AddRange(FolderLoops.Find(folders, report.FolderUses.Keys));
        foreach (var (key, pairs) in report.FolderUses)
        {
            var fromRow = LayerRules.RowOf(order, key.From);
            var toRow = LayerRules.RowOf(order, key.To);
            if (fromRow < 0 || toRow < 0 || fromRow > toRow) continue;
            if (tolerated.Contains(key)) report.ToleratedUpward[key] = pairs;
            else report.Upward[key] = pairs;
        }
        foreach (var key in tolerated)
        {
            if (!report.FolderUses.ContainsKey(key)) report.StaleTolerances.Add(key);
        }

        foreach (var (type, files) in game.SourceFiles)
        {
            if (!game.Types.TryGetValue(type, out var ns)) continue;
            var folder = map.FolderOf(ns);
            // Types of other roots are not this check's business; a type without a namespace is.
            if (folder is null && ns.Length > 0 && ns != map.RootNamespace) continue;
            foreach (var file in files)
            {
                var sourceFolder = SourceFolderOf(file, sourceRoot);
                if (sourceFolder is null || sourceFolder == folder) continue;
                report.Misplaced.Add($"{type} (namespace {(ns.Length == 0 ? "none" : ns)}) has code in {sourceFolder}/: {file}");
            }
        }
        report.Misplaced.Sort(StringComparer.Ordinal);
        return report;
    }

    /// <summary>Adds the uses of host-only assemblies and namespaces by an assembly that must not have them.</summary>
    public static void CheckHostOnly(AssemblyReferences assembly, LayerReport report)
    {
        foreach (var name in assembly.AssemblyReferenceNames)
        {
            if (LayerRules.HostOnlyAssemblyPrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal)))
            {
                report.HostOnlyUses.Add($"{assembly.AssemblyName} references the assembly {name}");
            }
        }
        foreach (var (from, asm, type) in assembly.ExternalUses.OrderBy(u => u.From).ThenBy(u => u.Type))
        {
            if (LayerRules.HostOnlyNamespacePrefixes.Any(p => type.StartsWith(p, StringComparison.Ordinal))
                || LayerRules.HostOnlyAssemblyPrefixes.Any(p => asm.StartsWith(p, StringComparison.Ordinal)))
            {
                report.HostOnlyUses.Add($"{assembly.AssemblyName}: {from} uses {type} ({asm})");
            }
        }
    }

    /// <summary>The folder right below the source root in a source path, or null for a file outside it or a build output.</summary>
    public static string? SourceFolderOf(string file, string sourceRoot)
    {
        var at = file.LastIndexOf(sourceRoot, StringComparison.Ordinal);
        if (at < 0) return null;
        var rest = file[(at + sourceRoot.Length)..];
        var slash = rest.IndexOf('/');
        if (slash < 0) return "";
        var folder = rest[..slash];
        return folder is "obj" or "bin" ? null : folder;
    }
}
