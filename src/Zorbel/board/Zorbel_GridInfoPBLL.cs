using System.Numerics;

namespace Zorbel.Board;

/// <summary>A cell of a range preview: its centre, whether an area effect would hit a ball there, and its coordinates.</summary>
public record struct Zorbel_GridInfoPBLL(Vector3 pos, bool hasBall, int line, int lie)
{
    public Zorbel_GridInfoPBLL(Vector3 pos, bool hasBall) : this(pos, hasBall, -1, -1) { }
}
