using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>
/// The overlay's cut-out: it opens a round or square hole in the dimming veil around the control
/// being explained and lets touches through onto that control's rectangle only; everywhere else
/// the veil takes the touch.
/// </summary>
public sealed class Zorbel_GuideController : Component
{
    public static Zorbel_GuideController? instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_GuideController?> InstanceSlot = new();

    public Zorbel_CircleGuide? circleGuide;
    public Zorbel_RectGuide? rectGuide;

    /// <summary>The explained control, or none (the veil then takes every touch).</summary>
    public GameObject? target;

    /// <summary>The dimming veil.</summary>
    public CutoutOverlay? mask;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Cuts the hole around <paramref name="target"/>.</summary>
    public void Guide(Canvas? canvas, GameObject target, Zorbel_MaskGuideType guideType)
    {
        this.target = target;
        var shape = shapeOf(guideType);
        shape?.Guide(canvas, target);
        passTouchesOnto(shape);
    }

    /// <summary>Cuts the hole at <paramref name="scale"/> times its size and shrinks it onto <paramref name="target"/> over <paramref name="time"/> seconds.</summary>
    public void Guide(Canvas? canvas, GameObject target, Zorbel_MaskGuideType guideType, float scale, float time)
    {
        this.target = target;
        var shape = shapeOf(guideType);
        shape?.Guide(canvas, target, scale, time);
        passTouchesOnto(shape);
    }

    /// <summary>Closes the hole: the veil covers and takes everything.</summary>
    public void ClearGuide()
    {
        target = null;
        if (mask is null) return;
        mask.Shape = HoleShape.None;
        // An empty area: nothing passes.
        mask.TouchPassArea = new RectF(0, 0, -1, -1);
    }

    /// <summary>Whether the veil takes a touch at <paramref name="screen"/> (screen pixels): always without a target, else outside the target's rectangle.</summary>
    public bool IsRaycastLocationValid(Vector2 screen)
    {
        if (target is null || target.IsDestroyed || mask is null) return true;
        var local = UiGeometry.ScreenToLocal(mask.GameObject, screen);
        return !(activeShape?.TargetRect.Contains(local) ?? false);
    }

    private Zorbel_GuideBase? activeShape;

    private Zorbel_GuideBase? shapeOf(Zorbel_MaskGuideType type)
    {
        activeShape = type == Zorbel_MaskGuideType.Rect ? rectGuide : circleGuide;
        return activeShape;
    }

    private void passTouchesOnto(Zorbel_GuideBase? shape)
    {
        if (mask is null || shape is null) return;
        mask.TouchPassArea = shape.TargetRect;
    }
}
