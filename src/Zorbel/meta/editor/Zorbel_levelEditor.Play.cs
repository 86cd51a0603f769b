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

    /// <summary>Whether the bot is playing the draft now.</summary>
    public bool proving { get; private set; }

    /// <summary>
    /// The bot plays the draft on <see cref="LevelProof.Seeds"/> seeds off the main thread (a tall
    /// level takes a few seconds) and reports back here; a change made meanwhile drops its answer.
    /// </summary>
    public bool prove()
    {
        var r = withBoard(record);
        if (proving) return false;
        if (!UserLevelCheck.CheckRecord(r, out var problem))
        {
            tell(Zorbel_i18nMgr.getStringOr("editorCannotPlay", "Cannot play:") + " " + problem);
            return false;
        }
        var bot = proof;
        var dispatcher = Engine.Core.Runtime.Current?.Dispatcher;
        proving = true;
        panel?.show(this);
        Task.Run(() =>
        {
            LevelProofReport? report;
            try { report = bot.Prove(r, LevelProof.Seeds); }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
            {
                Engine.Core.Log.Error("the bot could not play the level: " + e.Message);
                report = null;
            }
            if (dispatcher is null) proved(r, report);
            else dispatcher.Post(() => proved(r, report));
        });
        return true;
    }

    private void proved(Zorbel_Stct_levelData proven, LevelProofReport? report)
    {
        if (IsDestroyed) return;
        proving = false;
        if (report is null) tell(Zorbel_i18nMgr.getStringOr("editorNoBot", "The bot is not part of this build."));
        // The draft changed while the bot played: its answer is about another level.
        else if (sameRecord(proven, withBoard(record))) lastProof = report;
        panel?.show(this);
    }

    /// <summary>Takes the supply and thresholds the bot proposed.</summary>
    public void takeProposal()
    {
        if (lastProof is not { HasProposal: true } p) return;
        var keep = p;
        change(r => new Zorbel_Stct_levelData(r.data, keep.ProposedSupply, r.array, keep.ProposedThresholds, r.isBoss));
        lastProof = keep;
        panel?.show(this);
    }
}
