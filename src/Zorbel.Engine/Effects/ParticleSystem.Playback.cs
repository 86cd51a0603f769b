/*
 * Controls playback of a particle system and advances its live particles. Play prepares the
 * storage and starts a cycle; Update then turns frame time into a Simulate step, which ages
 * particles, emits new ones and notices when a finished system has run empty. Three flags carry
 * the state: playing, emitting and paused. Play, Stop, Pause and Clear can also reach the systems
 * on descendant objects, through ForChildren.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Effects;

public sealed partial class ParticleSystem
{
    private Particle[] _particles = Array.Empty<Particle>();
    /// <summary>
    /// Live particles fill indexes 0 up to _count; whatever lies beyond is leftover data. Clearing
    /// therefore only resets this number.
    /// </summary>
    private int _count;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private float _cycleTime;
    private float _rateCarry;
    /// <summary>
    /// One counter per entry of Bursts, sized by EnsureStore and zeroed when Play starts a cycle.
    /// </summary>
    private int[] _burstCycles = Array.Empty<int>();

    public int ParticleCount => _count;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle ended and its particles died.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsEmitting => _playing && _emitting && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Playing or still showing particles.</summary>
    public bool IsShowing => _playing || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>
    /// A view into the current store, not a copy; EnsureStore may replace that array, so fetch it
    /// again rather than keep it.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the beginning of a cycle (a paused system resumes instead).</summary>
    public void Play(bool withChildren = true)
    {
        // Children come first because the early returns below concern this system alone. They get
        // false since VisitTree already walks the whole tree, and passing true would reach nested
        // systems repeatedly.
        if (withChildren) ForChildren(static p => p.Play(false));
        if (_paused) { _paused = false; return; }
        // A system that is playing but no longer emitting gets past this check and begins a new
        // cycle, keeping its live particles.
        if (_playing && _emitting) return;
        EnsureStore();
        _playing = true;
        _emitting = true;
        _cycleTime = 0;
        _rateCarry = 0;
        Array.Clear(_burstCycles);
        // Must follow the flags and resets above, as Simulate emits only while both playing and
        // emitting are set.
        if (Prewarm && Looping) PrewarmCycle();
    }

    /// <summary>Stops emitting; live particles live out their life (or go at once with <paramref name="clear"/>).</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren) ForChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false));
        _emitting = false;
        _playing = false;
        _paused = false;
        if (clear) Clear(false);
    }

    public void Pause(bool withChildren = true)
    {
        if (withChildren) ForChildren(static p => p.Pause(false));
        // Has no effect on a stopped system, so its remaining particles go on living out their
        // life.
        if (_playing) _paused = true;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) ForChildren(static p => p.Clear(false));
        _count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureStore();
        var random = Runtime.Current?.Random;
        if (random is null) return;
        for (var i = 0; i < count; i++) Spawn(random);
    }

    /// <summary>Advances the system by <paramref name="seconds"/> (also used by prewarming and tests).</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0 || _paused) return;
        var random = Runtime.Current?.Random;
        if (random is null) return;
        AgeAndMove(seconds);
        if (_playing && _emitting) EmitOver(seconds, random);
        // Tested after emission, so particles spawned in this very step keep the system playing.
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    protected internal override void Update()
    {
        // A stopped system still updates while particles remain, which also ages those made by
        // Emit without Play.
        if (!_playing && _count == 0) return;
        var time = Runtime.Current!.Time;
        var dt = (IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime) * SimulationSpeed;
        Simulate(dt);
    }

    private void StopNow()
    {
        _emitting = false;
        _playing = false;
        _paused = false;
        _count = 0;
    }

    private void PrewarmCycle()
    {
        const float step = 1f / 30f;
        // Small steps spread emission and movement over the cycle as frames would: a Duration of 2
        // seconds takes about 60 steps.
        for (var t = 0f; t < Duration; t += step) Simulate(step);
    }

    private void EnsureStore()
    {
        var max = Math.Max(1, MaxParticles);
        if (_particles.Length != max)
        {
            // Shrinking drops the particles past the new limit: with 50 alive and MaxParticles at
            // 20, the first 20 stay.
            var kept = Math.Min(_count, max);
            var store = new Particle[max];
            Array.Copy(_particles, store, kept);
            _particles = store;
            _count = kept;
        }
        if (_burstCycles.Length != Bursts.Count) _burstCycles = new int[Bursts.Count];
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        // Starts at the child objects, so another system on this same object isn't visited.
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++) VisitTree(children[i], action);
    }

    private static void VisitTree(GameObject go, Action<ParticleSystem> action)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleSystem p && !p.IsDestroyed) action(p);
        var children = go.Children;
        for (var i = 0; i < children.Count; i++) VisitTree(children[i], action);
    }
}
