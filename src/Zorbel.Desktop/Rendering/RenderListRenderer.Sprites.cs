/*
 * Turns sprite, mesh and cut-out commands into textured triangles for the shared batch. DrawSprite
 * chooses between a plain quad, nine slices and a partial fill, and UvBox maps fractions of a
 * rectangle to the sprite's part of its texture. Sprites and meshes are only queued, under the
 * blend mode the command loop has set, so neighbours with the same texture can share a draw call.
 * A cut-out changes stencil and blend states, so it flushes around the changes and then resets
 * them.
 */
using Microsoft.Xna.Framework.Graphics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Zorbel.Desktop.Rendering;

public sealed partial class RenderListRenderer
{
    /// <summary>A sprite's region in texture coordinates: left, right, and the bottom and top rows' v.</summary>
    private readonly record struct UvBox(float U0, float U1, float VBottom, float VTop)
    {
        public float U(float fx) => U0 + (U1 - U0) * fx;
        public float V(float fy) => VBottom + (VTop - VBottom) * fy;
    }

    /// <summary>
    /// Rows count downwards in the texture, so the bottom edge has the larger v: a sprite at Y 64,
    /// 32 high, in a 256 high texture gets VTop 0.25 and VBottom 0.375.
    /// </summary>
    private static UvBox UvOf(Sprite s)
    {
        float w = s.Texture.Width, h = s.Texture.Height;
        return new UvBox(s.X / w, (s.X + s.Width) / w, (s.Y + s.Height) / h, s.Y / h);
    }

    private void DrawSprite(in DrawCommand c)
    {
        var color = Premultiply(c.Color);
        if (color.A == 0 && c.Blend != BlendMode.Additive) return;
        var sprite = c.Sprite;
        if (sprite is null)
        {
            _batch.SetTexture(_white);
            if (c.Fill == FillMethod.None) LocalQuad(c.Transform, c.Rect, 0.5f, 0.5f, 0.5f, 0.5f, color);
            else DrawFilled(in c, new UvBox(0.5f, 0.5f, 0.5f, 0.5f), color);
            return;
        }
        _batch.SetTexture(_textures.Get(sprite.Texture));
        var uv = UvOf(sprite);
        // Fill is tested first, so a sliced sprite with a fill is stretched over its rectangle and
        // cut, and its borders are not kept.
        if (c.Fill != FillMethod.None) DrawFilled(in c, uv, color);
        else if (c.ImageType == ImageType.Sliced && sprite.HasBorder) DrawSliced(in c, sprite, uv, color);
        else LocalQuad(c.Transform, c.Rect, uv.U0, uv.VBottom, uv.U1, uv.VTop, color);
    }

    private void DrawFilled(in DrawCommand c, UvBox uv, XColor color)
    {
        var r = c.Rect;
        if (c.Fill == FillMethod.Radial360)
        {
            Span<NVector2> points = stackalloc NVector2[8];
            var n = SpriteGeometry.RadialFill(r, c.FillAmount, c.FillOrigin, c.FillClockwise, points);
            if (n < 3) return;
            var v = _batch.Reserve(n, (n - 2) * 3, out var idx, out var b);
            for (var i = 0; i < n; i++)
            {
                var p = points[i];
                // The uv follows the point's place in the full rectangle, so the picture is cut
                // off, not squeezed. The test for zero avoids 0 / 0.
                var fx = r.Width == 0 ? 0 : (p.X - r.X) / r.Width;
                var fy = r.Height == 0 ? 0 : (p.Y - r.Y) / r.Height;
                v[i] = new VertexPositionColorTexture(new XVector3(ToScreen(p, c.Transform), 0), color, new XVector2(uv.U(fx), uv.V(fy)));
            }
            // A fan around point 0: 5 points give the 3 triangles 0-1-2, 0-2-3 and 0-3-4.
            for (var i = 0; i < n - 2; i++)
            {
                idx[i * 3] = (short)b;
                idx[i * 3 + 1] = (short)(b + i + 1);
                idx[i * 3 + 2] = (short)(b + i + 2);
            }
            return;
        }
        var (x0, y0, x1, y1) = SpriteGeometry.LinearFill(c.Fill == FillMethod.Horizontal, c.FillAmount, c.FillOrigin);
        if (x1 <= x0 || y1 <= y0) return;
        // Position and uv use the same fractions: x from 0 to 0.25 of a 200 wide rectangle draws
        // 50 units that show the sprite's left quarter.
        var part = new RectF(r.X + r.Width * x0, r.Y + r.Height * y0, r.Width * (x1 - x0), r.Height * (y1 - y0));
        LocalQuad(c.Transform, part, uv.U(x0), uv.V(y0), uv.U(x1), uv.V(y1), color);
    }

