using Zorbel.Bot;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Meta.Editor;

/// <summary>The bot's proof of a player's level: a known easy board and a known impossible one, and the editor taking its proposal.</summary>
public class LevelProofTests
{
    // Two colour halves under one top row: each half goes with one shot of its colour.
    private const string TwoHalves = "1,1,1,1,1,2,2,2,2,2,2|1,1,1,1,2,2,2,2,2,2,0";

    // The red ball in the corner is walled in by stones: no shot can ever touch it.
    private const string WalledIn = "1,12,3,3,0,0,0,0,0,0,0|12,12,3,0,0,0,0,0,0,0,0";

    [Fact]
    public void An_easy_board_is_won_on_every_seed_and_gets_a_tight_supply_and_ascending_stars()
    {
        using var host = GameBoot.Start();
        var report = new EditorProof().Prove(new Zorbel_Stct_levelData(TwoHalves, 6, [1, 2], [100, 200, 300], false), LevelProof.Seeds);

        Assert.NotNull(report);
        var r = report.Value;
        Assert.Equal(20, r.Seeds);
        Assert.Equal(20, r.Wins);
        Assert.Equal(2, r.MaxShots);
        Assert.True(r.ProposedSupply is >= 3 and <= 10, "proposed " + r.ProposedSupply);
        Assert.True(r.ProposedThresholds[0] > 0 && r.ProposedThresholds[0] < r.ProposedThresholds[1] && r.ProposedThresholds[1] < r.ProposedThresholds[2]);
    }

    [Fact]
    public void An_impossible_board_is_never_won()
    {
        using var host = GameBoot.Start();
        var report = new EditorProof().Prove(new Zorbel_Stct_levelData(WalledIn, 5, [], [100, 200, 300], false), LevelProof.Seeds);

        Assert.NotNull(report);
        Assert.Equal(0, report.Value.Wins);
        Assert.Equal(0, report.Value.WinRate);
        // Nothing to measure a supply by: no proposal to take.
        Assert.False(report.Value.HasProposal);
    }

    [Fact]
    public void The_editor_shows_the_proof_and_the_author_may_take_its_supply_and_thresholds()
    {
        using var host = GameBoot.Start();
        LevelProof.current = new EditorProof();
        host.Runtime.Scenes.LoadScene(ZorbelEditorScene.Name);
        host.Step(3);
        var editor = Zorbel_levelEditor.instance!;
        editor.open(new UserLevel("", "Halves", new Zorbel_Stct_levelData(TwoHalves, 40, [1, 2], [100, 200, 300], false), 0));

        Assert.True(editor.prove());
        Assert.True(host.StepUntil(() => !editor.proving, 20000), "the proof never came back");
        var proof = editor.lastProof!.Value;
        Assert.Contains("20", editor.panel!.status!.Value);
        editor.takeProposal();
        Assert.Equal(proof.ProposedSupply, editor.record.num);
        Assert.Equal(proof.ProposedThresholds, editor.record.rec);
        // Taking it is one step to undo.
        editor.undo();
        Assert.Equal(40, editor.record.num);
    }
}
