using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill and a handle;
/// pressing or dragging sets the value from the pointer's place along the slider.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    [SerializeField] private float _value;
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;

    [field: SerializeField] public bool WholeNumbers { get; set; }
    [field: SerializeField] public SliderDirection Direction { get; set; }

    /// <summary>Stretched along the slider up to the value (or, with a filled image, filled to it).</summary>
    [field: SerializeField] public GameObject? FillRect { get; set; }

    /// <summary>Placed at the value along its parent's rectangle.</summary>
    [field: SerializeField] public GameObject? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    // Shrinking the slider under the finger would move the track it is measured on.
    public Slider() => Transition = SelectionTransition.ColorTint;

    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, notify: false); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, notify: false); } }

    public float Value { get => _value; set => Set(value, notify: true); }

    public float NormalizedValue
    {
        get => MathF.Abs(_maxValue - _minValue) < 1e-6f ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>The object whose rectangle spans the slider's travel: the fill's or handle's parent, else the slider.</summary>
    private GameObject TravelArea => FillRect?.Parent ?? HandleRect?.Parent ?? GameObject;

    private void SetFromPointer(Vector2 screen)
    {
        var area = TravelArea;
        var rect = area.Rect?.LocalRect ?? default;
        var local = UiGeometry.ScreenToLocal(area, screen);
        var t = Vertical
            ? (rect.Height <= 0 ? 0 : (local.Y - rect.Y) / rect.Height)
            : (rect.Width <= 0 ? 0 : (local.X - rect.X) / rect.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(_minValue, _maxValue);
        var hi = MathF.Max(_minValue, _maxValue);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var axis = Vertical ? 1 : 0;
        if (FillRect is { IsDestroyed: false } fill)
        {
            if (fill.GetComponent<Image>() is { Type: Rendering.ImageType.Filled } image)
            {
                image.FillAmount = n;
            }
            else if (fill.Rect is { } r)
            {
                var min = Vector2.Zero;
                var max = Vector2.One;
                if (Reversed) SetAxis(ref min, axis, 1f - n);
                else SetAxis(ref max, axis, n);
                r.AnchorMin = min;
                r.AnchorMax = max;
            }
        }
        if (HandleRect is { IsDestroyed: false } handle && handle.Rect is { } h)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            h.AnchorMin = min;
            h.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
