namespace Zorbel.Engine.Effects;

/// <summary>Where new particles appear and which way they start moving (before the shape's rotation).</summary>
public enum ParticleShape : byte
{
    /// <summary>From the centre, in every direction.</summary>
    Point,
    /// <summary>From inside a disc (or on its edge), outwards; limited to an arc if set.</summary>
    Circle,
    /// <summary>From a base line across <c>ShapeRadius</c>, upwards, spreading up to <c>ConeAngle</c> to either side.</summary>
    Cone,
    /// <summary>From a line of length 2 × <c>ShapeRadius</c> along x, straight up.</summary>
    Edge,
}

/// <summary>Whether live particles move with their system's object or stay where they were emitted.</summary>
public enum ParticleSpace : byte { Local, World }
