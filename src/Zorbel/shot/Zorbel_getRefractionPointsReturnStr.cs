using System.Numerics;

namespace Zorbel.Shot;

/// <summary>
/// The path of an aim: whether it may be fired, the corners of the drawn line, the corners of the
/// ball's path and the aim angle in degrees. The empty form has two empty lists and angle 0.
/// </summary>
public readonly record struct Zorbel_getRefractionPointsReturnStr(bool canSend, List<Vector3> linePos, List<Vector3> ballPos, float angle)
{
    public static Zorbel_getRefractionPointsReturnStr Empty() => new(false, new List<Vector3>(), new List<Vector3>(), 0);
}
