using System.Numerics;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Effects;

/// <summary>One live particle, in the system's local space or in world space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    /// <summary>Degrees.</summary>
    public float Rotation;
    public float RotationSpeed;
    public Color StartColor;

    /// <summary>Fraction of its life already lived, 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0 ? Math.Min(1f, Age / Lifetime) : 1f;
}
