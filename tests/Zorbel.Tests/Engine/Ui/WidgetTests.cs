/*
 * Drives buttons, toggles, sliders and images through a simulated pointer and checks both their
 * state and the draw commands they emit. Each test builds its own scene, acts in canvas
 * coordinates with the origin at the centre, and reads the render list by object name. Where a
 * test changes a property directly, it steps the host first so that the list reflects the change.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Ui;

public class WidgetTests
{
    [Fact]
    public void A_held_button_shrinks_and_darkens_and_a_disabled_one_greys_and_ignores_clicks()
    {
        using var ui = new UiScene();
        var button = UiScene.Add<Button>(ui.Canvas, "button", 0, 0, 200, 100);
        // A starting scale other than 1 shows that the press works relative to the object's own
        // scale: 2 * 0.95 = 1.9, with z left alone, and the release returns to 2 and not to 1.
        button.GameObject.LocalScale = new Vector3(2, 2, 1);
        var image = button.GetComponent<Image>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Pointer.Press(0, 0);
        Assert.Equal(new Vector3(1.9f, 1.9f, 1f), button.GameObject.LocalScale);
        ui.Host.Step();
        var held = ui.Host.RenderList.FindBySourceName("button").Single().Color;
        Assert.True(held.R < Color.Grey.R && held.A == 1f);
        ui.Pointer.Release();
        Assert.Equal(new Vector3(2, 2, 1), button.GameObject.LocalScale);
        Assert.Equal(Color.Grey, ui.Host.RenderList.FindBySourceName("button").Single().Color);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Pointer.Click(0, 0);
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector3(2, 2, 1), button.GameObject.LocalScale);
        // The drawn colour is the image's own colour multiplied by the state tint, so the image's
        // Color stays untouched by the button's state.
        Assert.Equal(Color.Grey * button.DisabledTint, ui.Host.RenderList.FindBySourceName("button").Single().Color);
        Assert.Equal(button.DisabledTint, image.StateTint);

        // Without a transition the look never changes.
        button.Interactable = true;
        button.Transition = SelectionTransition.None;
        ui.Pointer.Press(0, 0);
        // White is the neutral tint, since multiplying by it leaves the image's colour as it is.
        Assert.Equal((new Vector3(2, 2, 1), Color.White), (button.GameObject.LocalScale, image.StateTint));
        ui.Pointer.Release();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_near_the_edge_still_clicks_although_the_held_button_shrank_away_from_the_finger()
    {
        using var ui = new UiScene();
        var button = UiScene.Add<Button>(ui.Canvas, "button", 0, 0, 200, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The button reaches x = 100 at rest but only 95 while held, so a finger at 98 is inside
        // when pressing and outside right afterwards. The check takes screen coordinates, hence
        // the conversion.
        ui.Pointer.Press(98, 0);
        Assert.False(ui.Events.IsPointerOverUi(ui.Pointer.CanvasToScreen(new Vector2(98, 0))));
        ui.Pointer.Release();
        // The click counts although the pointer no longer lies over the shrunken button.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_scale_set_by_someone_else_while_held_is_not_overwritten_on_release()
    {
        using var ui = new UiScene();
        var button = UiScene.Add<Button>(ui.Canvas, "button", 0, 0, 200, 100);
        ui.Pointer.Press(0, 0);
        button.GameObject.LocalScale = new Vector3(1.2f, 1.2f, 1); // a tween took over
        ui.Pointer.Release();
        // Release puts back the old scale only while the object still has the one the press gave
        // it; an unconditional restore would yield 1 here.
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), button.GameObject.LocalScale);
    }

    [Fact]
    public void Toggle_flips_on_click_shows_its_graphic_when_on_and_a_group_keeps_one_on()
    {
        using var ui = new UiScene();
        var group = UiScene.Rect(ui.Canvas, "group", 0, 0, 720, 400).AddComponent<ToggleGroup>();
        Toggle Make(string name, float x, bool on)
        {
            var t = UiScene.Add<Toggle>(group.GameObject, name, x, 0, 100, 100);
            t.Graphic = UiScene.AddImage(t.GameObject, name + "Check", 0, 0, 50, 50);
            // The initial state is set before the toggle joins the group and without notification,
            // and the listeners are added later, so the change log holds only what the clicks
            // cause.
            t.SetIsOnWithoutNotify(on);
            t.Group = group;
            return t;
        }
        var music = Make("music", -200, true);
        var sound = Make("sound", 200, false);
        var changes = new List<string>();
        music.OnValueChanged.AddListener(v => changes.Add("music=" + v));
        sound.OnValueChanged.AddListener(v => changes.Add("sound=" + v));

        ui.Pointer.Click(200, 0);
        Assert.Equal((false, true), (music.IsOn, sound.IsOn));
        // The order matters: the toggle that loses its place reports before the clicked one does.
        Assert.Equal(new[] { "music=False", "sound=True" }, changes);
        Assert.False(music.Graphic!.Enabled);
        Assert.True(sound.Graphic!.Enabled);
        Assert.Same(sound, group.ActiveToggle);

        ui.Pointer.Click(200, 0); // the only one on stays on
        Assert.True(sound.IsOn);
        group.AllowSwitchOff = true;
        ui.Pointer.Click(200, 0);
        // With switching off allowed, a click on the active toggle leaves the group with none on.
        Assert.Null(group.ActiveToggle);
        ui.Host.Step();
        // A disabled graphic is left out of the render list altogether; it is not drawn as
        // transparent.
        Assert.Empty(ui.Host.RenderList.FindBySourceName("soundCheck"));
    }

    [Fact]
    public void Slider_follows_press_and_drag_along_its_track_and_moves_fill_and_handle()
    {
        using var ui = new UiScene();
        var slider = UiScene.Rect(ui.Canvas, "slider", 0, 0, 400, 40).AddComponent<Slider>();
        // The slider object has no image itself; the track gives the pointer a graphic to hit
        // along the full 400 width.
        UiScene.AddImage(slider.GameObject, "track", 0, 0, 400, 40);
        var fill = UiScene.AddImage(slider.GameObject, "fill", 0, 0, 0, 0).GameObject;
        // Anchors from zero to one with zero size make the fill's size equal to its anchor span,
        // so moving the upper anchor alone resizes it.
        fill.Rect!.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = Vector2.One;
        var handleArea = UiScene.Rect(slider.GameObject, "handleArea", 0, 0, 400, 40);
        var handle = UiScene.AddImage(handleArea, "handle", 0, 0, 30, 0).GameObject;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        ui.Pointer.Press(-100, 0); // a quarter along
        Assert.Equal(2.5f, slider.Value, 4);
        // The track runs from -200 to 200, so x = 100 is (100 + 200) / 400 = 0.75 of the range of
        // 10.
        ui.Pointer.DragTo(new Vector2(100, 5), 4);
        Assert.Equal(7.5f, slider.Value, 4);
        ui.Pointer.DragTo(new Vector2(900, 0), 2); // past the end: clamped
        ui.Pointer.Release();
        Assert.Equal(10f, slider.Value);
        Assert.Equal(10f, values[^1]);
        // Only a lower bound, as each drag may report several values: the press and the two drags
        // give at least one each.
        Assert.True(values.Count >= 3);

        // Whole numbers round 3.4 to 3, a fraction of 0.3: the fill becomes 120 wide and the
        // handle sits at -200 + 120 = -80.
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal(3f, slider.Value);
        Assert.Equal(new Vector2(0.3f, 1f), fill.Rect.AnchorMax);
        Assert.Equal(-200 + 400 * 0.3f, handle.LocalPosition.X, 3);
        Assert.Equal((400 * 0.3f, 40f), (fill.Rect.Size.X, fill.Rect.Size.Y));
    }

    [Fact]
    public void Image_emits_its_fill_aspect_and_native_size()
    {
        using var ui = new UiScene();
        var sprite = new Sprite("bar", new TextureData("atlas", 64, 64), 0, 0, 40, 20);
        var image = UiScene.AddImage(ui.Canvas, "bar", 0, 0, 200, 200);
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillClockwise = false;
        image.FillAmount = 0.3f;
        image.PreserveAspect = true;
        ui.Host.Step();

        var c = ui.Host.RenderList.FindBySourceName("bar").Single();
        // The command keeps the fill origin as a byte, so the expected value needs the cast for
        // the tuples to match.
        Assert.Equal((DrawKind.Sprite, ImageType.Filled, FillMethod.Radial360, 0.3f, (byte)2, false), (c.Kind, c.ImageType, c.Fill, c.FillAmount, c.FillOrigin, c.FillClockwise));
        Assert.Same(sprite, c.Sprite);
        Assert.Equal(new RectF(-100, -50, 200, 100), c.Rect); // 2:1 sprite centred in the square

        // A filled image with nothing to show emits no command.
        image.FillAmount = 0;
        ui.Host.Step();
        Assert.Empty(ui.Host.RenderList.FindBySourceName("bar"));

        // The fill amount is still 0, yet a simple image ignores it and is drawn. Its native size
        // is the sprite's 40 by 20, which already has the kept 2:1 aspect.
        image.Type = ImageType.Simple;
        image.SetNativeSize();
        ui.Host.Step();
        c = ui.Host.RenderList.FindBySourceName("bar").Single();
        Assert.Equal((FillMethod.None, new RectF(-20, -10, 40, 20)), (c.Fill, c.Rect));
    }
}
