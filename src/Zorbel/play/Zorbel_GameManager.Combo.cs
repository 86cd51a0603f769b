namespace Zorbel.Play;

/// <summary>The combo count: shots in a row that removed at least one ball; it feeds the fire-ball booster's progress.</summary>
public partial class Zorbel_GameManager
{
    private int _comboNum;

    /// <summary>Every change, even to the same value, goes to the HUD's fire-ball progress.</summary>
    public int comboNum
    {
        get => _comboNum;
        set
        {
            _comboNum = value;
            hud?.showEncourageTip(value, 1);
        }
    }
}
