namespace Zorbel.Layering;

/// <summary>
/// What one built assembly's types use: each use is from one of its own top-level types (nested and
/// compiler-made types count for the type they sit in) to another of its own or to a type of
/// another assembly.
/// </summary>
public sealed class AssemblyReferences(string assemblyName)
{
    public string AssemblyName { get; } = assemblyName;

    /// <summary>Every top-level type of the assembly, by full name, with its namespace.</summary>
    public Dictionary<string, string> Types { get; } = new(StringComparer.Ordinal);

    /// <summary>Uses between the assembly's own top-level types (a type using itself is left out).</summary>
    public HashSet<(string From, string To)> InternalUses { get; } = [];

    /// <summary>Uses of other assemblies' types: the user, the assembly and the used type.</summary>
    public HashSet<(string From, string Assembly, string Type)> ExternalUses { get; } = [];

    /// <summary>Source files of each top-level type's method bodies (empty without a symbol file).</summary>
    public Dictionary<string, HashSet<string>> SourceFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>The assemblies this one names in its metadata.</summary>
    public List<string> AssemblyReferenceNames { get; } = [];
}
