using System.Numerics;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Shot;

/// <summary>The play area's pointer target: it takes presses and drags and draws nothing.</summary>
public sealed class Zorbel_touchSurface : Graphic
{
    protected override void Render(RenderContext context, in Matrix3x2 toScreen) { }
}
