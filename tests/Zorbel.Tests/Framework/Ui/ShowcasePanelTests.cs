/*
 * Boots the real showcase scene, presses P for one frame and reads the render list to prove that
 * the panel opened and is drawn on top.
 */
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Engine.Input;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Ui;

public class ShowcasePanelTests
{
    [Fact]
    public void P_in_the_showcase_pops_the_sample_panel_over_the_scene()
    {
        using var host = GameBoot.Start();
        host.Runtime.Scenes.LoadScene(ShowcaseScene.Name);
        host.Step();
        host.Runtime.Input.KeyDown(Key.P);
        // The key must stay down across a step, since the scene sees input only when a frame runs.
        host.Step();
        host.Runtime.Input.KeyUp(Key.P);
        host.StepSeconds(0.5);

        var panel = TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_testPanel>(Zorbel_testPanel.PanelName);
        Assert.NotNull(panel);
        var drawn = 0;
        var last = -1;
        var commands = host.RenderList.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            // Commands without a source compare as null != true and are skipped too.
            if (commands[i].Source?.GameObject.IsDescendantOf(panel!.GameObject) != true) continue;
            drawn++;
            last = i;
        }
        Assert.True(drawn > 3, $"the panel drew {drawn} commands");
        // The overlay copy draws above the showcase: its last command is among the frame's last.
        Assert.True(last >= commands.Length - 10);
    }
}
