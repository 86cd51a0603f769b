namespace Zorbel.Play;

/// <summary>The panels the end of a level opens: the win celebration, the revive offer and the low-supply offer.</summary>
public interface ILevelEndPanels
{
    /// <summary>The win celebration, which opens the win panel.</summary>
    void openWinAnima();

    /// <summary>The revive offer.</summary>
    void openFailShowPanel();

    /// <summary>The low-supply offer.</summary>
    void openFewPubblePanel();
}
