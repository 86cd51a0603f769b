using Microsoft.Xna.Framework.Graphics;
using Zorbel.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Zorbel.Desktop.Rendering;

public sealed partial class RenderListRenderer
{
    // Unit offsets for outline copies: eight around for thin outlines, sixteen for thick ones.
    private static readonly NVector2[] OutlineRing8 = MakeRing(8);
    private static readonly NVector2[] OutlineRing16 = MakeRing(16);

    /// <summary>
    /// One line of text, rasterised at the pixel size it shows at (so it stays crisp under any
    /// canvas scale), placed in its box by the alignment and centred vertically. Outlines are
    /// copies in the outline colour drawn around the text first.
    /// </summary>
    private void DrawText(in DrawCommand c)
    {
        if (_fonts is null || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var m = c.Transform;
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        if (scale <= 1e-4f) return;
        var font = _fonts.Font(c.FontSize * scale, c.Bold);
        var width = font.MeasureString(c.Text).X / scale;
        var lineHeight = font.LineHeight / scale;
        var r = c.Rect;
        var x = c.Align switch
        {
            TextAlign.Center => r.Center.X - width / 2,
            TextAlign.Right => r.XMax - width,
            _ => r.X,
        };
        var top = r.Center.Y + lineHeight / 2;

        // Glyph pixels (x right, y down) into local space, then onto the screen.
        var inv = 1f / scale;
        _textMatrix = new Matrix3x2(inv, 0, 0, -inv, x, top) * m;
        if (MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f)
        {
            // Axis-aligned: start on a whole pixel so glyphs are not resampled.
            _textMatrix.M31 = MathF.Round(_textMatrix.M31);
            _textMatrix.M32 = MathF.Round(_textMatrix.M32);
        }

        if (c.OutlineWidth > 0 && c.OutlineColor.A > 0)
        {
            var outline = Premultiply(c.OutlineColor with { A = c.OutlineColor.A * c.Color.A });
            var px = MathF.Max(1f, c.OutlineWidth * scale);
            var ring = px > 2.5f ? OutlineRing16 : OutlineRing8;
            foreach (var d in ring) font.DrawText(this, c.Text, new XVector2(d.X * px, d.Y * px), outline);
        }
        font.DrawText(this, c.Text, XVector2.Zero, Premultiply(c.Color));
    }

    /// <summary>Glyph quads from the font engine, in glyph pixels; mapped through the current text matrix.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        _batch.SetTexture(texture);
        var v = _batch.Reserve(4, 6, out var idx, out var b);
        v[0] = Mapped(bottomLeft);
        v[1] = Mapped(bottomRight);
        v[2] = Mapped(topRight);
        v[3] = Mapped(topLeft);
        QuadBatch.WriteQuadIndices(idx, b);
    }

    private VertexPositionColorTexture Mapped(in VertexPositionColorTexture g)
    {
        var p = NVector2.Transform(new NVector2(g.Position.X, g.Position.Y), _textMatrix);
        return new VertexPositionColorTexture(new XVector3(p.X, p.Y, 0), g.Color, g.TextureCoordinate);
    }

    private static NVector2[] MakeRing(int n)
    {
        var ring = new NVector2[n];
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / n);
            ring[i] = new NVector2(cos, sin);
        }
        return ring;
    }

}