    private void DrawSliced(in DrawCommand c, Sprite sprite, UvBox uv, XColor color)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        SpriteGeometry.Slices(c.Rect, sprite.Border, xs, ys);
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        // Border holds left, bottom, right and top in texture pixels. For a sprite filling a 64
        // high texture, bottom 16 and top 8 give v 1, 0.75, 0.125 and 0.
        Span<float> us = [uv.U0, uv.U0 + sprite.Border.X / tw, uv.U1 - sprite.Border.Z / tw, uv.U1];
        Span<float> vs = [uv.VBottom, uv.VBottom - sprite.Border.Y / th, uv.VTop + sprite.Border.W / th, uv.VTop];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row + 1] - ys[row];
                if (w <= 0 || h <= 0) continue;
                LocalQuad(c.Transform, new RectF(xs[col], ys[row], w, h), us[col], vs[row], us[col + 1], vs[row + 1], color);
            }
    }

    private void DrawMesh(in DrawCommand c)
    {
        var mesh = c.Mesh;
        if (mesh is null || mesh.VertexCount == 0 || mesh.IndexCount == 0) return;
        var sprite = c.Sprite;
        // The texture is set before Reserve, because a change of texture flushes the batch and
        // would draw vertices already reserved with the old one.
        _batch.SetTexture(sprite is null ? _white : _textures.Get(sprite.Texture));
        var uv = sprite is null ? new UvBox(0.5f, 0.5f, 0.5f, 0.5f) : UvOf(sprite);
        // An array too short to cover the mesh's vertices is ignored as a whole; without uvs each
        // vertex samples the sprite's bottom-left corner.
        var hasUv = mesh.Uvs.Length >= mesh.VertexCount;
        var hasColours = mesh.Colors.Length >= mesh.VertexCount;
        var v = _batch.Reserve(mesh.VertexCount, mesh.IndexCount, out var idx, out var b);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var tint = hasColours ? mesh.Colors[i] * c.Color : c.Color;
            var t = hasUv ? mesh.Uvs[i] : NVector2.Zero;
            v[i] = new VertexPositionColorTexture(new XVector3(ToScreen(mesh.Positions[i], c.Transform), 0), Premultiply(tint), new XVector2(uv.U(t.X), uv.V(t.Y)));
        }
        // Clamping keeps a bad index inside this mesh, away from other commands' vertices in the
        // batch: with b 100 and 4 vertices, index 9 becomes 103.
        for (var i = 0; i < mesh.IndexCount; i++) idx[i] = (short)(b + Math.Clamp(mesh.Indices[i], 0, mesh.VertexCount - 1));
    }

    private void DrawCutout(in DrawCommand c)
    {
        _batch.Flush();
        var veil = Premultiply(c.Color);
        if (c.HoleShape != HoleShape.None && c.Hole.Width > 0 && c.Hole.Height > 0)
        {
            // Clearing turns the scissor test on behind the state cache's back: give it the
            // rectangle that is in force anyway (the open mask, or the whole area).
            _device.ScissorRectangle = CurrentClip;
            _device.Clear(ClearOptions.Stencil, XColor.Transparent, 0, 0);
            // The hole is drawn first, into the stencil only, and flushed before the state
            // changes; the veil is then tested against that mark. Without a hole this is skipped
            // and the veil covers its whole rectangle.
            _device.DepthStencilState = _states.MarkHole;
            _device.BlendState = _states.NoColour;
            _batch.SetTexture(_white);
            if (c.HoleShape == HoleShape.Circle) Ellipse(c.Transform, c.Hole, XColor.White);
            else LocalQuad(c.Transform, c.Hole, 0.5f, 0.5f, 0.5f, 0.5f, XColor.White);
            _batch.Flush();
            _device.DepthStencilState = _states.OutsideHole;
        }
        _device.BlendState = _states.Alpha;
        _batch.SetTexture(_white);
        LocalQuad(c.Transform, c.Rect, 0.5f, 0.5f, 0.5f, 0.5f, veil);
        _batch.Flush();
        _device.DepthStencilState = DepthStencilState.None;
        // SetBlend skips the device when the mode equals this field, so it must match the state
        // set above. Left at Additive, it would let the next additive sprite draw with alpha
        // blending.
        _blend = BlendMode.Alpha;
    }

    /// <summary>The ellipse inscribed in <paramref name="box"/> as a triangle fan.</summary>
    private void Ellipse(in Matrix3x2 m, RectF box, XColor color)
    {
        var v = _batch.Reserve(CircleSegments + 1, CircleSegments * 3, out var idx, out var b);
        var centre = box.Center;
        v[0] = new VertexPositionColorTexture(new XVector3(ToScreen(centre, m), 0), color, new XVector2(0.5f, 0.5f));
        for (var i = 0; i < CircleSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / CircleSegments);
            var p = new NVector2(centre.X + cos * box.Width / 2, centre.Y + sin * box.Height / 2);
            v[i + 1] = new VertexPositionColorTexture(new XVector3(ToScreen(p, m), 0), color, new XVector2(0.5f, 0.5f));
            idx[i * 3] = (short)b;
            idx[i * 3 + 1] = (short)(b + 1 + i);
            // The remainder closes the ring: the last segment, i = 63, joins rim vertex b + 64
            // back to b + 1.
            idx[i * 3 + 2] = (short)(b + 1 + (i + 1) % CircleSegments);
        }
    }
}
