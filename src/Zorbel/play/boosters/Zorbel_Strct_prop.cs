using Zorbel.Board;

namespace Zorbel.Play;

/// <summary>One booster of the table: its ball, its art and texts, its tutorial and its price factor.</summary>
public sealed class Zorbel_Strct_prop
{
    public Zorbel_ENUM_originalBallType type;

    /// <summary>The element id of the booster ball ("904" … "901" as a number).</summary>
    public int id;

    public string imgUrl = "";
    public string nameImgUrl = "";
    public string desImgUrl = "";
    public string guideKey = "";

    /// <summary>Price in units of <see cref="Zorbel_GlobalValue.Base_Gold"/>.</summary>
    public float gold;

    /// <summary>Offset of the icon on the buy panel (x, y).</summary>
    public float[] iconPos = [0f, 0f];

    public Zorbel_Strct_prop Copy()
    {
        var copy = (Zorbel_Strct_prop)MemberwiseClone();
        copy.iconPos = (float[])iconPos.Clone();
        return copy;
    }
}

/// <summary>The stored count of one booster type.</summary>
public sealed class Zorbel_Strct_propNumInfo
{
    public int type { get; set; }
    public int num { get; set; }
}
