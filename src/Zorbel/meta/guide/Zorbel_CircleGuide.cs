using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Meta;

/// <summary>A round cut-out through the corners of the explained control.</summary>
public sealed class Zorbel_CircleGuide : Zorbel_GuideBase
{
    /// <summary>Half the target's diagonal.</summary>
    public float r;

    /// <summary>The radius while shrinking.</summary>
    public float scaleR;

    /// <summary>Room left around the target.</summary>
    public float radius = 12f;

    protected override void measured(RectF rect) => r = rect.Size.Length() * 0.5f;

    protected override void apply(float scale, bool withMargin = true)
    {
        if (mask is null) return;
        scaleR = r * scale;
        mask.Shape = HoleShape.Circle;
        mask.HoleCenter = new Vector2(center.X, center.Y);
        mask.HoleRadius = scaleR + (withMargin ? radius : 0f);
    }
}
