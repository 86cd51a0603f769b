namespace Zorbel.Meta;

/// <summary>One row of the win-panel gift box's award table: how many of each reward the box holds.</summary>
public sealed class Zorbel_awardData
{
    public int ID { get; set; }
    public int fireball { get; set; }
    public int coin { get; set; }
    /// <summary>Universal balls.</summary>
    public int ball { get; set; }
    /// <summary>Lightning balls.</summary>
    public int lighting { get; set; }
    public int bomb { get; set; }
}
