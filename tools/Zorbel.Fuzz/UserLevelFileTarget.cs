using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Fuzz;

/// <summary>
/// A damaged user level file, met where the player's game meets one: listed from the levels folder,
/// picked up by an import, and, when it passes the check, played as a user level in the real game
/// scene to the first shot.
/// </summary>
public sealed class UserLevelFileTarget(FuzzGame game) : FuzzTarget
{
    private static readonly string Sound = UserLevelFile.Write(new UserLevel("", "Fuzz lake",
        new Zorbel_Stct_levelData("1,2,3,4,5,6,1&51,2&52,3&53,4&54,0|5&55,1&2,15&3,12,13,14,901,902,903,904,0|1,1,2,2,3,3,4,4,5,5,6",
            20, [1, 2, 3], [500, 1500, 3000], false), 1200));

    public override string Name => "user level file";

    public override string Make(Mutator mutator) => mutator.Mutate(Sound);

    public override void Run(string input, Mutator mutator)
    {
        var store = new UserLevelStore(game.NewFolder());
        Directory.CreateDirectory(store.LevelsFolder);
        Directory.CreateDirectory(store.ExchangeFolder);
        File.WriteAllText(Path.Combine(store.LevelsFolder, "1" + UserLevelFile.Extension), input);
        File.WriteAllText(Path.Combine(store.ExchangeFolder, "shared" + UserLevelFile.Extension), input);
        var listed = store.List();
        store.ImportWaiting();
        if (listed.Count == 0 || listed[0].Level is not { } level) return;

        var controller = game.Game;
        Zorbel_userLevelPlay.current = new Zorbel_userLevelPlay(level.Record, new IgnoredResults());
        try
        {
            controller.gameStart();
            game.Host.StepUntil(() => controller.isGameStart, 240);
        }
        finally
        {
            Zorbel_userLevelPlay.current = null;
        }
    }

    /// <summary>The fuzz run plays to the first shot only; a result would go nowhere.</summary>
    private sealed class IgnoredResults : IUserLevelResults
    {
        public void decided(int score, bool won, int stars) { }
        public void leave(int score, bool won, int stars) { }
    }
}
