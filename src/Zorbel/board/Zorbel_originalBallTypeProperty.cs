namespace Zorbel.Board;

/// <summary>What a ball is: its kind, its art, its colour and how it may be removed.</summary>
public record struct Zorbel_originalBallTypeProperty
{
    public Zorbel_ENUM_originalBallType type;
    public bool canConver;
    public bool isBeInitiative;
    public bool shouldEliOver;
    public string? url;
    public bool isImg;
    public string? skin;
    public Zorbel_colorInfo colorInfo;
    public bool isHide;

    public Zorbel_originalBallTypeProperty(Zorbel_ENUM_originalBallType type, bool canConver, bool isBeInitiative, bool shouldEliOver, string url)
    {
        this.type = type;
        this.canConver = canConver;
        this.isBeInitiative = isBeInitiative;
        this.shouldEliOver = shouldEliOver;
        this.url = url;
        isImg = false;
        skin = null;
        colorInfo = Zorbel_colorInfo.Empty;
        isHide = false;
    }

    /// <summary>The empty property: kind none, every flag false, no art, the empty colour.</summary>
    public Zorbel_originalBallTypeProperty(bool isNone)
    {
        _ = isNone;
        type = Zorbel_ENUM_originalBallType.none;
        canConver = isBeInitiative = shouldEliOver = isImg = isHide = false;
        url = null;
        skin = null;
        colorInfo = Zorbel_colorInfo.Empty;
    }
}
