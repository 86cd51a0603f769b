using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>The ball counter: the supply of a new level counted up (the text follows it each frame).</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>Tween id of the supply count-up.</summary>
    public const string SupplyTweenId = "residueBallNumTween";

    /// <summary>Supplies of at least this many balls count up; smaller ones show at once.</summary>
    public const int CountUpFrom = 25;

    public const float CountUpSeconds = 0.76f;

    /// <summary>The ball count text.</summary>
    public Text? lab_shoot;

    /// <summary>Supply size of the level after the edition adjustment.</summary>
    public int actuallyResidueBallNum;

    private Func<float>? _getResidue;
    private Action<float>? _setResidue;

    /// <summary>
    /// The level's supply: reduced by 5 for the first 19 levels of the ad edition, then counted up
    /// from 0 over 0.76 s (or shown at once below 25 balls).
    /// </summary>
    public void initSupply(int ActualBalls, int curLV)
    {
        actuallyResidueBallNum = Zorbel_GlobalValue.isOppoAD && curLV < 20 && ActualBalls > 5 ? ActualBalls - 5 : ActualBalls;
        Tweens.Kill(SupplyTweenId);
        if (actuallyResidueBallNum < CountUpFrom)
        {
            residueBallNum = actuallyResidueBallNum;
            return;
        }
        residueBallNum = 0;
        _getResidue ??= () => residueBallNum;
        _setResidue ??= v => residueBallNum = (int)MathF.Round(v);
        Tweens.To(_getResidue, _setResidue, actuallyResidueBallNum, CountUpSeconds)
            .SetEase(Ease.Linear)
            .SetId(SupplyTweenId)
            .SetOwner(GameObject);
    }
}
