namespace Zorbel.Meta;

/// <summary>One page of the level map: how many levels it shows and its 1-based page number.</summary>
public struct Zorbel_MapInfo
{
    public int lvLen;
    public int mapInd;

    public Zorbel_MapInfo(int lvLen, int mapInd)
    {
        this.lvLen = lvLen;
        this.mapInd = mapInd;
    }
}
