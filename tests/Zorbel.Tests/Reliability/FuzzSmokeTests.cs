using Zorbel.Fuzz;

namespace Zorbel.Tests.Reliability;

/// <summary>A short seeded run of the fuzz tool: damaged inputs of every kind the game reads go through the game without a crash, a hang or a blow-up.</summary>
public class FuzzSmokeTests
{
    [Fact]
    public void Three_hundred_sixty_damaged_inputs_of_every_kind_go_through_the_game_gracefully()
    {
        var tally = FuzzRun.Run(seed: 2024, count: 420);
        Assert.True(tally.Clean, tally + "\n" + string.Join("\n", tally.Crashes.Concat(tally.Hangs).Concat(tally.MemoryBlowUps)));
        Assert.Equal(7, tally.Inputs.Count);
        Assert.All(tally.Inputs.Values, n => Assert.Equal(60, n));
    }
}
