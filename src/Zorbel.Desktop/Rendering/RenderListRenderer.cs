using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorbel.Desktop.Text;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using EngineColor = Zorbel.Engine.Rendering.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Draws the engine's render list into an area of the bound target: sprites (simple, sliced and
/// filled; plain colour without a sprite), text through the desktop fonts, rectangle masks as
/// scissors (nested ones intersect), cut-out veils through the stencil, and meshes. Every
/// transform is a full 2D affine map, so all geometry goes through the batch, not SpriteBatch.
/// </summary>
public sealed partial class RenderListRenderer : IFontStashRenderer2, IDisposable
{
    private const int CircleSegments = 64;
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly RenderStates _states = new();
    private readonly Texture2D _white;
    private readonly DesktopFonts? _fonts;
    private readonly Rectangle[] _masks = new Rectangle[32];
    private int _maskDepth;
    private Rectangle _area;
    // What this pass may touch: the whole area, or one damaged part of it.
    private Rectangle _clip;
    private BlendMode _blend;
    private Matrix3x2 _textMatrix;

    public RenderListRenderer(GraphicsDevice device, DesktopFonts? fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device);
        _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        _white.SetData([XColor.White]);
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Draws the list into <paramref name="area"/> (target pixels, top-left origin); the engine's screen is that area.</summary>
    public void Draw(RenderList list, Rectangle area) => Draw(list, area, area);

    /// <summary>
    /// Draws the list into <paramref name="area"/>, touching only the pixels inside <paramref name="clip"/>
    /// (target pixels); with a <paramref name="background"/> the clip is first painted over with it.
    /// </summary>
    public void Draw(RenderList list, Rectangle area, Rectangle clip, XColor? background = null) => Draw(list, area, clip, background, default);

