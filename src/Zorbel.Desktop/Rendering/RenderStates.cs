using Microsoft.Xna.Framework.Graphics;

namespace Zorbel.Desktop.Rendering;

/// <summary>The fixed device states the renderer switches between (made once).</summary>
public sealed class RenderStates : IDisposable
{
    /// <summary>Textures and vertex colours are premultiplied, so "over" is One, InverseSourceAlpha.</summary>
    public readonly BlendState Alpha = BlendState.AlphaBlend;

    /// <summary>Adds the premultiplied colour and leaves the destination alpha alone.</summary>
    public readonly BlendState Additive = new()
    {
        Name = "Zorbel.Additive",
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    /// <summary>Writes no colour: the hole of a cut-out only marks the stencil.</summary>
    public readonly BlendState NoColour = new() { Name = "Zorbel.NoColour", ColorWriteChannels = ColorWriteChannels.None };

    public readonly RasterizerState Plain = new() { Name = "Zorbel.Plain", CullMode = CullMode.None };
    public readonly RasterizerState Scissored = new() { Name = "Zorbel.Scissored", CullMode = CullMode.None, ScissorTestEnable = true };

    public readonly DepthStencilState MarkHole = new()
    {
        Name = "Zorbel.MarkHole", DepthBufferEnable = false, StencilEnable = true,
        StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 1,
    };

    public readonly DepthStencilState OutsideHole = new()
    {
        Name = "Zorbel.OutsideHole", DepthBufferEnable = false, StencilEnable = true,
        StencilFunction = CompareFunction.NotEqual, StencilPass = StencilOperation.Keep, ReferenceStencil = 1,
    };

    public void Dispose()
    {
        Additive.Dispose();
        NoColour.Dispose();
        Plain.Dispose();
        Scissored.Dispose();
        MarkHole.Dispose();
        OutsideHole.Dispose();
    }
}
