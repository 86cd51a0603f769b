namespace Zorbel.Config;

/// <summary>The game's system settings; only the revive's ball count is read by a rule.</summary>
public sealed class Zorbel_Str_gameSystemConfig
{
    public float initGold;
    public float resurgenceGold;

    /// <summary>Balls given by a revive; at most 10 also shows the extra-balls button.</summary>
    public int giveBallNum;

    public float openPropBoxGold;
}