    /// <summary>
    /// As above; with <paramref name="bounds"/> (each command's screen pixels) the sprites, texts and
    /// meshes that cannot touch the clip are skipped rather than sent to be scissored away.
    /// </summary>
    public void Draw(RenderList list, Rectangle area, Rectangle clip, XColor? background, ReadOnlySpan<DrawBounds> bounds)
    {
        _area = area;
        _clip = Rectangle.Intersect(area, clip);
        _device.Viewport = new Viewport(area);
        _device.BlendState = _states.Alpha;
        _device.RasterizerState = _states.Plain;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _blend = BlendMode.Alpha;
        _maskDepth = 0;
        _device.ScissorRectangle = _clip;
        ApplyScissor();
        _batch.Begin(area.Width, area.Height);
        if (background is { } fill) PaintClip(fill);

        var commands = list.Commands;
        var cull = bounds.Length == commands.Length;
        // The clip in screen pixels (origin bottom-left of the area, y up).
        float cx0 = _clip.X - area.X, cx1 = _clip.Right - area.X, cy0 = area.Bottom - _clip.Bottom, cy1 = area.Bottom - _clip.Y;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (cull && c.Kind is DrawKind.Sprite or DrawKind.Text or DrawKind.Mesh && !bounds[i].Overlaps(cx0, cy0, cx1, cy1)) continue;
            switch (c.Kind)
            {
                case DrawKind.Sprite: SetBlend(c.Blend); DrawSprite(in c); break;
                case DrawKind.Text: SetBlend(c.Blend); DrawText(in c); break;
                case DrawKind.Mesh: SetBlend(c.Blend); DrawMesh(in c); break;
                case DrawKind.MaskBegin: PushMask(in c); break;
                case DrawKind.MaskEnd: PopMask(); break;
                case DrawKind.Cutout: DrawCutout(in c); break;
            }
        }
        _batch.Flush();
        _device.RasterizerState = _states.Plain;
    }

    /// <summary>Copies a whole texture onto <paramref name="area"/> of the bound target, replacing what was there.</summary>
    public void Blit(Texture2D texture, Rectangle area, Rectangle? only = null)
    {
        _device.Viewport = new Viewport(area);
        _device.BlendState = BlendState.Opaque;
        _device.RasterizerState = only is null ? _states.Plain : _states.Scissored;
        if (only is { } part) _device.ScissorRectangle = part;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _batch.Begin(area.Width, area.Height);
        _batch.SetTexture(texture);
        _batch.Quad(new XVector2(0, 0), new XVector2(area.Width, 0), new XVector2(area.Width, area.Height), new XVector2(0, area.Height),
            new XVector2(0, 1), new XVector2(1, 1), new XVector2(1, 0), new XVector2(0, 0), XColor.White);
        _batch.Flush();
        _device.BlendState = _states.Alpha;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>An opaque quad over the clip: clears it without a device clear (which ignores the scissor here).</summary>
    private void PaintClip(XColor color)
    {
        var x0 = _clip.X - _area.X;
        var x1 = _clip.Right - _area.X;
        var y0 = _area.Bottom - _clip.Bottom;
        var y1 = _area.Bottom - _clip.Y;
        _device.BlendState = BlendState.Opaque;
        _batch.SetTexture(_white);
        _batch.Quad(new XVector2(x0, y0), new XVector2(x1, y0), new XVector2(x1, y1), new XVector2(x0, y1),
            new XVector2(0.5f), new XVector2(0.5f), new XVector2(0.5f), new XVector2(0.5f), color);
        _batch.Flush();
        _device.BlendState = _states.Alpha;
    }

    private void SetBlend(BlendMode blend)
    {
        if (blend == _blend) return;
        _batch.Flush();
        _blend = blend;
        _device.BlendState = blend == BlendMode.Additive ? _states.Additive : _states.Alpha;
    }

    internal static XColor Premultiply(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private static XVector2 ToScreen(NVector2 local, in Matrix3x2 m)
    {
        var p = NVector2.Transform(local, m);
        return new XVector2(p.X, p.Y);
    }

    /// <summary>A quad over <paramref name="local"/> whose corners sample the texture at the given uv corners (v grows downwards in the texture).</summary>
    private void LocalQuad(in Matrix3x2 m, RectF local, float u0, float vBottom, float u1, float vTop, XColor color)
    {
        _batch.Quad(
            ToScreen(new NVector2(local.X, local.Y), m), ToScreen(new NVector2(local.XMax, local.Y), m),
            ToScreen(new NVector2(local.XMax, local.YMax), m), ToScreen(new NVector2(local.X, local.YMax), m),
            new XVector2(u0, vBottom), new XVector2(u1, vBottom), new XVector2(u1, vTop), new XVector2(u0, vTop), color);
    }

    /// <summary>The target-pixel rectangle that holds a local rectangle once transformed.</summary>
    private Rectangle TargetBounds(in Matrix3x2 m, RectF local)
    {
        var a = NVector2.Transform(new NVector2(local.X, local.Y), m);
        var b = NVector2.Transform(new NVector2(local.XMax, local.Y), m);
        var c = NVector2.Transform(new NVector2(local.XMax, local.YMax), m);
        var d = NVector2.Transform(new NVector2(local.X, local.YMax), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var x0 = (int)MathF.Round(minX) + _area.X;
        var x1 = (int)MathF.Round(maxX) + _area.X;
        // Screen y grows upwards from the area's bottom; target rows grow downwards from its top.
        var y0 = _area.Y + _area.Height - (int)MathF.Round(maxY);
        var y1 = _area.Y + _area.Height - (int)MathF.Round(minY);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void PushMask(in DrawCommand c)
    {
        _batch.Flush();
        var rect = TargetBounds(c.Transform, c.Rect);
        rect = Rectangle.Intersect(rect, CurrentClip);
        if (_maskDepth < _masks.Length) _masks[_maskDepth] = rect;
        _maskDepth++;
        ApplyScissor();
    }

    private void PopMask()
    {
        if (_maskDepth == 0) return;
        _batch.Flush();
        _maskDepth--;
        ApplyScissor();
    }

    private Rectangle CurrentClip => _maskDepth == 0 ? _clip : _masks[Math.Min(_maskDepth, _masks.Length) - 1];

    private void ApplyScissor()
    {
        if (_maskDepth == 0 && _clip == _area)
        {
            _device.RasterizerState = _states.Plain;
            return;
        }
        _device.RasterizerState = _states.Scissored;
        _device.ScissorRectangle = CurrentClip;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _states.Dispose();
        _white.Dispose();
    }
}
