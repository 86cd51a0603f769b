/*
 * Checks the panel sprites painted by the game at pixel level, along with their slice borders and
 * the video button assembled from them. Sprites are fetched by name through PanelArt.Get after a
 * boot, and repeated requests return the same object. That identity lets the button test compare
 * sprites by reference.
 */
using Zorbel.Content;
using Zorbel.Engine.Rendering;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Framework.Ui;

public class PanelArtTests
{
    /// <summary>Probe points as fractions of the sprite (from its top-left), and the colour expected there.</summary>
    [Theory]
    [InlineData(PanelArt.Body, 0.5, 0.5, "#fff4e0")]
    [InlineData(PanelArt.Body, 0.5, 0.0625, "#f2b233")]
    [InlineData(PanelArt.Body, 0.0, 0.0, "transparent")]
    [InlineData(PanelArt.Ribbon, 0.5, 0.5, "#ff6b5a")]
    [InlineData(PanelArt.Ribbon, 0.5, 0.02, "transparent")]
    [InlineData(PanelArt.Primary, 0.5, 0.55, "#3ec657")]
    [InlineData(PanelArt.Video, 0.5, 0.6, "#ffa928")]
    [InlineData(PanelArt.Close, 0.5, 0.48, "#ffffff")]
    [InlineData(PanelArt.Close, 0.28, 0.48, "#f04339")]
    [InlineData(PanelArt.Close, 0.02, 0.02, "transparent")]
    public void Panel_sprites_are_painted_in_the_interface_colours(string name, double fx, double fy, string expected)
    {
        using var host = GameBoot.Start();
        var sprite = PanelArt.Get(name)!;
        // Turns the fraction into a pixel column; the Min keeps a fraction of 1.0 on the last
        // column instead of one past it.
        var x = Math.Min(sprite.Width - 1, (int)(fx * sprite.Width));
        var y = Math.Min(sprite.Height - 1, (int)(fy * sprite.Height));
        var p = sprite.Texture.Pixels;
        // The sprite may be a region of a larger texture, so its own offset is added and rows are
        // as wide as the texture. With four bytes per pixel, a sprite at (10, 20) in a texture 100
        // wide has its pixel (3, 2) at (22 * 100 + 13) * 4 = 8852.
        var i = ((sprite.Y + y) * sprite.Texture.Width + sprite.X + x) * 4;
        if (expected == "transparent")
        {
            // Colour bytes are not compared here, as they mean nothing in a pixel that is
            // practically invisible.
            Assert.True(p[i + 3] < 8, $"alpha {p[i + 3]} at {x},{y}");
            return;
        }
        var want = Color.FromHex(expected);
        Assert.True(p[i + 3] > 245, $"alpha {p[i + 3]} at {x},{y}");
        // The tolerance of 0.09 is about 23 steps of 255, which leaves room for shading around the
        // named colour.
        Assert.InRange(p[i] / 255f, want.R - 0.09f, want.R + 0.09f);
        Assert.InRange(p[i + 1] / 255f, want.G - 0.09f, want.G + 0.09f);
        Assert.InRange(p[i + 2] / 255f, want.B - 0.09f, want.B + 0.09f);
    }

    [Fact]
    public void Sliced_sprites_keep_their_rounded_edges_out_of_the_stretch_and_each_sprite_is_baked_once()
    {
        using var host = GameBoot.Start();
        var body = PanelArt.Get(PanelArt.Body)!;
        Assert.Equal(PanelBodyPainter.SliceEdge, body.Border.X);
        Assert.True(body.Border.X >= PanelBodyPainter.Margin + PanelBodyPainter.Radius);
        // Left and right borders together must be narrower than the sprite, or no middle would be
        // left to stretch.
        Assert.True(body.Border.X + body.Border.Z < body.Width);
        var button = PanelArt.Get(PanelArt.Primary)!;
        Assert.True(button.Border.X >= ButtonPainter.Radius + 8 && button.Border.X + button.Border.Z < button.Width);
        Assert.Same(body, PanelArt.Get(PanelArt.Body));
    }

    [Fact]
    public void Video_button_carries_its_mark_before_a_label_that_lets_presses_through()
    {
        using var host = GameBoot.Start();
        var window = Zorbel.Engine.Core.GameObject.CreateTemplate("window");
        window.AddRect(600, 500);
        var button = PanelKit.VideoButton(window, "videoBtn", "Free", new System.Numerics.Vector2(0, -100));
        var go = button.GameObject;
        Assert.Same(PanelArt.Get(PanelArt.Video), go.GetComponent<Zorbel.Engine.Ui.Image>()!.Sprite);
        var icon = go.Find("icon")!.GetComponent<Zorbel.Engine.Ui.Image>()!;
        var label = go.Find("label")!.GetComponent<Zorbel.Engine.Ui.Text>()!;
        Assert.Same(PanelArt.Get(PanelArt.VideoIcon), icon.Sprite);
        // Neither child takes presses, so a press on the icon or the label reaches the button.
        Assert.False(icon.RaycastTarget || label.RaycastTarget);
        Assert.True(icon.GameObject.LocalPosition.X < label.GameObject.LocalPosition.X);
        Assert.Equal(Zorbel.Engine.Ui.SelectionTransition.ScaleAndTint, button.Transition);
    }
}
