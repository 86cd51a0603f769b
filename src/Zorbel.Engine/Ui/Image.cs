using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Ui;

/// <summary>
/// A sprite drawn over its rectangle: simple, nine-sliced (the sprite's border stays unstretched),
/// tiled, or filled (horizontal, vertical or radial, from a chosen origin) up to
/// <see cref="FillAmount"/>. Without a sprite it draws a plain colour quad.
/// </summary>
public class Image : Graphic
{
    [field: SerializeField] public Sprite? Sprite { get; set; }
    [field: SerializeField] public ImageType Type { get; set; }
    [field: SerializeField] public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    [field: SerializeField] public bool FillClockwise { get; set; } = true;
    [field: SerializeField] public bool PreserveAspect { get; set; }

    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private byte _fillOrigin;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => _fillOrigin; set => _fillOrigin = (byte)Math.Clamp(value, 0, 3); }

    /// <summary>Sizes the rectangle to the sprite's size in pixels (one pixel per design unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        GameObject.AddRect().Size = Sprite.Size;
    }

    /// <summary>The part of the rectangle the sprite covers: all of it, or the largest centred box of the sprite's aspect.</summary>
    public RectF DrawingRect
    {
        get
        {
            var r = LocalRect;
            if (!PreserveAspect || Sprite is null || Sprite.Width <= 0 || Sprite.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
            var spriteAspect = Sprite.Width / (float)Sprite.Height;
            var rectAspect = r.Width / r.Height;
            if (rectAspect > spriteAspect)
            {
                var w = r.Height * spriteAspect;
                return new RectF(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
            }
            var h = r.Width / spriteAspect;
            return new RectF(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
        }
    }

    protected internal override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        var filled = Type == ImageType.Filled;
        // A filled image with nothing to show draws nothing rather than a degenerate quad.
        if (filled && _fillAmount <= 0f) return;
        ref var c = ref context.Add(DrawKind.Sprite, this, toScreen);
        c.Rect = DrawingRect;
        c.Color = TintedColor(context);
        c.Sprite = Sprite;
        c.Material = Material;
        c.Blend = Material?.Blend ?? BlendMode.Alpha;
        c.ImageType = Type;
        c.Fill = filled ? FillMethod : FillMethod.None;
        c.FillAmount = filled ? _fillAmount : 1f;
        c.FillOrigin = _fillOrigin;
        c.FillClockwise = FillClockwise;
    }
}
