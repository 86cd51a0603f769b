namespace Zorbel.Config;

/// <summary>The star box: stars needed to open it and its coin reward.</summary>
public sealed class Zorbel_Str_successBoxConfig
{
    public int starTarget;
    public float awardGold;
}
