using Zorbel.Board;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Play;

/// <summary>Loading a booster into the front tray ball, taking it back, and paying for it when it is fired.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>The booster button whose booster is in the launcher, if any.</summary>
    public Zorbel_propBtn? curPropBtn;

    /// <summary>
    /// Loads booster <paramref name="propType"/> into the front tray ball (selecting <paramref name="prop"/>),
    /// or, for <see cref="normalBall"/>, gives the front slot its colour ball back.
    /// </summary>
    public void setProp(Zorbel_ENUM_originalBallType propType, Zorbel_propBtn? prop)
    {
        if (shootBallDataInfo.Count == 0) return;
        var front = shootBallDataInfo[0];
        if (propType == normalBall)
        {
            curPropBtn?.cancleProp();
            curPropBtn = null;
            // The ball's own colour, as it stands now: the tray may have been recoloured while the booster was loaded.
            front.ballTypeInShoot = normalBall;
            front.curInfo = Zorbel_newElementData.getCurTypeByID(front.actuallyId);
            if (front.ball is { } view)
            {
                view.actuallyID = front.actuallyId;
                view.setProp(ballWidth, front.curInfo);
            }
            refreshShootCenter();
            return;
        }
        curPropBtn?.cancleProp();
        if (prop is not null) curPropBtn = prop;
        front.ballTypeInShoot = propType;
        var row = Zorbel_propData.getPropInfo(propType);
        var look = Zorbel_newElementData.getCurTypeByID(row.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        front.ball?.setProp(ballWidth, look);
    }

    /// <summary>A booster left the launcher: a free one ends its free state, any other is taken from the stock.</summary>
    public void useProp(Zorbel_ENUM_originalBallType kind)
    {
        if (curPropBtn is { isGiveStatue: true } free) free.giveAway(false);
        else Zorbel_propData.addProp(kind, -1);
    }

    /// <summary>A booster button is selected.</summary>
    public bool isPropSelected => curPropBtn is not null;

    /// <summary>Deselects and forgets the selected button (the tray moved on after a shot).</summary>
    public void forgetProp()
    {
        curPropBtn?.cancleProp();
        curPropBtn = null;
    }
}
