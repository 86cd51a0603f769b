using System.Collections.Immutable;

namespace Zorbel.Engine.Core;

/// <summary>
/// The environment variables the game reads (data folder, cache folder, service address, forced
/// language). A flow of control (a test, and the runtimes, tasks and threads it starts) may give
/// one its own value, which wins over the process's; so two games in one process (tests running
/// side by side) each boot on their own folders.
/// </summary>
public static class HostEnvironment
{
    private static readonly AsyncLocal<ImmutableDictionary<string, string?>?> Overrides = new();

    /// <summary>This flow's own value of <paramref name="name"/> when it has one (null: unset), else the process's.</summary>
    public static string? Get(string name) =>
        Overrides.Value is { } own && own.TryGetValue(name, out var value) ? value : Environment.GetEnvironmentVariable(name);

    /// <summary>Gives this flow its own value of <paramref name="name"/>; null makes it unset here.</summary>
    public static void Set(string name, string? value) =>
        Overrides.Value = (Overrides.Value ?? ImmutableDictionary.Create<string, string?>(StringComparer.Ordinal)).SetItem(name, value);
}
