/*
 * Exercises the real sample panel, both under the scene's canvas and as an overlay with a canvas
 * of its own. PanelStage supplies the host, canvas and pointer, while the panel builds itself from
 * its own template through Open or OpenOverlay. Each test waits for _isShowOver before pressing,
 * then follows the close until the object is destroyed.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Ui;

public class TestPanelTests
{
    /// <summary>
    /// Drops the depth so that an object's position can be handed to the pointer, which uses the
    /// same coordinates.
    /// </summary>
    private static Vector2 WorldOf(Zorbel.Engine.Core.GameObject go) => new(go.Position.X, go.Position.Y);

    [Fact]
    public void Test_panel_opens_under_the_canvas_looking_as_designed_and_its_buttons_press_and_close_it()
    {
        using var stage = new PanelStage();
        // Recording must be on before the frames run, because the look is checked on the last
        // recorded one.
        stage.Host.Record = true;
        Zorbel_testPanel? panel = null;
        // The callback runs inside Open, so the texts are set before the first frame is drawn.
        Zorbel_testPanel.Open(callBack: p =>
        {
            panel = p;
            p.SetTexts("Hello", "Body words");
        });
        Assert.NotNull(panel);
        Assert.Same(stage.Canvas, panel!.GameObject.Parent);
        stage.FramesUntil(() => panel._isShowOver);

        // What reaches the screen: the sliced cream window, the ribbon title, the body and the buttons.
        var frame = stage.Host.RecordedFrames[^1];
        Assert.Contains(frame, c => c.Sprite == PanelArt.Get(PanelArt.Body) && c.ImageType == ImageType.Sliced);
        Assert.Contains(frame, c => c.Text == "Hello" && c.Color == Color.White && c.OutlineWidth > 0);
        Assert.Contains(frame, c => c.Text == "Body words" && c.Color == PanelPalette.Plum);
        Assert.Contains(frame, c => c.Text == "OK");
        Assert.Contains(frame, c => c.Sprite == PanelArt.Get(PanelArt.Close));
        Assert.Equal(170f / 255f, panel.bg!.Color.A, 3);

        // The OK button shrinks while held, reports once and closes the panel.
        var oks = 0;
        panel.onOk = () => oks++;
        var ok = panel.okBtn!.GameObject;
        // Taken before the press, since the template's own button scale need not be 1.
        var okScale = ok.LocalScale;
        stage.Host.Pointer.Press(WorldOf(ok));
        Assert.True(ok.LocalScale.X < okScale.X);
        stage.Host.Pointer.Release();
        // The release, not the press, reports the click, and the close starts in the same call.
        Assert.Equal(1, oks);
        Assert.True(panel._isClose);
        // A second OK on a closing panel must be ignored, or its action would run twice.
        panel.buttonCallBack(Zorbel_testPanel.OkButton);
        Assert.Equal(1, oks);
        stage.FramesUntil(() => panel.GameObject.IsDestroyed);

        // Reopened, the close button and the background each close it.
        foreach (var closer in new[] { "close", "background" })
        {
            Zorbel_testPanel.Open(callBack: p => panel = p);
            stage.FramesUntil(() => panel!._isShowOver);
            var at = closer == "close" ? WorldOf(panel!.closeBtn!.GameObject) : new Vector2(0, -560);
            stage.Host.Pointer.Click(at);
            Assert.True(panel!._isClose, closer);
            Assert.Null(stage.Manager.GetPanel<Zorbel_testPanel>(Zorbel_testPanel.PanelName));
            stage.FramesUntil(() => panel.GameObject.IsDestroyed);
        }
        Assert.Equal(1, oks);
    }

    [Fact]
    public void Overlay_copy_brings_its_own_canvas_above_the_scene_and_takes_presses_there()
    {
        using var stage = new PanelStage();
        Zorbel_testPanel? panel = null;
        Zorbel_testPanel.OpenOverlay(p => panel = p);
        Assert.NotNull(panel);
        // It carries its own canvas, so it stands at the root and its sorting order alone lifts it
        // over the scene.
        Assert.Null(panel!.GameObject.Parent);
        var canvas = panel.GetComponent<Canvas>()!;
        Assert.Equal(PanelTemplates.OverlaySortingOrder, canvas.SortingOrder);
        stage.FramesUntil(() => panel._isShowOver);
        stage.Host.Pointer.Click(WorldOf(panel.closeBtn!.GameObject));
        Assert.True(panel._isClose);
        stage.FramesUntil(() => panel.GameObject.IsDestroyed);
        Assert.Empty(stage.Manager.panelDic);
    }
}
