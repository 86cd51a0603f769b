using Zorbel.Engine.Core;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// What the bot found on a level: how often it won within the level's supply, the shots its wins
/// took, and the supply and thresholds it proposes (a supply of 0 and no thresholds when it never
/// cleared the board at all).
/// </summary>
public readonly record struct LevelProofReport(int Seeds, int Wins, double MeanShots, int MaxShots, int ProposedSupply, int[] ProposedThresholds)
{
    public double WinRate => Seeds == 0 ? 0 : (double)Wins / Seeds;

    public bool HasProposal => ProposedSupply > 0 && ProposedThresholds.Length >= 3;
}

/// <summary>Plays a level with the bot.</summary>
public interface ILevelProof
{
    /// <summary>The bot's report over <paramref name="seeds"/> seeds, or null when no bot is available.</summary>
    LevelProofReport? Prove(Zorbel_Stct_levelData record, int seeds);
}

public static class LevelProof
{
    /// <summary>Seeds a proof plays.</summary>
    public const int Seeds = 20;

    /// <summary>The bot's proof of a player's level, set by the host that carries the bot; none otherwise.</summary>
    public static ILevelProof current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }
    private static readonly ContextSlot<ILevelProof> CurrentSlot = new(static () => new NoLevelProof());

}

/// <summary>Stands in until the bot is part of the game: there is no proof.</summary>
public sealed class NoLevelProof : ILevelProof
{
    public LevelProofReport? Prove(Zorbel_Stct_levelData record, int seeds) => null;
}
