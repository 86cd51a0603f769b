using System.Numerics;
using Zorbel.Engine.Tweening;

namespace Zorbel.Board;

/// <summary>
/// The motions of a ball view as plain numbers: the flight's segment times (each segment faster
/// than the one before), the settling move's time, the bump a landing gives a neighbour (out,
/// back past its place, settle), the aim dot's pulse and the turn back upright. The view plays
/// them with tweens.
/// </summary>
public static class BallMotion
{
    /// <summary>How much faster each segment of a flight is than the one before.</summary>
    public const float SegmentSpeedStep = 150;

    /// <summary>Seconds of each of the bump's four moves.</summary>
    public const float BumpMoveSeconds = 0.15f;

    /// <summary>Offsets of the bump's four moves, as multiples of the push.</summary>
    private static readonly float[] BumpSteps = [0f, 1f, -0.6f, 0.3f, 0f];

    /// <summary>Units per second of flight segment <paramref name="segment"/> (from 0) for a first segment at <paramref name="shootSpeed"/>.</summary>
    public static float segmentSpeed(float shootSpeed, int segment) => shootSpeed + SegmentSpeedStep * segment;

    /// <summary>Seconds to cover <paramref name="from"/> → <paramref name="to"/> at <paramref name="speed"/>.</summary>
    public static float travelSeconds(Vector3 from, Vector3 to, float speed) => Vector3.Distance(from, to) / speed;

    /// <summary>The push of a bump on a ball at <paramref name="ball"/> from a landing at <paramref name="from"/>: <paramref name="force"/> units straight away from it; none when they coincide.</summary>
    public static Vector3 bumpPush(Vector3 ball, Vector3 from, float force)
    {
        var away = new Vector2(ball.X - from.X, ball.Y - from.Y);
        var length = away.Length();
        return length > 1e-4f ? new Vector3(away.X / length * force, away.Y / length * force, 0) : Vector3.Zero;
    }

    /// <summary>Seconds of the whole bump.</summary>
    public static float bumpSeconds => BumpMoveSeconds * (BumpSteps.Length - 1);

    /// <summary>The bump's offset, as a multiple of the push, at <paramref name="phase"/> (0 to 4, one per move, each eased OutCubic).</summary>
    public static float bumpAt(float phase)
    {
        var clamped = Math.Clamp(phase, 0f, BumpSteps.Length - 1);
        var step = Math.Min(BumpSteps.Length - 2, (int)clamped);
        var t = Eases.Evaluate(Ease.OutCubic, clamped - step);
        return BumpSteps[step] + (BumpSteps[step + 1] - BumpSteps[step]) * t;
    }

    /// <summary>Degrees a second of the turn back upright.</summary>
    public const float UprightDegreesPerSecond = 800;

    /// <summary>
    /// The turn back upright from <paramref name="z"/> degrees: the angle taken into 0–360, turned
    /// to 0 or (past 180) on to 360, the short way, taking the angle over 800 degrees a second.
    /// </summary>
    public static (float from, float to, float seconds) uprightTurn(float z)
    {
        var from = z % 360;
        if (from < 0) from += 360;
        return (from, from > 180 ? 360f : 0f, from / UprightDegreesPerSecond);
    }

    /// <summary>One aim dot's pulse: to <c>first</c> in <c>firstSeconds</c>, then, when <c>secondSeconds</c> is above 0, to <c>second</c>.</summary>
    public readonly record struct Pulse(float first, float firstSeconds, float second, float secondSeconds);

    /// <summary>
    /// The aim dot's pulse at phase <paramref name="time"/> of a cycle of two <paramref name="half"/>
    /// seconds between 1.3 and 0.7 (0.7 then 1.3 without <paramref name="isSort"/>), so the dots of a
    /// line pulse in step whenever they join.
    /// </summary>
    public static Pulse aimPulse(bool isSort, float time, float half)
    {
        var t = time > 2 * half ? time % (2 * half) : time;
        var a = isSort ? 1.3f : 0.7f;
        var b = isSort ? 0.7f : 1.3f;
        return t < half ? new Pulse(a, half - t, b, half) : new Pulse(b, 2 * half - t, 0, 0);
    }
}
