namespace Zorbel.Play;

/// <summary>The ball supply: the number of balls the player may still shoot.</summary>
public partial class Zorbel_gameUIManager
{
    private int _residueBallNum;

    /// <summary>Balls the player may still shoot in this level; a low supply may bring the ten-ball offer.</summary>
    public int residueBallNum
    {
        get => _residueBallNum;
        set
        {
            _residueBallNum = value;
            onResidueBallNumSet(value);
        }
    }

    /// <summary>The ten-ball offer's check, in the HUD's ten-ball file.</summary>
    partial void onResidueBallNumSet(int value);
}
