using Zorbel.Engine.Core;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween, a path or a sequence. Tweens are pooled: once
/// killed (or completed with auto-kill) the object is reused by a later tween, so drop references
/// to it in <c>OnKill</c>, or mark it <see cref="TweenSettings.SetRecyclable{T}"/> false to keep it.
/// </summary>
public abstract partial class Tween
{
    // ----- settings -----
    internal object? IdValue;
    internal GameObject? OwnerObject;
    internal bool KillOnDeactivate;
    internal float DelaySeconds;
    internal float DurationSeconds;
    internal int LoopCount = 1;
    internal LoopType Looping;
    internal Ease EaseType;
    internal Func<float, float>? CustomEase;
    internal bool AutoKill = true;
    internal bool IgnoreTimeScale;
    internal float OwnTimeScale = 1f;
    internal bool Recyclable = true;

    // ----- callbacks -----
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    // ----- state -----
    private float _elapsed;
    private int _completedLoops;
    private bool _started;
    private bool _completed;
    internal bool Playing = true;
    internal bool Alive;
    internal Sequence? ParentSequence;

    /// <summary>The tween waits in its pool.</summary>
    internal bool Pooled;

    public object? Id => IdValue;

    /// <summary>The object the tween belongs to; it dies when that object is destroyed.</summary>
    public GameObject? Owner => OwnerObject;

    public float Delay => DelaySeconds;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => DurationSeconds;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => LoopCount;

    public LoopType LoopType => Looping;

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed => _elapsed;

    public int CompletedLoops => _completedLoops;

    /// <summary>False once killed (or completed with auto-kill).</summary>
    public bool IsActive => Alive;

    public bool IsPlaying => Alive && Playing && !_completed;

    public bool IsComplete => _completed;

    /// <summary>True once the delay passed and the tween took its start values.</summary>
    public bool HasStarted => _started;

    public bool IsNested => ParentSequence is not null;

    /// <summary>Delay plus every loop; infinity when looping for ever.</summary>
    public float FullDuration => LoopCount < 0 ? float.PositiveInfinity : DelaySeconds + DurationSeconds * LoopCount;

    /// <summary>The full duration a sequence reserves for this tween (an endless tween counts one loop).</summary>
    internal float NestedDuration => DelaySeconds + DurationSeconds * Math.Max(1, LoopCount);

    // ----- what each kind of tween does -----

    /// <summary>Takes the start values, once, when the delay has passed.</summary>
    protected virtual void OnStartup() { }

    /// <summary>Shows the state at <paramref name="eased"/> progress of one loop (<paramref name="position"/> seconds into it).</summary>
    protected abstract void Apply(float eased, float position, bool silent);

    /// <summary>Called when a restarting loop jumps back to its start.</summary>
    protected virtual void OnLoopRestart(bool silent) { }

    /// <summary>Called when the tween is rewound to its very beginning.</summary>
    protected virtual void OnRewind() { }

    /// <summary>Clears the tween for reuse and puts it in its pool.</summary>
    internal abstract void ReturnToPool();

    internal virtual void ResetForPool()
    {
        IdValue = null;
        OwnerObject = null;
        KillOnDeactivate = false;
        DelaySeconds = 0;
        DurationSeconds = 0;
        LoopCount = 1;
        Looping = LoopType.Restart;
        EaseType = Ease.OutQuad;
        CustomEase = null;
        AutoKill = true;
        IgnoreTimeScale = false;
        OwnTimeScale = 1f;
        Recyclable = true;
        StartCallback = UpdateCallback = StepCompleteCallback = CompleteCallback = KillCallback = null;
        _elapsed = 0;
        _completedLoops = 0;
        _started = false;
        _completed = false;
        Playing = true;
        Alive = false;
        ParentSequence = null;
    }

    internal void Activate(float duration, Ease ease)
    {
        DurationSeconds = Math.Max(0f, duration);
        EaseType = ease;
        Alive = true;
        Playing = true;
        Recyclable = Tweens.DefaultRecyclable;
    }

    private float EaseAt(float t)
    {
        if (CustomEase is not null) return CustomEase(t);
        return Eases.Evaluate(EaseType, t);
    }

    private void ApplyAt(float position, bool silent)
    {
        var t = DurationSeconds > 0 ? position / DurationSeconds : 1f;
        Apply(EaseAt(t), position, silent);
    }

