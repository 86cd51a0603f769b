using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>
/// One shape of tutorial cut-out: it measures the explained control in the veil's own space and
/// opens the veil's stencil hole around it, optionally starting larger and shrinking onto it.
/// </summary>
public abstract class Zorbel_GuideBase : Component
{
    /// <summary>The veil whose hole this shape opens.</summary>
    public CutoutOverlay? mask;

    /// <summary>Centre of the hole in the veil's space.</summary>
    public Vector3 center;

    public GameObject? target;

    /// <summary>The target's four corners in the veil's space (bottom-left, top-left, top-right, bottom-right).</summary>
    public Vector2[] targetCorners = new Vector2[4];

    /// <summary>Progress of the shrink, 0 → 1.</summary>
    public float timer;

    /// <summary>Seconds of the shrink.</summary>
    public float time;

    public bool isScaling;

    /// <summary>Opens the hole around <paramref name="target"/> at its final size.</summary>
    public virtual void Guide(Canvas? canvas, GameObject target)
    {
        _ = canvas;
        this.target = target;
        isScaling = false;
        measure(target);
        apply(1f);
    }

    /// <summary>Opens the hole at <paramref name="scale"/> times its base size and shrinks it onto the target over <paramref name="time"/> seconds.</summary>
    public virtual void Guide(Canvas? canvas, GameObject target, float scale, float time)
    {
        Guide(canvas, target);
        if (time <= 0f) return;
        startScale = scale;
        this.time = time;
        timer = 0f;
        isScaling = true;
        apply(scale, withMargin: false);
    }

    private float startScale = 1f;

    protected override void Update()
    {
        if (!isScaling) return;
        timer += (Runtime.Current?.Time.DeltaTime ?? 0f) / time;
        if (timer >= 1f)
        {
            isScaling = false;
            apply(1f);
            return;
        }
        apply(startScale + (1f - startScale) * timer, withMargin: false);
    }

    /// <summary>The target's rectangle in the veil's space (for the touch test).</summary>
    public RectF TargetRect
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(targetCorners[0], targetCorners[1]), Vector2.Min(targetCorners[2], targetCorners[3]));
            var max = Vector2.Max(Vector2.Max(targetCorners[0], targetCorners[1]), Vector2.Max(targetCorners[2], targetCorners[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    private void measure(GameObject of)
    {
        Span<Vector2> world = stackalloc Vector2[4];
        if (of.Rect is { } rect) rect.GetWorldCorners(world);
        else world.Fill(new Vector2(of.Position.X, of.Position.Y));
        var veil = mask?.GameObject ?? GameObject;
        for (var i = 0; i < 4; i++) targetCorners[i] = veil.InverseTransformPoint(world[i]);
        var c = (targetCorners[0] + targetCorners[2]) * 0.5f;
        center = new Vector3(c.X, c.Y, 0);
        measured(TargetRect);
    }

    /// <summary>Takes the base size from the target's rectangle.</summary>
    protected abstract void measured(RectF rect);

    /// <summary>Puts the hole on the veil at <paramref name="scale"/> times the base size, with the margin unless shrinking.</summary>
    protected abstract void apply(float scale, bool withMargin = true);
}
