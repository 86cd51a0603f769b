/*
 * Forwards end-of-level requests: the win animation through its own static Open, the two offers
 * through the UI manager under the names their templates are registered with.
 */
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>Opens the real result panels.</summary>
public sealed class ResultPanelDoor : ILevelEndPanels
{
    public void openWinAnima() => Zorbel_winAnima.Open();

    public void openFailShowPanel() =>
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel);

    public void openFewPubblePanel() =>
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_residueTenPanel>(Zorbel_PanelValue.FewPubblePanel);
}
