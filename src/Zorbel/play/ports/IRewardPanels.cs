namespace Zorbel.Play;

/// <summary>The reward and shop panels the level opens: the win panel's gift box, a gift ball's reward, the coin shop.</summary>
public interface IRewardPanels
{
    /// <summary>The gift box every 35 stars; <paramref name="closeCall"/> runs once it has been collected.</summary>
    void openGiftBox(Action closeCall);

    /// <summary>The reward panel of a gift ball that left the board.</summary>
    void openGiftBoxAward();

    /// <summary>The coin shop.</summary>
    void openShop();
}

/// <summary>A scene without reward panels: a gift box hands back at once.</summary>
public sealed class NoRewardPanels : IRewardPanels
{
    public void openGiftBox(Action closeCall) => closeCall();
    public void openGiftBoxAward() { }
    public void openShop() { }
}
