/*
 * Brackets the drawing of an object and its children between a MaskBegin and a MaskEnd command,
 * taking the mask rectangle from LocalRect when the scope opens.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Content;

/// <summary>Clips its object's drawing (and its children's) to the object's rectangle.</summary>
public sealed class ShowcaseClip : Graphic, IRenderScope
{
    public void BeginScope(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.MaskBegin, this, toScreen);
        c.Rect = LocalRect;
    }

    public void EndScope(RenderContext context, in Matrix3x2 toScreen) => context.Add(DrawKind.MaskEnd, this, toScreen);

    /// <summary>
    /// Empty because the clip has no picture of its own; its effect comes from the two scope
    /// commands.
    /// </summary>
    protected override void Render(RenderContext context, in Matrix3x2 toScreen) { }
}
