using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The mark on video buttons: a white rounded film card with a play triangle cut out of it.</summary>
public static class VideoIconPainter
{
    public const int Size = 64;

    public static void Paint(SKCanvas canvas, int width, int height)
    {
        var card = new SKRect(width * 0.08f, height * 0.2f, width * 0.92f, height * 0.8f);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(card, 10, 10, white);
        using var builder = new SKPathBuilder();
        builder.MoveTo(width * 0.40f, height * 0.34f);
        builder.LineTo(width * 0.66f, height * 0.50f);
        builder.LineTo(width * 0.40f, height * 0.66f);
        builder.Close();
        using var play = builder.Detach();
        using var cut = new SKPaint { IsAntialias = true, Color = PanelPalette.Orange };
        canvas.DrawPath(play, cut);
    }
}
