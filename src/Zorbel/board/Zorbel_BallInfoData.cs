namespace Zorbel.Board;

/// <summary>
/// One ball, shared by reference between the grid, the ball lists, the tray and the shot. Its view
/// is lent only while the ball is inside the view window.
/// </summary>
public sealed class Zorbel_BallInfoData
{
    public Zorbel_ENUM_originalBallType ballTypeInShoot;
    public string actuallyId;
    public string id;
    public Zorbel_Stct_GridInfo gridInfo;
    public bool isShootFinished;
    public float width;
    public float height;
    public Zorbel_CoverAndOriginal curInfo;
    public Zorbel_ballItem? ball;
    public bool hasGift;
    public int extendInd;
    public int eliStartueInd;

    public Zorbel_BallInfoData(Zorbel_ENUM_originalBallType ballTypeInShoot, string actuallyId, string id, Zorbel_Stct_GridInfo gridInfo,
        bool isShootFinished, float width, float height, Zorbel_CoverAndOriginal curInfo, Zorbel_ballItem? ball, bool hasGift)
    {
        this.ballTypeInShoot = ballTypeInShoot;
        this.actuallyId = actuallyId;
        this.id = id;
        this.gridInfo = gridInfo;
        this.isShootFinished = isShootFinished;
        this.width = width;
        this.height = height;
        this.curInfo = curInfo;
        this.ball = ball;
        this.hasGift = hasGift;
        extendInd = 0;
        eliStartueInd = 0;
    }

    public Zorbel_BallInfoData(Zorbel_ENUM_originalBallType ballTypeInShoot, string actuallyId, string id, Zorbel_Stct_GridInfo gridInfo,
        bool isShootFinished, float width, float height, Zorbel_CoverAndOriginal curInfo, bool hasGift)
        : this(ballTypeInShoot, actuallyId, id, gridInfo, isShootFinished, width, height, curInfo, null, hasGift) { }
}
