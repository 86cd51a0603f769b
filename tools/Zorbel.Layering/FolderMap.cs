namespace Zorbel.Layering;

/// <summary>
/// Maps a type's namespace to its folder: "Zorbel.Board.Model" lies in "board" when the root is
/// "Zorbel". The namespaces follow the folders (checked against the symbol file by
/// <see cref="SourceFolderCheck"/>), so the namespace is enough to place a type.
/// </summary>
public sealed class FolderMap(string rootNamespace)
{
    public string RootNamespace { get; } = rootNamespace;

    /// <summary>The folder of a namespace below the root, or null for one outside it.</summary>
    public string? FolderOf(string ns)
    {
        if (!ns.StartsWith(RootNamespace + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(RootNamespace.Length + 1)..];
        var dot = rest.IndexOf('.');
        return (dot < 0 ? rest : rest[..dot]).ToLowerInvariant();
    }
}
