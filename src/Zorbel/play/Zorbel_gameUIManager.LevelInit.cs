using System.Numerics;
using Zorbel.Board;

namespace Zorbel.Play;

/// <summary>Resetting the HUD for a level: boosters, stars, supply, score and the star markers' places.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>The stars of the score bar have finished opening (read by the star box).</summary>
    public bool topUIShowOver;

    /// <summary>Both free-booster states are cleared and every booster button deselected.</summary>
    public void clearBoosterButtons()
    {
        propBtnOf(Zorbel_ENUM_originalBallType.fireBall)?.giveAway(false);
        propBtnOf(Zorbel_ENUM_originalBallType.bomb)?.giveAway(false);
        for (var i = 0; i < BoosterTypes.Length; i++) propBtnOf(BoosterTypes[i])?.cancleProp();
    }

    /// <summary>Resets the HUD for level <paramref name="curLV"/> with its thresholds and supply.</summary>
    public void gameInit(IReadOnlyList<int> starScore, int ActualBalls, int curLV)
    {
        clearBoosterButtons();
        hideBombShowRange();

        topUIShowOver = false;
        curStarInd = 0;
        levelScore.start(starScore);
        if (lab_level is not null) lab_level.Value = curLV.ToString(System.Globalization.CultureInfo.InvariantCulture);

        initSupply(ActualBalls, curLV);

        Engine.Tweening.Tweens.Kill(ScoreTweenId);
        _shownScore = -1;
        setScoreTween(0);
        placeStarMarkers();

        // The level start is reported once, by the level controller that calls this.
        if (imgPa is not null) Zorbel_Func.ClearChildren(imgPa);
    }

    /// <summary>The four boosters in button order: fire ball, bomb, universal, lightning.</summary>
    public static readonly Zorbel_ENUM_originalBallType[] BoosterTypes =
    {
        Zorbel_ENUM_originalBallType.fireBall, Zorbel_ENUM_originalBallType.bomb,
        Zorbel_ENUM_originalBallType.universalBall, Zorbel_ENUM_originalBallType.flashBallBeProactive,
    };

    /// <summary>Marker i sits along the bar at the share of its threshold in the third one.</summary>
    private void placeStarMarkers()
    {
        var width = igm_value?.GameObject.Rect?.Width ?? 0;
        for (var i = 0; i < starScore.Count; i++)
        {
            var x = starScore[i] / lastStarScore * width - width / 2f;
            if (starPa is not null && i < starPa.ChildCount)
            {
                var marker = starPa.GetChild(i);
                marker.LocalPosition = new Vector3(x, 0, 0);
                marker.GetComponent<Zorbel_starItem>()?.showStar(false);
            }
            if (starBoardPa is not null && i < starBoardPa.ChildCount) starBoardPa.GetChild(i).LocalPosition = new Vector3(x, 0, 0);
        }
    }
}
