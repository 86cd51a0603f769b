/*
 * Moves the effect forward in time: EmitOver turns elapsed seconds into births, and AgeAndMove
 * ages, moves and removes what is alive. Live particles fill the slots below _count without gaps,
 * since Spawn appends there and a death pulls the last one in. _cycleTime, _rateCarry and
 * _burstCycles hold the emission progress between calls.
 */
using System.Numerics;
using Zorbel.Engine.Device;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Effects;

public sealed partial class ParticleSystem
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private void AgeAndMove(float dt)
    {
        // Raising the kept fraction to dt makes drag independent of step length: 0.25 over half a
        // second keeps 0.5. Values of 1 or more mean no drag, negative ones count as 0.
        var drag = SpeedKeptPerSecond >= 1f ? 1f : MathF.Pow(Math.Max(0f, SpeedKeptPerSecond), dt);
        var fall = Gravity * dt;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter: the last particle takes the dead one's place.
                _particles[i] = _particles[--_count];
                // i stays put, because this slot now holds a particle not yet aged in this step.
                continue;
            }
            p.Velocity.Y -= fall;
            p.Velocity *= drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            i++;
        }
    }

    /// <summary>Emits what the rate and the bursts ask for over the next <paramref name="dt"/> seconds, cycle by cycle.</summary>
    private void EmitOver(float dt, IRandomSource random)
    {
        EnsureStore();
        var duration = Math.Max(0.0001f, Duration);
        while (dt > 0 && _emitting)
        {
            var from = _cycleTime;
            var to = Math.Min(duration, from + dt);
            dt -= to - from;
            EmitBursts(from, to, random);
            _rateCarry += RateOverTime * (to - from);
            // Only whole particles are born and the fraction waits: a rate of 10 over 0.25 s gives
            // 2.5, so 2 spawn and 0.5 carries over.
            var n = (int)_rateCarry;
            _rateCarry -= n;
            for (var k = 0; k < n; k++) Spawn(random);
            _cycleTime = to;
            // Short of the cycle's end, the time is used up; at the end, a looping system spends
            // the rest in the next cycle.
            if (to < duration) break;
            if (Looping)
            {
                _cycleTime = 0;
                // The counters are per cycle; without this a burst would fire in the first cycle
                // only.
                Array.Clear(_burstCycles);
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void EmitBursts(float from, float to, IRandomSource random)
    {
        var bursts = Bursts;
        for (var b = 0; b < bursts.Count && b < _burstCycles.Length; b++)
        {
            var burst = bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            // A burst fires on the frame whose time span [from, to) holds its time; the cycle's end is included.
            while (_burstCycles[b] < cycles)
            {
                // Repeats are spaced by Interval: Time 1, Interval 0.5 and 3 cycles fire at 1, 1.5
                // and 2 s.
                var at = burst.Time + _burstCycles[b] * Math.Max(0.0001f, burst.Interval);
                if (at >= to && !(to >= Duration && at <= to)) break;
                // A firing time already behind the span is counted but emits nothing, so it is not
                // made up later.
                if (at < from) { _burstCycles[b]++; continue; }
                _burstCycles[b]++;
                for (var k = 0; k < burst.Count; k++) Spawn(random);
            }
        }
    }

    private void Spawn(IRandomSource random)
    {
        // With a full store the birth is dropped, not queued, and no random numbers are drawn.
        if (_count >= _particles.Length) return;
        ShapePoint(random, out var position, out var direction);
        var speed = StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSpace.World)
        {
            position = GameObject.TransformPoint(position);
            var d = GameObject.TransformVector(direction);
            // Normalising again keeps the object's scale out of the speed. If the scale flattens
            // the direction to zero, the local one is used.
            direction = d.LengthSquared() > 0 ? Vector2.Normalize(d) : direction;
        }
        // The slot may still hold a dead particle's values, so a field not set here would leak
        // into the new one.
        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = direction * speed;
        p.Age = 0;
        p.Lifetime = Math.Max(0.0001f, StartLifetime.Pick(random));
        p.StartSize = StartSize.Pick(random);
        p.Rotation = StartRotation.Pick(random);
        p.RotationSpeed = RotationSpeed.Pick(random);
        p.StartColor = StartColor.Pick(random);
    }

    /// <summary>A birth point and a unit direction in the system's local space.</summary>
    private void ShapePoint(IRandomSource random, out Vector2 position, out Vector2 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                var angle = random.Range(0f, CircleArc) * DegreesToRadians;
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                // The square root spreads points evenly over the disc rather than bunching at the centre.
                var r = EmitFromEdge ? ShapeRadius : ShapeRadius * MathF.Sqrt(random.Value);
                position = direction * r;
                break;
            }
            case ParticleShape.Cone:
            {
                var across = random.Range(-1f, 1f);
                // With a radius, one draw sets both start point and tilt: across 1 with ConeAngle
                // 25 starts at the right end, heading 65 degrees. Without one, all start at the
                // origin and the tilt gets its own draw.
                var spread = ShapeRadius > 0 ? across : random.Range(-1f, 1f);
                var angle = (90f - spread * ConeAngle) * DegreesToRadians;
                position = new Vector2(across * ShapeRadius, 0);
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                break;
            }
            case ParticleShape.Edge:
                position = new Vector2(random.Range(-ShapeRadius, ShapeRadius), 0);
                direction = Vector2.UnitY;
                break;
            default:
            {
                var angle = random.Range(0f, 360f) * DegreesToRadians;
                position = Vector2.Zero;
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                break;
            }
        }
        if (ShapeRotation != 0f)
        {
            // Point and direction turn together about the local origin, so the cases above can
            // assume an unturned shape.
            var rotation = Matrix3x2.CreateRotation(ShapeRotation * DegreesToRadians);
            position = Vector2.Transform(position, rotation);
            direction = Vector2.TransformNormal(direction, rotation);
        }
    }

    /// <summary>The colour a particle shows now (start colour times the lifetime colour).</summary>
    public Color ColorOf(in Particle p) =>
        ColorOverLifetime ? p.StartColor * Color.Lerp(LifetimeStartColor, LifetimeEndColor, p.Progress) : p.StartColor;

    /// <summary>The edge length a particle shows now.</summary>
    public float SizeOf(in Particle p) =>
        SizeOverLifetime ? p.StartSize * (LifetimeStartSize + (LifetimeEndSize - LifetimeStartSize) * p.Progress) : p.StartSize;
}
