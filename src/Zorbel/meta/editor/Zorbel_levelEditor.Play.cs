using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>Test-play in the real game scene, and the bot's proof.</summary>
public partial class Zorbel_levelEditor
{
    /// <summary>Plays the draft in the game scene; the result brings the player back here. A draft that cannot be played is told why.</summary>
    public bool testPlay()
    {
        var r = withBoard(record);
        if (!UserLevelCheck.CheckRecord(r, out var problem))
        {
            tell(Zorbel_i18nMgr.getStringOr("editorCannotPlay", "Cannot play:") + " " + problem);
            return false;
        }
        draft.Level = draft.Level with { Record = r };
        UserLevelLauncher.Play(draft.Level, store, Zorbel_SceneValue.editor);
        return true;
    }

    /// <summary>The bot plays the draft on <see cref="LevelProof.Seeds"/> seeds and proposes a supply and thresholds.</summary>
    public LevelProofReport? prove()
    {
        var r = withBoard(record);
        if (!UserLevelCheck.CheckRecord(r, out var problem))
        {
            tell(Zorbel_i18nMgr.getStringOr("editorCannotPlay", "Cannot play:") + " " + problem);
            return null;
        }
        lastProof = proof.Prove(r, LevelProof.Seeds);
        if (lastProof is null) tell(Zorbel_i18nMgr.getStringOr("editorNoBot", "The bot is not part of this build."));
        panel?.show(this);
        return lastProof;
    }

    /// <summary>Takes the supply and thresholds the bot proposed.</summary>
    public void takeProposal()
    {
        if (lastProof is not { } p) return;
        var keep = p;
        change(r => new Zorbel_Stct_levelData(r.data, keep.ProposedSupply, r.array, keep.ProposedThresholds, r.isBoss));
        lastProof = keep;
        panel?.show(this);
    }
}
