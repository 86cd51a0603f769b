namespace Zorbel.Config;

/// <summary>One row of the coin shop.</summary>
public sealed class Zorbel_Str_shopConfig
{
    /// <summary>How the row is paid; the shop lists the "video" rows.</summary>
    public string spendType = "";

    public Dictionary<string, int> getAward = new();
    public Dictionary<string, string> getAwardIcon = new();
    public float action_id;

    /// <summary>Localization key of the description.</summary>
    public string des = "";

    public bool isHot;
    public float price;
}