    /// <summary>
    /// Puts the tween at <paramref name="time"/> seconds from its beginning (delay included), firing
    /// the callbacks that the move passes unless <paramref name="silent"/>. Root tweens move forward
    /// by frame time; sequences move their children back and forth with their own playhead.
    /// </summary>
    internal void GotoTime(float time, bool silent)
    {
        if (time < 0) time = 0;
        var full = FullDuration;
        if (time > full) time = full;
        _elapsed = time;

        if (time < DelaySeconds)
        {
            // Only a sequence moves a tween back before its delay: show the start again.
            if (_started)
            {
                _completed = false;
                _completedLoops = 0;
                ApplyAt(0, silent);
            }
            return;
        }

        if (!_started)
        {
            _started = true;
            OnStartup();
            if (!silent) StartCallback?.Invoke();
            if (!Alive) return;
        }

        var local = time - DelaySeconds;
        int loop;
        float position;
        var complete = false;
        if (DurationSeconds <= 0)
        {
            loop = Math.Max(0, LoopCount - 1);
            position = 0;
            complete = true;
        }
        else
        {
            loop = (int)(local / DurationSeconds);
            position = local - loop * DurationSeconds;
            if (LoopCount >= 0 && loop >= LoopCount)
            {
                loop = LoopCount - 1;
                position = DurationSeconds;
                complete = true;
            }
        }

        // Finish every loop boundary the move crossed before showing the new position.
        while (_completedLoops < loop)
        {
            var forwardLoop = Looping != LoopType.Yoyo || (_completedLoops & 1) == 0;
            ApplyAt(forwardLoop ? DurationSeconds : 0, silent);
            _completedLoops++;
            if (Looping == LoopType.Restart) OnLoopRestart(silent);
            if (!silent) StepCompleteCallback?.Invoke();
            if (!Alive) return;
        }
        if (loop < _completedLoops) _completedLoops = loop;

        var forward = Looping != LoopType.Yoyo || (loop & 1) == 0;
        ApplyAt(forward ? position : DurationSeconds - position, silent);
        if (!Alive) return;
        if (!silent) UpdateCallback?.Invoke();

        if (complete)
        {
            if (_completed) return;
            _completed = true;
            _completedLoops = Math.Max(LoopCount, 1);
            if (silent) return;
            StepCompleteCallback?.Invoke();
            if (Alive) CompleteCallback?.Invoke();
        }
        else
        {
            _completed = false;
        }
    }

    /// <summary>Advances a root tween by a frame's seconds.</summary>
    internal void Step(float seconds)
    {
        GotoTime(_elapsed + seconds, false);
        if (!Alive || !_completed) return;
        if (AutoKill) Kill();
        else Playing = false;
    }

    // ----- control -----

    public void Play()
    {
        if (Alive && !IsNested) Playing = true;
    }

    public void Pause()
    {
        if (Alive && !IsNested) Playing = false;
    }

    public void TogglePause()
    {
        if (Playing) Pause();
        else Play();
    }

    /// <summary>Back to the beginning (the start values stay those first taken) and plays.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!Alive || IsNested) return;
        Rewind();
        if (!includeDelay && DelaySeconds > 0) GotoTime(DelaySeconds, false);
        Playing = true;
    }

    /// <summary>Back to the beginning, paused where it was told (playing state unchanged).</summary>
    public void Rewind()
    {
        if (!Alive) return;
        if (_started) ApplyAt(0, true);
        _elapsed = 0;
        _completedLoops = 0;
        _completed = false;
        OnRewind();
    }

    /// <summary>Jumps to the end: the final values are set and OnComplete runs; an auto-kill tween then dies.</summary>
    public void Complete()
    {
        if (!Alive || IsNested) return;
        if (LoopCount < 0)
        {
            // An endless tween has no end: finish the current loop's forward pass.
            if (!_started) { _started = true; OnStartup(); StartCallback?.Invoke(); }
            ApplyAt(DurationSeconds, false);
            _completed = true;
            CompleteCallback?.Invoke();
        }
        else
        {
            GotoTime(FullDuration, false);
        }
        if (!Alive) return;
        if (AutoKill) Kill();
        else Playing = false;
    }

    /// <summary>Stops the tween for good (after completing it when asked). Killing a nested tween does nothing.</summary>
    public void Kill(bool complete = false)
    {
        if (!Alive || IsNested) return;
        if (complete)
        {
            var autoKill = AutoKill;
            AutoKill = false;
            Complete();
            AutoKill = autoKill;
            if (!Alive) return;
        }
        Alive = false;
        KillCallback?.Invoke();
    }

    /// <summary>Moves to <paramref name="time"/> seconds from the beginning (delay included).</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!Alive || IsNested) return;
        GotoTime(time, false);
        Playing = andPlay;
    }
}
