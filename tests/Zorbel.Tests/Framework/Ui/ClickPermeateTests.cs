/*
 * Checks that a full-screen overlay with TamselSDK_UIClickPermeate hands a press on to the buttons
 * beneath it, front to back.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Ui;

namespace Zorbel.Tests.Framework.Ui;

public class ClickPermeateTests
{
    /// <summary>
    /// In the first row isPermeateAll overrides the limit of 1; in the other two permeateNum
    /// decides how many buttons are reached.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "front,back")]
    [InlineData(false, 1, "front")]
    [InlineData(false, 2, "front,back")]
    public void A_press_on_the_overlay_clicks_the_widgets_below_front_to_back_up_to_the_limit(bool all, int num, string expected)
    {
        using var ui = new UiScene();
        var clicked = new List<string>();
        // Later children lie in front, so "back" is added first and the overlay last.
        foreach (var name in new[] { "back", "front" })
        {
            var button = UiScene.Add<Button>(ui.Canvas, name, 0, 0, 200, 200);
            button.OnClick.AddListener(() => clicked.Add(name));
        }
        var overlay = UiScene.AddImage(ui.Canvas, "mask", 0, 0, 720, 1280).GameObject;
        var permeate = overlay.AddComponent<TamselSDK_UIClickPermeate>();
        permeate.isPermeateAll = all;
        permeate.permeateNum = num;

        ui.Pointer.Press(0, 0);
        Assert.Equal(expected, string.Join(",", clicked));
        ui.Pointer.Release();
        // The overlay took the press, so the release clicks nothing more.
        Assert.Equal(expected, string.Join(",", clicked));

        // Outside the widgets the overlay passes nothing on.
        clicked.Clear();
        // Still on the overlay, which reaches 640 from the centre, but beyond the buttons, which
        // reach 100.
        ui.Pointer.Click(0, 500);
        Assert.Empty(clicked);
    }
}
