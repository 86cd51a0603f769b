namespace Zorbel.Shot;

/// <summary>How the aim line's dots move: running along the line, pulsing, or still.</summary>
public enum Zorbel_ENUM_RayAniType
{
    flow = 0,
    zoom = 1,
    none = 2,
}
