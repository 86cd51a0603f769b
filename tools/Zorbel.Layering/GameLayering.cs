namespace Zorbel.Layering;

/// <summary>The check of the built game: its folders against <see cref="LayerRules.GameOrder"/>, and the engine and the game free of the host's libraries.</summary>
public static class GameLayering
{
    /// <summary>Upward uses not yet taken apart. Shrinks to nothing; an entry that no longer occurs fails the check.</summary>
    public static readonly IReadOnlyCollection<(string From, string To)> Tolerated =
    [
    ];

    public static LayerReport Check(string gameAssembly, string engineAssembly)
    {
        var game = ReferenceReader.Read(gameAssembly);
        var report = LayerCheck.Judge(game, new FolderMap("Zorbel"), LayerRules.GameOrder, "src/Zorbel/", Tolerated);
        LayerCheck.CheckHostOnly(game, report);
        LayerCheck.CheckHostOnly(ReferenceReader.Read(engineAssembly), report);
        return report;
    }
}
