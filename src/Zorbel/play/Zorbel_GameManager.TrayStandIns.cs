using System.Numerics;
using Zorbel.Board;
using Zorbel.Shot;

namespace Zorbel.Play;

/// <summary>
/// Stand-ins for the shooter tray, which the shot calls but which lands with its own issue: the
/// tray list, its move-up after a shot, the swap and the colours near the bottom of the board.
/// The move-up makes a plain tray ball in front of the launcher and releases the aim 0.3 s later,
/// so shots can follow one another. Each member goes when the tray lands.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>The tray, front ball first.</summary>
    public List<Zorbel_BallInfoData> shootBallDataInfo = new();

    /// <summary>Stand-in move-up (ind −1): the re-enable timer, then a new front ball while the supply lasts.</summary>
    public void replaceShootBall(int ind, bool canCreatorNewBall)
    {
        if (gameEndType != 0) return;
        if (ind != -1) return;
        Framework.TamselSDKTimer.Once(0.3f, () =>
        {
            if (Zorbel_touchManager.instance is { } aim) aim.canOperate = true;
        }, GameObject);
        var supply = Zorbel_gameUIManager.instance?.residueBallNum ?? 0;
        if (!canCreatorNewBall || shootBallDataInfo.Count >= Math.Min(supply, Meta.Zorbel_GlobalValue.trayNum)) return;
        var colour = nextBallID ?? "1";
        shootBallDataInfo.Add(makeTrayBall(colour));
    }

    /// <summary>A tray ball of a colour at the launcher, with its view under the tray parent.</summary>
    public Zorbel_BallInfoData makeTrayBall(string id)
    {
        var info = Zorbel_newElementData.getCurTypeByID(id);
        Zorbel_ballItem? view = null;
        if (ballPre is not null && shootBallInfo is not null)
        {
            var copy = Engine.Core.GameObject.Instantiate(ballPre, shootBallInfo);
            copy.LocalScale = Vector3.One;
            view = copy.GetComponent<Zorbel_ballItem>();
            var launcher = Zorbel_touchManager.instance?.lineStartPos ?? Vector3.Zero;
            view?.init2(0, id, launcher, ballWidth, ballHeight, info, false, 0);
        }
        return new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, id, id, new Zorbel_Stct_GridInfo(true),
            false, ballWidth, ballHeight, info, view, false);
    }

    /// <summary>Stand-in swap of the two tray balls: the records trade places.</summary>
    public void ClickReplaceShootBall()
    {
        if (shootBallDataInfo.Count < 2) return;
        Zorbel_ShotPlaceholders.current.playSound("switching");
        var front = shootBallDataInfo[0];
        shootBallDataInfo.RemoveAt(0);
        shootBallDataInfo.Add(front);
    }

    /// <summary>Stand-in: the colour codes of the balls with a view, lowest rows first; all six when none.</summary>
    public List<string> findCurShowColor()
    {
        var result = new List<string>(6);
        var operate = Zorbel_gridOperateManager.instance;
        if (operate is not null)
        {
            for (var i = operate.showBall.Count - 1; i >= 0 && result.Count < 6; i--)
            {
                var url = operate.showBall[i].curInfo.curOriginalInfo.url ?? "";
                foreach (var part in url.Split('&'))
                {
                    if (part.Length == 1 && part[0] is >= '1' and <= '6' && !result.Contains(part)) result.Add(part);
                }
            }
        }
        if (result.Count == 0) result.AddRange(Zorbel_newElementData.getNormalID());
        return result;
    }
}
