using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.EndOfLevel;

/// <summary>
/// The shot that wins a level: its bursts and falls show over the next second, but the result
/// (score, stars, unlock, star box, gift-box progress) is whole and on disk the frame the win is decided.
/// </summary>
public class WinningShotTests
{
    // Row 0 of colour 1 with a gap above the launcher; row 1 of colour 2 hangs from it, clear of the shot's column.
    private const string Board = "1,1,1,1,1,0,1,1,1,1,1|2,2,2,2,0,0,2,2,2,2,0";

    [Theory]
    [InlineData(1)] // the last ball of the supply wins: no bonus
    [InlineData(4)] // three balls left: 300 more
    public void The_result_is_whole_and_stored_the_frame_the_win_is_decided_and_the_panel_shows_it(int supply)
    {
        // 11 balls removed (10 + 15 + … + 60 = 385) and 8 falls of 100, plus the bonus.
        var expected = 385 + 800 + Zorbel_GameManager.residualBonus(supply - 1);
        var folder = GameBoot.UseFreshDataFolder();
        var killed = GameBoot.UseFreshDataFolder();
        using (var scene = new PlayedGameScene(Board, "1, 1", supply, rec: "300, 600, 1000", dataFolder: folder))
        {
            scene.ReleaseStraightUp();
            Assert.True(scene.Host.StepUntil(() => scene.Game.gameEndType != 0, 300), "the shot never won");
            // A kill now finds the files as the deciding frame left them.
            copyFolder(folder, killed);
            Assert.Equal(new Zorbel_levelResult(1, expected, supply - 1, expected - 1185, 3, 3, 0, 3), scene.Game.levelResult);
            Assert.Equal(expected.ToString(), scene.Hud.lab_score!.Value);

            // The bursts and falls still showing add nothing more.
            Assert.True(scene.Host.StepUntil(() => TamselSDK_UIManager.GetInstance().panelDic.ContainsKey(Zorbel_PanelValue.overwin), 600));
            Assert.Equal(expected, (int)scene.Hud.score);
            var panel = (Zorbel_overWin)TamselSDK_UIManager.GetInstance().panelDic[Zorbel_PanelValue.overwin];
            Assert.Contains(expected.ToString(), panel.scoreLab!.Value);
            Assert.True(scene.Host.StepUntil(() => panel.shownProgress == 3, 300), "the gift-box bar never counted the three stars");
            Assert.Equal(3, TamselSDK_StorageMgr.GetInstance().GetInt(Zorbel_overWin.BoxProgressKey));
        }

        using var again = GameBoot.StartIn(killed);
        var map = Zorbel_GameManager.storedUnlockLVInfo();
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(3, true), map[1]);
        Assert.True(map[2].isUnlock);
        Assert.Equal("2", TamselSDK_StorageMgr.GetInstance().GetString(Zorbel_GameManager.NewestLvKey));
        Assert.Equal(2, Zorbel_GameManager.storedTempLV());
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());
        Assert.Equal(3, TamselSDK_StorageMgr.GetInstance().GetInt(Zorbel_overWin.BoxProgressKey));
    }

    [Fact]
    public void Esc_during_the_win_celebration_opens_no_pause_panel()
    {
        using var scene = new PlayedGameScene(Board, "1, 1", 5, rec: "300, 600, 1000");
        var ui = TamselSDK_UIManager.GetInstance();
        scene.ReleaseStraightUp();
        Assert.True(scene.Host.StepUntil(() => scene.Game.gameEndType != 0, 300));
        for (var i = 0; i < 4; i++)
        {
            scene.Host.Runtime.Input.KeyDown(Zorbel.Engine.Input.Key.Escape);
            scene.Host.Step();
            scene.Host.Runtime.Input.KeyUp(Zorbel.Engine.Input.Key.Escape);
            scene.Host.StepSeconds(0.5);
            Assert.Null(ui.GetPanel<TamselSDK_BasePanel>(Zorbel_gameUIManager.PausePanelName));
        }
        Assert.True(scene.Host.StepUntil(() => ui.panelDic.ContainsKey(Zorbel_PanelValue.overwin), 600));
        Assert.Single(ui.panelDic);
    }

    private static void copyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }
}
