using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Content;

/// <summary>A dark veil over its rectangle with a hole that lets one spot show through (the tutorial highlight).</summary>
public sealed class ShowcaseVeil : Graphic
{
    public HoleShape Shape { get; set; } = HoleShape.Circle;
    /// <summary>The hole in the veil's local space.</summary>
    public RectF Hole { get; set; }

    protected override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.Cutout, this, toScreen);
        c.Rect = LocalRect;
        c.Color = Color with { A = Color.A * context.Alpha };
        c.HoleShape = Shape;
        c.Hole = Hole;
    }
}
