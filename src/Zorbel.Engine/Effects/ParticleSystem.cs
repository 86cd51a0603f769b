using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Effects;

/// <summary>
/// Particles on the canvas: emitted over time and in bursts from a shape, moved by their speed and
/// gravity, coloured and sized over their life, drawn as one sprite each. The particle store is
/// sized by <see cref="MaxParticles"/> up front, so a running system allocates nothing.
/// Every random draw goes through the runtime's random source.
/// </summary>
public sealed partial class ParticleSystem : Graphic
{
    public ParticleSystem() => RaycastTarget = false;

    // ----- main -----
    /// <summary>Seconds of one emission cycle.</summary>
    [field: SerializeField] public float Duration { get; set; } = 5f;
    [field: SerializeField] public bool Looping { get; set; } = true;
    /// <summary>A looping system starts as if it had already run a full cycle.</summary>
    [field: SerializeField] public bool Prewarm { get; set; }
    /// <summary>Plays whenever the object becomes active.</summary>
    [field: SerializeField] public bool PlayOnAwake { get; set; } = true;
    [field: SerializeField] public FloatRange StartLifetime { get; set; } = 1f;
    /// <summary>Canvas units per second.</summary>
    [field: SerializeField] public FloatRange StartSpeed { get; set; } = 100f;
    /// <summary>Edge length in canvas units.</summary>
    [field: SerializeField] public FloatRange StartSize { get; set; } = 20f;
    /// <summary>Degrees.</summary>
    [field: SerializeField] public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    [field: SerializeField] public FloatRange RotationSpeed { get; set; } = 0f;
    /// <summary>Colour of new particles (live particles keep theirs).</summary>
    [field: SerializeField] public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Downward pull in canvas units per second squared (negative pulls up).</summary>
    [field: SerializeField] public float Gravity { get; set; }
    /// <summary>Fraction of speed kept per second (1: no drag).</summary>
    [field: SerializeField] public float SpeedKeptPerSecond { get; set; } = 1f;
    [field: SerializeField] public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;
    [field: SerializeField] public int MaxParticles { get; set; } = 1000;
    [field: SerializeField] public bool IgnoreTimeScale { get; set; }
    [field: SerializeField] public float SimulationSpeed { get; set; } = 1f;

    // ----- emission -----
    /// <summary>Particles per second while emitting.</summary>
    [field: SerializeField] public float RateOverTime { get; set; } = 10f;
    [field: SerializeField] public List<ParticleBurst> Bursts { get; set; } = new();

    // ----- shape -----
    [field: SerializeField] public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    [field: SerializeField] public float ShapeRadius { get; set; }
    /// <summary>Half-angle of the cone's spread, degrees.</summary>
    [field: SerializeField] public float ConeAngle { get; set; } = 25f;
    /// <summary>Degrees of the circle used (360: all around).</summary>
    [field: SerializeField] public float CircleArc { get; set; } = 360f;
    [field: SerializeField] public bool EmitFromEdge { get; set; }
    /// <summary>Turns the whole shape (degrees, counter-clockwise): a cone at 180 points down.</summary>
    [field: SerializeField] public float ShapeRotation { get; set; }

    // ----- over lifetime -----
    [field: SerializeField] public bool ColorOverLifetime { get; set; }
    /// <summary>Multiplies the start colour at birth and at death, blended in between.</summary>
    [field: SerializeField] public Color LifetimeStartColor { get; set; } = Color.White;
    [field: SerializeField] public Color LifetimeEndColor { get; set; } = Color.White;
    [field: SerializeField] public bool SizeOverLifetime { get; set; }
    [field: SerializeField] public float LifetimeStartSize { get; set; } = 1f;
    [field: SerializeField] public float LifetimeEndSize { get; set; } = 1f;

    // ----- look -----
    [field: SerializeField] public Sprite? Sprite { get; set; }
    [field: SerializeField] public BlendMode Blend { get; set; } = BlendMode.Alpha;

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected override void OnDisable() => StopNow();
}
