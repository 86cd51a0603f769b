/*
 * Turns its sprite, fill and blend settings into one Sprite draw command on each Render.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Content;

/// <summary>A baked sprite drawn over its rectangle (simple, sliced or filled), for the showcase's own parts.</summary>
public sealed class ShowcaseSprite : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod Fill { get; set; }
    /// <summary>
    /// Starts at 1, so a sprite that sets no fill is complete.
    /// </summary>
    public float FillAmount { get; set; } = 1f;
    public byte FillOrigin { get; set; }
    public bool Additive { get; set; }

    protected override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.Sprite, this, toScreen);
        c.Rect = LocalRect;
        // Scales the object's own alpha by the context's, so 0.5 under 0.5 becomes 0.25 and nested
        // fades combine.
        c.Color = Color with { A = Color.A * context.Alpha };
        c.Sprite = Sprite;
        c.ImageType = Type;
        c.Fill = Fill;
        c.FillAmount = FillAmount;
        c.FillOrigin = FillOrigin;
        // Fixed here rather than exposed, so partial fills share one direction.
        c.FillClockwise = true;
        c.Blend = Additive ? BlendMode.Additive : BlendMode.Alpha;
    }
}
