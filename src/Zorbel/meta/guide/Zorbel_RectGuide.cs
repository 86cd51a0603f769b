using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Meta;

/// <summary>A rectangular cut-out around the explained control.</summary>
public sealed class Zorbel_RectGuide : Zorbel_GuideBase
{
    /// <summary>Half the target's width and height.</summary>
    public float width;
    public float height;

    /// <summary>The half extents while shrinking.</summary>
    public float scalewidth;
    public float scaleheight;

    /// <summary>Room left beside and above the target.</summary>
    public float widths = 10f;
    public float heights = 10f;

    protected override void measured(RectF rect)
    {
        width = rect.Width * 0.5f;
        height = rect.Height * 0.5f;
    }

    protected override void apply(float scale, bool withMargin = true)
    {
        if (mask is null) return;
        scalewidth = width * scale;
        scaleheight = height * scale;
        mask.Shape = HoleShape.Rectangle;
        mask.HoleCenter = new Vector2(center.X, center.Y);
        mask.HoleHalfSize = new Vector2(scalewidth + (withMargin ? widths : 0f), scaleheight + (withMargin ? heights : 0f));
    }
}
