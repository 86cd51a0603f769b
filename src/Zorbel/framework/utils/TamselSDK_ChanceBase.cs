namespace Zorbel.Framework;

/// <summary>One entry of a weighted table: the caller's own number and its weight (0 or more).</summary>
public class TamselSDK_ChanceBase(int ind, float chance)
{
    public int ind = ind;
    public float Chance = chance;
}
