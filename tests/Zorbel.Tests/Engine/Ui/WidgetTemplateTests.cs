/*
 * Builds a template panel holding a button with a label, a toggle with a check image and a slider
 * with a fill, then instantiates it under the canvas. The copy must keep the configured values,
 * while its references between objects must lead to the copy's own children instead of the
 * template's. Click listeners are not carried over, which a click on the copied button proves at
 * the end.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Ui;

public class WidgetTemplateTests
{
    [Fact]
    public void Copies_of_a_template_carry_the_widget_set_up_point_into_themselves_and_get_their_own_listeners()
    {
        using var ui = new UiScene();
        var template = GameObject.CreateTemplate("panel");
        template.AddRect(720, 1280);
        var buttonObject = UiScene.AddImage(template, "ok", 0, -200, 200, 80).GameObject;
        var button = buttonObject.AddComponent<Button>();
        button.Transition = SelectionTransition.ColorTint;
        var label = UiScene.Rect(buttonObject, "label", 0, 0, 200, 80).AddComponent<Text>();
        label.Value = "确定";
        label.FontSize = 36;
        label.HorizontalAlignment = TextAlign.Center;
        label.OutlineWidth = 3;
        var toggle = UiScene.Add<Toggle>(template, "sound", 0, 0, 80, 80);
        toggle.Graphic = UiScene.AddImage(toggle.GameObject, "check", 0, 0, 40, 40);
        toggle.SetIsOnWithoutNotify(false);
        var slider = UiScene.Rect(template, "volume", 0, 200, 400, 40).AddComponent<Slider>();
        // The fill has no size of its own; the slider shows its value through the fill's anchors.
        slider.FillRect = UiScene.AddImage(slider.GameObject, "fill", 0, 0, 0, 0).GameObject;
        slider.MaxValue = 5;
        slider.SetValueWithoutNotify(2);
        var templateClicks = 0;
        button.OnClick.AddListener(() => templateClicks++);

        var copy = GameObject.Instantiate(template, ui.Canvas);
        var copyButton = copy.Find("ok")!.GetComponent<Button>()!;
        var copyToggle = copy.Find("sound")!.GetComponent<Toggle>()!;
        var copySlider = copy.Find("volume")!.GetComponent<Slider>()!;
        var copyLabel = copy.Find("ok/label")!.GetComponent<Text>()!;

        Assert.Equal(("确定", 36f, TextAlign.Center, 3f), (copyLabel.Value, copyLabel.FontSize, copyLabel.HorizontalAlignment, copyLabel.OutlineWidth));
        Assert.Equal(SelectionTransition.ColorTint, copyButton.Transition);
        // The test never assigns the target graphic, so the button has to find the image on its
        // own object, here the copy's.
        Assert.Same(copyButton.GetComponent<Image>(), copyButton.TargetGraphic);
        Assert.Same(copy.Find("sound/check")!.GetComponent<Image>(), copyToggle.Graphic);
        Assert.False(copyToggle.IsOn);
        Assert.False(copyToggle.Graphic!.Enabled);
        Assert.Same(copy.Find("volume/fill"), copySlider.FillRect);
        Assert.Equal((2f, 5f), (copySlider.Value, copySlider.MaxValue));
        // Value 2 in a range up to 5 puts the fill's right anchor at 2 / 5 = 0.4.
        Assert.Equal(new Vector2(0.4f, 1f), copySlider.FillRect!.Rect!.AnchorMax);

        var copyClicks = 0;
        copyButton.OnClick.AddListener(() => copyClicks++);
        // The copied button sits at (0, -200) in canvas space. Had the template's listener come
        // along, templateClicks would be 1 as well.
        ui.Pointer.Click(0, -200);
        Assert.Equal((0, 1), (templateClicks, copyClicks));
    }
}
