namespace Zorbel.Board;

/// <summary>The operator's rule state: running-animation counters and the pending drop of the last removal.</summary>
public partial class Zorbel_gridOperateManager
{
    private int _eliNum;
    private int _dropNum;

    /// <summary>Removal and cover-hit animations in progress; a negative value is stored as 0.</summary>
    public int eliNum
    {
        get => _eliNum;
        set => _eliNum = Math.Max(0, value);
    }

    /// <summary>Falling animations in progress; a negative value is stored as 0.</summary>
    public int dropNum
    {
        get => _dropNum;
        set => _dropNum = Math.Max(0, value);
    }

    /// <summary>Destroy views that leave the view window instead of pooling them.</summary>
    public bool isDestoryExtral;

    /// <summary>The support search of the last removal has reported.</summary>
    public bool tempFindDropOver;

    /// <summary>0.06 s have passed since the last removal.</summary>
    public bool tempCanDrop;

    /// <summary>The balls found unsupported by the last removal.</summary>
    public List<Zorbel_BallInfoData> tempDropBall = new();

    /// <summary>The delay of the last removal, reused for its drop.</summary>
    public float tempOtherDelayTime;

    /// <summary>How many times in this level more than 8 balls fell at once.</summary>
    public int dropOver9Times;

    /// <summary>Clears the rule state at the start of a level, with the HUD's encouragement.</summary>
    public void clearRuleData()
    {
        eliNum = 0;
        dropNum = 0;
        dropOver9Times = 0;
        tempDropBall = new List<Zorbel_BallInfoData>();
        tempFindDropOver = false;
        tempCanDrop = false;
        events.showEncourageTip(0, 2);
    }

    /// <summary>A view counts only while it exists; one destroyed meanwhile counts as none.</summary>
    internal static bool hasView(Zorbel_BallInfoData ball) => ball.ball is not null && !ball.ball.IsDestroyed;
}
