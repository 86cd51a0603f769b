/*
 * Moves a content object within a view in response to pointer drags, wheel steps and assigned
 * normalized positions, all of which end in SetContentPosition. OnBeginDrag stores the starting
 * points that OnDrag measures from, and OnEndDrag leaves the measured velocity for LateUpdate to
 * glide with. LateUpdate also springs content back from the ends and raises OnValueChanged by
 * comparing the current state with a stored snapshot. The bounds fields are a cache in the view's
 * local space, so UpdateBounds has to run before CalculateOffset or the normalized position code
 * reads them.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.Engine.Ui;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> along the
/// enabled axes; after release it glides on with the drag's speed, slowing by
/// <see cref="DecelerationRate"/> per second, and elastic ends spring back. Every move reports the
/// normalized position (0 = left/bottom, 1 = right/top) through <see cref="OnValueChanged"/>.
/// Subclasses may override the drag callbacks.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Pointer and content positions at the start of the drag; OnDrag adds the pointer's total
    /// travel to the latter.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Vector2 _prevPosition;
    /// <summary>
    /// Both rectangles are in the view's local space and hold only what the last UpdateBounds
    /// measured.
    /// </summary>
    private RectF _viewBounds;
    private RectF _contentBounds;
    private RectF _prevViewBounds;
    private RectF _prevContentBounds;
    /// <summary>
    /// False until the first snapshot is taken, so the initial layout is recorded without raising
    /// OnValueChanged.
    /// </summary>
    private bool _hasPrev;

    [field: SerializeField] public GameObject? Content { get; set; }

    /// <summary>The visible area; this object when unset.</summary>
    [field: SerializeField] public GameObject? Viewport { get; set; }

    [field: SerializeField] public bool Horizontal { get; set; } = true;
    [field: SerializeField] public bool Vertical { get; set; } = true;
    [field: SerializeField] public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes (roughly) to bring the content back.</summary>
    [field: SerializeField] public float Elasticity { get; set; } = 0.1f;

    [field: SerializeField] public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of gliding.</summary>
    [field: SerializeField] public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units moved per wheel line.</summary>
    [field: SerializeField] public float ScrollSensitivity { get; set; } = 30f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();
    public UiEvent<PointerEventData> OnDragStarted { get; } = new();
    public UiEvent<PointerEventData> OnDragEnded { get; } = new();

    /// <summary>Units per second the content moves while gliding.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    private GameObject ViewObject => Viewport ?? GameObject;

    protected override void Awake() => GameObject.AddRect();

    /// <summary>
    /// Clearing the drag flag makes OnDrag and OnEndDrag ignore the rest of a gesture that was
    /// under way, and zeroing the velocity keeps an old glide from resuming on enable.
    /// </summary>
    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    // ----- dragging -----

    /// <summary>A finger put down on a gliding list stops it.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // Measured in the view's space rather than the content's, because the content moves during
        // the drag and would shift the reference under the finger.
        _pointerStartLocal = UiGeometry.ScreenToLocal(ViewObject, eventData.Position);
        _contentStartPosition = ContentPosition;
        _dragging = true;
        OnDragStarted.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        var local = UiGeometry.ScreenToLocal(ViewObject, eventData.Position);
        // Worked out from the start of the drag, not from the previous event, so the clamping and
        // rubber band below never accumulate from one event to the next.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - ContentPosition);
        // This puts the content exactly at the end it passed; the elastic branch then gives back
        // part of the overshoot. With a view 100 wide and content pulled 50 too far right,
        // offset.X is -50 and RubberDelta about -21.6, so the content rests about 21.6 past the
        // end.
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            // Past an end the content follows the finger less and less (rubber band).
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        OnDragEnded.Invoke(eventData);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        var scrollDelta = eventData.ScrollDelta;
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // One wheel value drives one axis, and vertical wins when both are enabled. A positive
        // delta lowers the content's Y, by 30 units per line at the default sensitivity.
        var delta = Vertical ? new Vector2(0, -scrollDelta) : new Vector2(scrollDelta, 0);
        var position = ContentPosition + delta * ScrollSensitivity;
        // Only clamped movement is limited here; elastic content may pass an end and is sprung
        // back by LateUpdate.
        if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - ContentPosition);
        SetContentPosition(position);
    }

    // ----- gliding and springing -----

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        var dt = Runtime.Current?.Time.UnscaledDeltaTime ?? 0f;
        var offset = CalculateOffset(Vector2.Zero);
        // A zero time step is skipped because SmoothDamp and the velocity sample below divide by
        // it.
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = ContentPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = Axis(offset, axis);
                var speed = Axis(_velocity, axis);
                var p = Axis(position, axis);
                // The spring takes precedence over gliding and runs even with Inertia off. Each
                // axis is handled separately, so one can spring back while the other still glides.
                if (MovementType == ScrollMovement.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of frame
                    // rate: at 0.135, a speed of 1000 falls to 135 after one second however many
                    // frames that took. Speeds under 1 unit per second are cut to zero, since the
                    // decay alone would never end.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    p += speed * dt;
                }
                else speed = 0;
                SetAxis(ref position, axis, p);
                SetAxis(ref _velocity, axis, speed);
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                offset = CalculateOffset(position - ContentPosition);
                position += offset;
            }
            SetContentPosition(position);
        }

        if (_dragging && Inertia && dt > 0)
        {
            // _prevPosition still holds the last snapshot here, so this has to come before
            // UpdatePrevData. The blend smooths uneven pointer movement: a frame of 1/60 s takes
            // one sixth of the new speed, and one of 0.1 s or longer takes it whole.
            var newVelocity = (ContentPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, Math.Min(1f, dt * 10));
        }

        // Resizing the view or content counts as a change too, since it can alter the normalized
        // position. Several moves between two snapshots give a single event.
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || ContentPosition != _prevPosition)
        {
            if (_hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            UpdatePrevData();
        }
    }

    // ----- normalized position -----

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var contentSize = Axis(_contentBounds.Size, axis);
        var viewSize = Axis(_viewBounds.Size, axis);
        var contentMin = Axis(_contentBounds.Min, axis);
        var viewMin = Axis(_viewBounds.Min, axis);
        // UpdateBounds pads small content to the view's size, so this also covers content that
        // fits, where the division below would be by zero.
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        var hidden = Axis(_contentBounds.Size, axis) - Axis(_viewBounds.Size, axis);
        // The inverse of GetNormalized: with 200 units hidden and the view starting at 0, a value
        // of 0.25 puts the content's minimum at -50. The value is not clamped, so one outside 0 to
        // 1 places the content past an end.
        var contentMin = Axis(_viewBounds.Min, axis) - value * hidden;
        var delta = contentMin - Axis(_contentBounds.Min, axis);
        var position = ContentPosition;
        SetAxis(ref position, axis, Axis(position, axis) + delta);
        SetContentPosition(position);
        UpdateBounds();
    }

    // ----- geometry -----

    /// <summary>The content's anchored position (the value that scrolling changes).</summary>
    private Vector2 ContentPosition => Content?.Rect?.AnchoredPosition ?? Vector2.Zero;

    private void SetContentPosition(Vector2 position)
    {
        if (Content?.Rect is not { } rect) return;
        var current = rect.AnchoredPosition;
        // A disabled axis keeps its current value, so callers can compute both axes without
        // checking.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        rect.AnchoredPosition = position;
        // The cached bounds follow the move at once, so LateUpdate compares and reports the new
        // place.
        UpdateBounds();
    }

    private void UpdateBounds()
    {
        var view = ViewObject;
        _viewBounds = view.Rect?.LocalRect ?? default;
        if (Content is null) { _contentBounds = default; return; }
        _contentBounds = BoundsIn(view, Content);
        // Content smaller than the view behaves as if it were the view's size, kept at its pivot.
        var size = _contentBounds.Size;
        var pos = _contentBounds.Min;
        var pivot = Content.Rect?.Pivot ?? new Vector2(0.5f);
        // The missing size is added around the content according to its pivot. For a view 100 wide
        // and content 60 wide with pivot 0.5, the minimum moves left by 20 and the width becomes
        // 100; with a pivot Y of 1 the padding goes below and the top edge stays.
        var excess = _viewBounds.Size - size;
        if (excess.X > 0) { pos.X -= excess.X * pivot.X; size.X = _viewBounds.Width; }
        if (excess.Y > 0) { pos.Y -= excess.Y * pivot.Y; size.Y = _viewBounds.Height; }
        _contentBounds = new RectF(pos.X, pos.Y, size.X, size.Y);
    }

    private static RectF BoundsIn(GameObject view, GameObject content)
    {
        var r = content.Rect?.LocalRect ?? default;
        // Content space to world, then world to view; the left matrix applies first. All four
        // corners are transformed because under rotation any of them may be an extreme.
        var toView = content.LocalToWorldMatrix * view.WorldToLocalMatrix;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), toView);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), toView);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), toView);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), toView);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to lie within the ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // Uses the cached bounds. As the content is at least as large as the view, a gap can open
        // at only one end of an axis: a view from 0 to 100 with the content's left edge at 10
        // gives an offset of -10.
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.X) offset.X = _viewBounds.X - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.Y) offset.Y = _viewBounds.Y - min.Y;
        }
        return offset;
    }

    private void UpdatePrevData()
    {
        _prevPosition = ContentPosition;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _hasPrev = true;
    }

    /// <summary>
    /// The result grows with the overshoot but stays below viewSize and keeps its sign. A view
    /// without size gives 0, which holds the content at the end.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring toward <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor avoids dividing by zero when Elasticity is 0.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == output > target)
        {
            output = target;
            // As output already equals target, this sets the velocity to zero and the spring stops
            // there.
            velocity = (output - target) / dt;
        }
        return output;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
