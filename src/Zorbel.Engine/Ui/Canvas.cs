using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Input;

namespace Zorbel.Engine.Ui;

public enum CanvasRenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// The root of a tree of UI graphics. A root canvas spans the screen: its rectangle is the screen
/// size divided by its scaler's factor and its centre is the world origin, so world space is the
/// design space (720 units wide in portrait). Canvases draw by sorting order; a nested canvas with
/// <see cref="OverrideSorting"/> draws as a batch of its own.
/// </summary>
public sealed class Canvas : Component
{
    internal int RegistrationOrder;

    [field: SerializeField] public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    [field: SerializeField] public int SortingOrder { get; set; }

    [field: SerializeField] public bool OverrideSorting { get; set; }

    [field: SerializeField] public Camera? WorldCamera { get; set; }

    [field: SerializeField] public float PlaneDistance { get; set; } = 100f;

    public bool IsRootCanvas => GameObject.Parent?.GetComponentInParent<Canvas>() is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var o = GameObject.Parent; o is not null; o = o.Parent)
            {
                var c = o.GetComponent<Canvas>();
                if (c is not null) root = c;
            }
            return root;
        }
    }

    /// <summary>The order this canvas draws at: its own when root or overriding, else its root's.</summary>
    public int EffectiveSortingOrder => IsRootCanvas || OverrideSorting ? SortingOrder : RootCanvas.EffectiveSortingOrder;

    /// <summary>True when the object holds a nested canvas that draws and takes input as a batch of its own.</summary>
    public static bool StartsOwnBatch(GameObject go) =>
        go.CanvasComponent is Canvas { IsDestroyed: false, OverrideSorting: true, IsActiveAndEnabled: true };

    public float ScaleFactor => RootCanvas.GameObject.GetComponent<CanvasScaler>()?.ScaleFactor ?? 1f;

    protected override void Awake()
    {
        GameObject.AddRect();
        GameObject.CanvasComponent ??= this;
    }

    protected override void OnEnable()
    {
        if (Runtime.Current is not { } rt) return;
        rt.Canvases.Add(this);
        // Any scene with a canvas routes the pointer.
        EventSystem.Ensure(rt);
    }

    protected override void OnDisable() => Runtime.Current?.Canvases.Remove(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameObject.CanvasComponent, this)) GameObject.CanvasComponent = GameObject.GetComponent<Canvas>();
    }

    /// <summary>Sizes a root canvas to the screen; called before drawing and by input mapping.</summary>
    public void ApplyScreenLayout(ScreenInfo screen)
    {
        if (!IsRootCanvas) return;
        var scale = GameObject.GetComponent<CanvasScaler>()?.ComputeScaleFactor(screen) ?? 1f;
        var rect = GameObject.AddRect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(screen.Width / scale, screen.Height / scale);
        GameObject.LocalPosition = Vector3.Zero;
        GameObject.LocalScale = Vector3.One;
        GameObject.LocalEulerZ = 0;
    }

    /// <summary>From the design space of this (root) canvas to screen pixels, origin bottom-left, y up.</summary>
    public Matrix3x2 CanvasToScreen(ScreenInfo screen)
    {
        var scale = GameObject.GetComponent<CanvasScaler>()?.ComputeScaleFactor(screen) ?? 1f;
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen.Width / 2f, screen.Height / 2f);
    }

    /// <summary>From screen pixels (origin bottom-left) to this root canvas's design space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint, ScreenInfo screen)
    {
        var scale = GameObject.GetComponent<CanvasScaler>()?.ComputeScaleFactor(screen) ?? 1f;
        return (screenPoint - new Vector2(screen.Width / 2f, screen.Height / 2f)) / scale;
    }
}
