using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>The reward and shop panels the level opens.</summary>
public sealed class RewardPanels : IRewardPanels
{
    public void openGiftBox(Action closeCall) => Zorbel_GiftBox.Open(closeCall);
    public void openGiftBoxAward() => Zorbel_getBoxAwardPanel.OpenGiftReward();
    public void openShop() => Zorbel_shopPanel.Open();
}
