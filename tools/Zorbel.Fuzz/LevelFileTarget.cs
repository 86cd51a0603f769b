using Zorbel.Play;

namespace Zorbel.Fuzz;

/// <summary>A damaged level file, started as a level of the real game scene; a level that passes the level check is built and played to the first shot.</summary>
public sealed class LevelFileTarget(FuzzGame game) : FuzzTarget
{
    public override string Name => "level file";

    public override string Make(Mutator mutator) => mutator.Mutate(game.LevelFile);

    public override void Run(string input, Mutator mutator)
    {
        var controller = game.Game;
        controller.loadText = _ => input;
        controller.curFileInd = 0;
        controller.curLV = mutator.Next(1, 100);
        controller.gameStart();
        game.Host.StepUntil(() => controller.isGameStart, 240);
    }
}
