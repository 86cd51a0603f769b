using System.Numerics;

namespace Zorbel.Meta;

/// <summary>The map's page table with the spacing of its pages and where the first one sits.</summary>
public sealed class Zorbel_MapDataPara
{
    public List<Zorbel_MapInfo> itemInfoArr = new();
    public float spacingX;
    public float spacingY;
    public Vector3 firstItemPos;
}
