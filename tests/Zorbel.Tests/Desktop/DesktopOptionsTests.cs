/*
 * Checks how DesktopOptions.Parse turns an argument array into options. One call mixes seven
 * options, an empty array shows the defaults, and the remaining cases expect an ArgumentException
 * whose message tells the user what was wrong.
 */
using Zorbel.Desktop;

namespace Zorbel.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = DesktopOptions.Parse(["--scene", "Showcase", "--frames", "120", "--screenshot", "/tmp/a.png", "--size", "540x960", "--seed", "-7", "--level", "40", "--fixed-clock"]);
        Assert.Equal("Showcase", o.Scene);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal((540, 960), o.Size);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(40, o.Level);
        Assert.True(o.FixedClock);
    }

    [Fact]
    public void No_arguments_run_until_closed()
    {
        var o = DesktopOptions.Parse([]);
        // Frames falls back to 0 while the others here fall back to null or false. Since an
        // explicit "--frames 0" is refused below, a 0 can only mean that the option was absent.
        Assert.Equal((0, null, null, null, false), (o.Frames, o.Scene, o.Size, o.Seed, o.FixedClock));
    }

    /// <summary>
    /// "10x10" has the right shape yet fails with the same message as "540", so the size check
    /// covers range as well as format.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "positive")]
    [InlineData("--frames", "ten", "whole number")]
    [InlineData("--size", "540", "WIDTHxHEIGHT")]
    [InlineData("--size", "10x10", "WIDTHxHEIGHT")]
    [InlineData("--size", "-5x900", "WIDTHxHEIGHT")]
    [InlineData("--seed", "1.5", "whole number")]
    [InlineData("--level", "0", "positive")]
    [InlineData("--bogus", "1", "unknown option")]
    public void Malformed_values_say_what_is_wrong(string name, string value, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse([name, value]));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_missing_value_is_an_error() =>
        Assert.Contains("needs a value", Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--scene"])).Message);
}
