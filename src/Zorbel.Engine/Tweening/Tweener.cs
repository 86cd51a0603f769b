namespace Zorbel.Engine.Tweening;

/// <summary>Tweens one value from where it is (when the tween starts) to an end value, through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private T _start;
    private T _end;
    private bool _relative;

    public T StartValue => _start;

    public T EndValue => _end;

    internal void Setup(Func<T> getter, Action<T> setter, T end)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (!HasStarted) _relative = relative;
        return this;
    }

    /// <summary>Plays from the given end value back to the current one: the value jumps to the end at once.</summary>
    public Tweener<T> From()
    {
        if (HasStarted || _getter is null || _setter is null) return this;
        var current = _getter();
        _setter(_relative ? TweenMath<T>.Add(current, _end) : _end);
        _end = current;
        _relative = false;
        return this;
    }

    /// <summary>Changes the end value; a running tween continues from its start value towards it.</summary>
    public Tweener<T> ChangeEndValue(T end)
    {
        _end = end;
        return this;
    }

    protected override void OnStartup()
    {
        _start = _getter!();
        if (_relative) _end = TweenMath<T>.Add(_start, _end);
    }

    protected override void Apply(float eased, float position, bool silent) =>
        _setter!(TweenMath<T>.Lerp(_start, _end, eased));

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _getter = null;
        _setter = null;
        _start = default;
        _end = default;
        _relative = false;
    }

    internal override void ReturnToPool() => TweenPool<Tweener<T>>.Return(this);
}
