using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The fixed colours of the game's look.</summary>
public static class ArtPalette
{
    /// <summary>Ball tints by colour index: red, yellow, cyan, blue, green, purple.</summary>
    public static readonly SKColor[] Balls =
    [
        SKColor.Parse("#f92303"), SKColor.Parse("#fded00"), SKColor.Parse("#00daff"),
        SKColor.Parse("#1a61f4"), SKColor.Parse("#00f800"), SKColor.Parse("#d900e3"),
    ];

    public static readonly string[] BallNames = ["red", "yellow", "cyan", "blue", "green", "purple"];

    public static readonly SKColor SkyTop = SKColor.Parse("#1b1446");
    public static readonly SKColor SkyBottom = SKColor.Parse("#3a1f6e");
    public static readonly SKColor PanelCream = SKColor.Parse("#fff4e0");
    public static readonly SKColor PanelGold = SKColor.Parse("#f2b233");
    public static readonly SKColor Coral = SKColor.Parse("#ff6b5a");
    public static readonly SKColor ButtonGreenTop = SKColor.Parse("#4cd964");
    public static readonly SKColor ButtonGreenBottom = SKColor.Parse("#2fb34a");
    public static readonly SKColor Plum = SKColor.Parse("#4a2c5e");

    /// <summary>The colour moved towards white (<paramref name="t"/> &gt; 0) or black (&lt; 0).</summary>
    public static SKColor Shade(SKColor c, float t)
    {
        var target = t >= 0 ? 255f : 0f;
        var k = Math.Abs(t);
        return new SKColor(
            (byte)(c.Red + (target - c.Red) * k),
            (byte)(c.Green + (target - c.Green) * k),
            (byte)(c.Blue + (target - c.Blue) * k),
            c.Alpha);
    }
}
