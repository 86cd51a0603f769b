namespace Zorbel.Layering;

/// <summary>
/// The one place that says which folder of the game may use which: a folder may use the folders of
/// lower rows only, and folders of one row do not use each other.
/// </summary>
public static class LayerRules
{
    /// <summary>Rows from the bottom up.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> GameOrder =
    [
        // Singletons, events, timers, storage, panels, resources, services: used by everything.
        ["framework"],
        // The desktop's save file and data folder, behind the framework's storage.
        ["platform"],
        // The game's tables, global values and texts: read in every room above.
        ["config"],
        // The board's elements, rules and views; it reaches the level above through its ports.
        ["board"],
        // Aim, aim line and the shot's host port.
        ["shot"],
        // Art painters, sounds and rigs: they paint the board's elements and fill its art registry,
        // and the level and the screens show them; the framework's own panels are dressed here too.
        ["content"],
        ["play"],
        ["meta"],
        // Start-up: wires the rooms together; nothing depends on it.
        ["app"],
    ];

    /// <summary>Assemblies only the desktop host may reference.</summary>
    public static readonly IReadOnlyList<string> HostOnlyAssemblyPrefixes = ["MonoGame."];

    /// <summary>Namespaces only the desktop host may reference.</summary>
    public static readonly IReadOnlyList<string> HostOnlyNamespacePrefixes = ["Microsoft.Xna."];

    /// <summary>The row of a folder, or -1 when the order does not place it.</summary>
    public static int RowOf(IReadOnlyList<IReadOnlyList<string>> order, string folder)
    {
        for (var row = 0; row < order.Count; row++)
        {
            if (order[row].Contains(folder)) return row;
        }
        return -1;
    }
}
