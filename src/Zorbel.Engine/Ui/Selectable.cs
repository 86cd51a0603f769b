using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Ui;

/// <summary>
/// The base of widgets the pointer operates (button, toggle, slider): whether it can be used, and
/// the held and disabled looks shown on its target graphic.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _held;
    private Vector3 _scaleBeforeHold;
    private Vector3 _heldScale;

    [field: SerializeField] public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the graphic on this object when unset.</summary>
    [field: SerializeField] public Graphic? TargetGraphic { get; set; }

    [field: SerializeField] public SelectionTransition Transition { get; set; } = SelectionTransition.ScaleAndTint;
    [field: SerializeField] public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    [field: SerializeField] public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);
    [field: SerializeField] public float PressedScale { get; set; } = 0.95f;

    /// <summary>True while a pointer that went down on the widget is held.</summary>
    public bool IsPressed => _held;

    /// <summary>Usable: switched on and not switched off by an alpha group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The selectable widget that a press on <paramref name="go"/> operates, if any.</summary>
    public static Selectable? FindFor(GameObject? go)
    {
        for (var o = go; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Selectable s && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        Release();
        ApplyTint();
    }

    protected internal override void LateUpdate() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || _held) return;
        _held = true;
        if (Transition == SelectionTransition.ScaleAndTint)
        {
            _scaleBeforeHold = GameObject.LocalScale;
            _heldScale = new Vector3(_scaleBeforeHold.X * PressedScale, _scaleBeforeHold.Y * PressedScale, _scaleBeforeHold.Z);
            GameObject.LocalScale = _heldScale;
        }
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        Release();
        ApplyTint();
    }

    private void Release()
    {
        if (!_held) return;
        _held = false;
        // Give the scale back only if nobody (a tween) took it over meanwhile.
        if (Transition == SelectionTransition.ScaleAndTint && GameObject.LocalScale == _heldScale) GameObject.LocalScale = _scaleBeforeHold;
    }

    private void ApplyTint()
    {
        var target = TargetGraphic;
        if (target is null) return;
        if (Transition == SelectionTransition.None || target.IsDestroyed)
        {
            if (!target.IsDestroyed) target.StateTint = Color.White;
            return;
        }
        target.StateTint = !IsInteractable() && IsActiveAndEnabled ? DisabledTint : _held ? PressedTint : Color.White;
    }
}
