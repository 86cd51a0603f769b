using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Ui;

/// <summary>
/// A coloured UI element drawn over its object's rectangle. Subclasses (image, text …) emit their
/// commands in <see cref="Render"/>; this base draws a plain colour quad.
/// </summary>
public class Graphic : Component
{
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _raycastTarget = true;
    [SerializeField] private Material? _material;

    public Color Color { get => _color; set => _color = value; }

    /// <summary>Whether pointer input stops at this graphic.</summary>
    public bool RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    public Material? Material { get => _material; set => _material = value; }

    /// <summary>
    /// A multiplier a widget's state puts over the colour (a pressed button darkens), kept apart
    /// from <see cref="Color"/> so game code and tweens own the colour itself.
    /// </summary>
    public Color StateTint { get; set; } = Color.White;

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    protected override void Awake() => GameObject.AddRect();

    /// <summary>The rectangle the graphic covers, in its object's local space.</summary>
    public RectF LocalRect => GameObject.Rect?.LocalRect ?? default;

    /// <summary>The colour to draw with: the colour, the state tint and the alpha of the groups above.</summary>
    protected Color TintedColor(RenderContext context)
    {
        var c = _color * StateTint;
        return c with { A = c.A * context.Alpha };
    }

    /// <summary>Emits the graphic's draw commands; <paramref name="toScreen"/> maps local space to pixels.</summary>
    protected internal virtual void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.Sprite, this, toScreen);
        c.Rect = LocalRect;
        c.Color = TintedColor(context);
        c.Material = _material;
        c.Blend = _material?.Blend ?? BlendMode.Alpha;
    }
}
