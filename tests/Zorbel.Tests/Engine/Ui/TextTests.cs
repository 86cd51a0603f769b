/*
 * Checks how the UI text component breaks strings into lines, places them and picks a font size.
 * The label helper puts a text object at the canvas centre; tests then either read its lines and
 * resolved size directly, which needs no frame, or step the headless host and inspect the draw
 * commands found under the name "label". Expected numbers rest on the fixed advances of the
 * installed font backend, which is shared static state, so the one test that swaps it has to put
 * it back.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Text;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Ui;

/// <summary>Layout through the fixed-advance font: at size 20 a Latin letter is 11 wide, a space 6, a Chinese character 20, a line 24 high.</summary>
public class TextTests
{
    /// <summary>
    /// The rectangle is centred on the canvas origin, so a 200 by 100 label spans x -100 to 100 and
    /// y -50 to 50; the expected positions build on that.
    /// </summary>
    private static Text Label(UiScene ui, string value, float width, float height, float size = 20)
    {
        var text = UiScene.Rect(ui.Canvas, "label", 0, 0, width, height).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    /// <summary>
    /// Widths at size 20 decide each case. "hello world" is 55 + 6 + 55 = 116, so it fits 130 but
    /// not 70. "你好，" needs 60 of 50, and since a comma may not start a line, 好 moves down with it.
    /// "（注意）" needs 80: it fits 85, while at 70 the closing bracket takes 意 along.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 70, new[] { "hello", "world", "foo" })]
    [InlineData("hello world foo", 130, new[] { "hello world", "foo" })]
    [InlineData("hello   world", 80, new[] { "hello", "world" })]
    [InlineData("abcdefghij", 50, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\n\nb c", 500, new[] { "a", "", "b c" })]
    [InlineData("我们一起来玩吧", 65, new[] { "我们一", "起来玩", "吧" })]
    [InlineData("你好，世界。", 50, new[] { "你", "好，", "世", "界。" })]
    [InlineData("得分Score很高", 90, new[] { "得分", "Score很", "高" })]
    [InlineData("（注意）开始", 85, new[] { "（注意）", "开始" })]
    [InlineData("（注意）开始", 70, new[] { "（注", "意）开", "始" })]
    public void Wraps_latin_at_spaces_and_chinese_between_characters_keeping_punctuation_attached(string value, float width, string[] expected)
    {
        using var ui = new UiScene();
        var text = Label(ui, value, width, 400);
        Assert.Equal(expected, text.Lines.ToArray());
    }

    /// <summary>
    /// The rectangle's Y is its lower edge, with y pointing up: a top line starts at 50 - 24 = 26
    /// and a bottom one at -50. Horizontally the box is as wide as the text, 55, so right alignment
    /// gives 100 - 55 = 45.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top, -100f, 26f)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle, -27.5f, -12f)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom, 45f, -50f)]
    public void Each_line_is_one_text_command_over_its_aligned_box(TextAlign h, TextVerticalAlign v, float x, float y)
    {
        using var ui = new UiScene();
        var text = Label(ui, "hello", 200, 100);
        text.HorizontalAlignment = h;
        text.VerticalAlignment = v;
        // Bold would widen the line to 57.75 and break the expected 55.
        text.Bold = false;
        text.OutlineColor = Color.Red;
        text.OutlineWidth = 2;
        ui.Host.Step();

        var c = ui.Host.RenderList.FindBySourceName("label").Single();
        Assert.Equal(DrawKind.Text, c.Kind);
        Assert.Equal("hello", c.Text);
        Assert.Equal(new RectF(x, y, 55, 24), c.Rect);
        Assert.Equal((h, 20f, Color.Red, 2f), (c.Align, c.FontSize, c.OutlineColor, c.OutlineWidth));
    }

    [Fact]
    public void Several_lines_stack_downwards_from_the_block_top_each_centred_on_its_own_width()
    {
        using var ui = new UiScene();
        var text = Label(ui, "我们一起来玩吧", 65, 200);
        text.HorizontalAlignment = TextAlign.Center;
        text.VerticalAlignment = TextVerticalAlign.Middle;
        text.Bold = true;
        ui.Host.Step();

        var lines = ui.Host.RenderList.FindBySourceName("label");
        Assert.Equal(3, lines.Count);
        // Three lines of 24 centred: the block spans y 36 .. -36.
        Assert.Equal(new[] { 12f, -12f, -36f }, lines.Select(l => l.Rect.Y));
        Assert.All(lines, l => Assert.True(l.Bold));
        // Bold widens the fixed advances by 5 %: three characters are 63 wide, one is 21.
        Assert.Equal(63f, lines[0].Rect.Width, 3);
        Assert.Equal(-10.5f, lines[2].Rect.X, 3);
    }

    /// <summary>
    /// At 17 the line is 98.6 wide and at 18 it is 104.4, which would wrap into two lines, 43.2
    /// high in a box of 30.
    /// </summary>
    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_truncation_keeps_the_lines_that_fit()
    {
        using var ui = new UiScene();
        var fit = Label(ui, "hello world", 100, 30);
        fit.BestFit = true;
        fit.MinSize = 10;
        fit.MaxSize = 40;
        // One line of 5.8 em must fit 100 wide: 17 is the largest whole size.
        Assert.Equal(17f, fit.ResolvedFontSize);
        Assert.Equal(new[] { "hello world" }, fit.Lines.ToArray());

        // Changing the value alone must redo the fit. Two lines take 2.4 em, so 30 high allows
        // 12.5, and the whole size below is 12.
        fit.Value = "hello world hello world";
        Assert.Equal(12f, fit.ResolvedFontSize); // two lines of 1.2 em in 30 high

        // Two lines take 48 of the 50 high and a third would need 72, so "foo" is dropped. With
        // horizontal overflow nothing wraps, and the single line fits.
        var clipped = Label(ui, "hello world foo", 70, 50);
        clipped.VerticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(new[] { "hello", "world" }, clipped.Lines.ToArray());
        clipped.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "hello world foo" }, clipped.Lines.ToArray());
    }

    [Fact]
    public void The_layout_is_kept_between_frames_and_redone_when_text_size_or_rect_change()
    {
        using var ui = new UiScene();
        var text = Label(ui, "hello world foo", 70, 400);
        ui.Host.Step();
        var first = ui.Host.RenderList.FindBySourceName("label")[0].Text;
        ui.Host.Step(3);
        // The same string instance, not just equal text, shows that the lines were not rebuilt
        // over three more frames.
        Assert.Same(first, ui.Host.RenderList.FindBySourceName("label")[0].Text);

        text.Rect!.Width = 130;
        ui.Host.Step();
        Assert.Equal(new[] { "hello world", "foo" }, ui.Host.RenderList.FindBySourceName("label").Select(c => c.Text));
        // At size 10 the whole text is 77.5 wide, so it fits 130 on one line.
        text.FontSize = 10;
        ui.Host.Step();
        Assert.Equal("hello world foo", ui.Host.RenderList.FindBySourceName("label").Single().Text);
        text.Value = "new";
        ui.Host.Step();
        Assert.Equal("new", ui.Host.RenderList.FindBySourceName("label").Single().Text);
    }

    [Fact]
    public void Layout_measures_through_the_installed_font_backend()
    {
        using var ui = new UiScene();
        var previous = Fonts.Backend;
        try
        {
            var text = Label(ui, "ab cd", 1000, 100);
            Assert.Equal(new[] { "ab cd" }, text.Lines.ToArray());
            Fonts.Backend = new WideFont();
            text.Rect!.Width = 1000; // same rect: the new backend alone forces the relayout
            Assert.Equal(new[] { "ab", "cd" }, text.Lines.ToArray());
        }
        finally
        {
            // Later tests measure with the shared backend, so it is restored even when an
            // assertion throws.
            Fonts.Backend = previous;
        }
    }

    /// <summary>
    /// At 300 per character, "ab cd" is 1500 wide and must break in a 1000 wide box, whatever the
    /// font size.
    /// </summary>
    private sealed class WideFont : IFontBackend
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * 300f;
        public float LineHeight(float fontSize) => fontSize;
        public bool HasGlyph(char c) => true;
    }
}
