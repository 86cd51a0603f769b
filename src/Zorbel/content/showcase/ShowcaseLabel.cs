/*
 * Turns its text properties into one Text draw command on each Render, written through the
 * reference that RenderContext.Add returns.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Content;

/// <summary>One line of text with an outline, for the showcase's own parts.</summary>
public sealed class ShowcaseLabel : Graphic
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    protected override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.Text, this, toScreen);
        c.Rect = LocalRect;
        // Fill and outline alpha are both scaled by the context's alpha so that they fade
        // together: 0.8 under a context alpha of 0.5 becomes 0.4.
        c.Color = Color with { A = Color.A * context.Alpha };
        c.Text = Text;
        c.FontSize = FontSize;
        c.Bold = Bold;
        c.Align = Align;
        c.OutlineColor = OutlineColor with { A = OutlineColor.A * context.Alpha };
        c.OutlineWidth = OutlineWidth;
    }
}
