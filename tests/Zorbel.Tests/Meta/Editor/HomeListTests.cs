/*
 * Plays one story over two boots that share a data folder. The first host saves a good level
 * through the store and writes a damaged file beside it, then is disposed before the second host
 * starts, so what the second lists can only come from disk. The second opens the home scene,
 * clicks through to the level list and starts the good level from its row.
 */
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Meta.Home;

namespace Zorbel.Tests.Meta.Editor;

/// <summary>The player's levels on the home page: saved levels are listed after a restart, a damaged one with its reason, and one plays from the list.</summary>
public class HomeListTests
{
    private const string Board = "1,1,1,1,1,0,1,1,1,1,1|2,2,2,2,0,0,2,2,2,2,0";

    [Fact]
    public void Saved_levels_are_listed_after_a_restart_and_play_from_the_list()
    {
        var folder = GameBoot.UseFreshDataFolder();
        using (var first = GameBoot.StartIn(folder))
        {
            var store = UserLevelStore.InDataFolder();
            Assert.NotNull(store.Save(new UserLevel("", "Twin rows", new Zorbel_Stct_levelData(Board, 9, [1], [300, 600, 900], false), 0), out _));
            // Written past the store, so the file name alone gives the entry its id "7"; its
            // single row "1,1" has two cells, which is the reason expected below.
            File.WriteAllText(Path.Combine(store.LevelsFolder, "7.json"), "{\"1\": {\"data\": \"1,1\", \"num\": 3, \"rec\": [1, 2, 3]}}");
        }

        using var host = GameBoot.StartIn(folder);
        host.Runtime.Scenes.LoadScene(ZorbelHomeScene.Name);
        host.Step(3);
        host.Pointer.Click(HomeScene.Center(Zorbel_HomePage.instance!.btnMyLevels!.GameObject));
        Assert.True(host.StepUntil(() => TamselSDK_UIManager.GetInstance().panelDic.ContainsKey(Zorbel_userLevelsPanel.PanelName), 60));
        host.Step(5);
        var panel = (Zorbel_userLevelsPanel)TamselSDK_UIManager.GetInstance().panelDic[Zorbel_userLevelsPanel.PanelName];
        Assert.Equal(2, panel.entries.Count);
        Assert.Contains(panel.entries, e => e.Level is { Name: "Twin rows" });
        Assert.Contains(panel.entries, e => e.Id == "7" && e.Problem.Contains("row 0 holds 2 cells"));

        // The board and the supply of 9 asserted at the end prove that this row belongs to "Twin
        // rows" and not to the damaged file.
        var play = panel.list!.Find("level 1")!.Find("play")!;
        host.Step(30);
        host.Pointer.Click(HomeScene.Center(play));
        host.Step();
        Assert.NotNull(Zorbel_userLevelPlay.current);
        Assert.True(host.StepUntil(() => Zorbel_GameManager.instance is { isGameStart: true }, 900), "the level never started");
        Assert.Equal(Board, Zorbel_GameManager.instance!.curLevelData.data);
        Assert.Equal(9, Zorbel_gameUIManager.instance!.residueBallNum);
    }
}
