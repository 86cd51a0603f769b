/*
 * Runs the showcase scene in a headless host and looks at two results: the commands in its render
 * list and the log lines after a simulated press. Each test registers the scene before loading it
 * by name, then steps the host so that the scene can build, draw and react to input.
 */
using System.Numerics;
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;

namespace Zorbel.Tests.Desktop;

/// <summary>The showcase built headless: every kind of drawing is in its render list and its button takes a press.</summary>
public class ShowcaseSceneTests
{
    /// <summary>
    /// The match runs only after the kind has fitted, so it may rely on what that kind carries,
    /// such as the text of a text command.
    /// </summary>
    private static int CountKind(RenderList list, DrawKind kind, Func<DrawCommand, bool>? match = null)
    {
        var n = 0;
        foreach (var c in list.Commands)
            if (c.Kind == kind && (match is null || match(c))) n++;
        return n;
    }

    [Fact]
    public void Draws_sprites_both_scripts_masks_particles_and_the_cutout()
    {
        using var host = new HeadlessHost();
        ShowcaseScene.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadScene(ShowcaseScene.Name);
        host.Step(90);
        var list = host.RenderList;

        // Partly filled ball sprites are left out of the six by the fill condition.
        Assert.Equal(6, CountKind(list, DrawKind.Sprite, c => c.Sprite?.Name.StartsWith("ball/") == true && c.Fill == FillMethod.None));
        Assert.True(CountKind(list, DrawKind.Text, c => c.Text!.Contains("你好") && c.OutlineWidth > 0) >= 1);
        Assert.True(CountKind(list, DrawKind.MaskBegin) == CountKind(list, DrawKind.MaskEnd) && CountKind(list, DrawKind.MaskBegin) >= 1);
        Assert.Equal(1, CountKind(list, DrawKind.Cutout, c => c.HoleShape == HoleShape.Circle));
        // Additive drawing may arrive as sprites or as meshes, so both kinds are added up and
        // either one is enough.
        Assert.True(CountKind(list, DrawKind.Sprite, c => c.Blend == BlendMode.Additive) + CountKind(list, DrawKind.Mesh, c => c.Blend == BlendMode.Additive) > 0, "no particles drawn");
        Assert.True(CountKind(list, DrawKind.Sprite, c => c.Sprite?.Name == ShowcaseArt.Head) + CountKind(list, DrawKind.Mesh, c => c.Sprite?.Name == ShowcaseArt.Head) > 0, "the rig's head is not drawn");
    }

    [Fact]
    public void A_press_on_the_button_clicks_it()
    {
        var logs = new List<string>();
        void Sink(LogLevel level, string message) => logs.Add(message);
        // The log is shared, so the sink must come off again in the finally block or it would go
        // on collecting lines from later tests.
        Log.AddLocalSink(Sink);
        try
        {
            using var host = new HeadlessHost(screenWidth: 360, screenHeight: 640);
            ShowcaseScene.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.LoadScene(ShowcaseScene.Name);
            host.Step(5);
            // From design units to screen pixels: the centre of 360x640 plus the offset at half
            // scale, as 360 pixels show a design width of 720. An offset of (100, -200) would land
            // on (230, 220).
            var screen = new Vector2(180, 320) + ShowcaseScene.ButtonPosition * 0.5f;
            host.Runtime.Input.PointerDown(screen);
            // Stepping between press and release lets the scene see the pointer held; the steps
            // after the release let it log the click.
            host.Step(2);
            host.Runtime.Input.PointerUp(screen);
            host.Step(2);
            Assert.Single(logs, l => l == ShowcaseScene.ButtonLog);
            Assert.DoesNotContain(logs, l => l.StartsWith(ShowcaseScene.ToggleLog));
        }
        finally { Log.RemoveLocalSink(Sink); }
    }
}
