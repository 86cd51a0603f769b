using SkiaSharp;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>The interface colours every panel shares: cream body, gold border, coral ribbon, green, orange and red buttons, plum text.</summary>
public static class PanelPalette
{
    public static readonly SKColor Cream = new(0xff, 0xf4, 0xe0);
    public static readonly SKColor CreamShade = new(0xf7, 0xe3, 0xc2);
    public static readonly SKColor Gold = new(0xf2, 0xb2, 0x33);
    public static readonly SKColor Coral = new(0xff, 0x6b, 0x5a);
    public static readonly SKColor CoralDeep = new(0xd9, 0x4a, 0x3c);
    public static readonly SKColor GreenTop = new(0x4c, 0xd9, 0x64);
    public static readonly SKColor GreenBottom = new(0x2f, 0xb3, 0x4a);
    public static readonly SKColor GreenLip = new(0x1f, 0x86, 0x35);
    public static readonly SKColor OrangeTop = new(0xff, 0xbe, 0x55);
    public static readonly SKColor Orange = new(0xff, 0xa9, 0x28);
    public static readonly SKColor OrangeLip = new(0xd1, 0x7c, 0x0c);
    public static readonly SKColor RedLight = new(0xff, 0x6a, 0x5e);
    public static readonly SKColor Red = new(0xe8, 0x33, 0x2c);
    public static readonly SKColor RedLip = new(0xa8, 0x1e, 0x1a);
    public static readonly SKColor Shadow = new(0x2a, 0x12, 0x3a, 0x70);

    /// <summary>Text on panels.</summary>
    public static readonly Color Plum = Color.FromHex("#4a2c5e");

    /// <summary>The dimming background behind a panel (its alpha is the panel's to animate).</summary>
    public static readonly Color Dim = Color.FromHex("#0d0824");

    public static readonly Color GreenOutline = Color.FromHex("#1f7a33");
    public static readonly Color OrangeOutline = Color.FromHex("#b9650a");
    public static readonly Color CoralOutline = Color.FromHex("#b8392d");
}
