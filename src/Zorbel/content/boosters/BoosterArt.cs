using SkiaSharp;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The boosters' pictures: each booster ball by its image name (and a larger "big_" one for the
/// award flight) among the ball images, plus the coin, the green buy badge, the selection frame and
/// the cooldown overlay of the booster buttons and the buy panel.
/// </summary>
public static class BoosterArt
{
    public const string Folder = "image/booster/";
    public const string Coin = "coin";
    public const string BuyBadge = "buyBadge";
    public const string SelectFrame = "selectFrame";
    public const string Cooldown = "cooldown";
    public const string Halo = "halo";

    private static readonly (string Url, PaintAction Paint)[] Balls =
    [
        ("shandianqiu", HudIconPainters.PaintLightning),
        ("huoqiu", HudIconPainters.PaintFire),
        ("zhadan", HudIconPainters.PaintBomb),
        ("wannengqiu", HudIconPainters.PaintUniversal),
    ];

    public static void Register(PainterCatalog catalog)
    {
        foreach (var (url, paint) in Balls)
        {
            catalog.Register("image/ballImg/" + url, 128, 128, paint);
            catalog.Register("image/ballImg/big_" + url, 192, 192, paint);
        }
        catalog.Register(Folder + Coin, 64, 64, PaintCoin);
        catalog.Register(Folder + BuyBadge, 48, 48, PaintBuyBadge);
        catalog.Register(Folder + SelectFrame, 136, 136, PaintSelectFrame);
        catalog.Register(Folder + Cooldown, 64, 64, (c, w, h) =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(150) };
            c.DrawRoundRect(new SKRect(0, 0, w, h), w * 0.3f, h * 0.3f, p);
        });
        catalog.Register(Folder + Halo, 256, 256, PaintHalo);
    }

    public static Sprite? Get(string name) => ArtLookup.Load(Folder + name, "booster");

    private static void PaintCoin(SKCanvas c, int w, int h) => CoinPainter.Draw(c, w / 2f, h / 2f, w * 0.44f);

    /// <summary>A green round badge with a white rim (the "+" is a label on top).</summary>
    private static void PaintBuyBadge(SKCanvas c, int w, int h)
    {
        var r = w * 0.42f;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h / 2f - r), new SKPoint(0, h / 2f + r),
                [PanelPalette.GreenTop, PanelPalette.GreenBottom], SKShaderTileMode.Clamp);
            c.DrawCircle(w / 2f, h / 2f, r, fill);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.07f, Color = SKColors.White };
        c.DrawCircle(w / 2f, h / 2f, r, rim);
    }

    /// <summary>A glowing golden ring around a selected booster button.</summary>
    private static void PaintSelectFrame(SKCanvas c, int w, int h)
    {
        var r = w * 0.42f;
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.08f, Color = SKColor.Parse("#fff07a").WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.03f) })
            c.DrawCircle(w / 2f, h / 2f, r, glow);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.04f, Color = SKColor.Parse("#ffd43a") };
        c.DrawCircle(w / 2f, h / 2f, r, ring);
    }

    /// <summary>A soft starburst of rays, turned behind an awarded booster.</summary>
    private static void PaintHalo(SKCanvas c, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        using var ray = new SKPaint { IsAntialias = true };
        ray.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.5f,
            [SKColor.Parse("#fff6c0").WithAlpha(220), SKColor.Parse("#ffd45a").WithAlpha(0)], SKShaderTileMode.Clamp);
        for (var i = 0; i < 12; i++)
        {
            var a0 = i * MathF.Tau / 12;
            var a1 = a0 + MathF.Tau / 30;
            using var builder = new SKPathBuilder();
            builder.MoveTo(cx, cy);
            builder.LineTo(cx + MathF.Cos(a0) * w, cy + MathF.Sin(a0) * w);
            builder.LineTo(cx + MathF.Cos(a1) * w, cy + MathF.Sin(a1) * w);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, ray);
        }
    }
}
