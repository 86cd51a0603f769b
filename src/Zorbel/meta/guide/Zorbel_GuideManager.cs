using System.Globalization;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>Shows a tutorial by key: the in-game overlay or the step-through panel, with the level's particles dimmed meanwhile.</summary>
public static class Zorbel_GuideManager
{
    /// <summary>Shows the tutorial of <paramref name="guideKey"/> (callers first check that it is pending).</summary>
    public static void ShowGuide(string guideKey)
    {
        if (!Zorbel_elementGuideData.guideInfo.TryGetValue(guideKey, out var entry))
        {
            Log.Warning("tutorial '" + guideKey + "' is not in " + Zorbel_elementGuideData.DataPath);
            return;
        }
        setStarBoxButton(false);
        var ui = TamselSDK_UIManager.GetInstance();
        if (entry.isGuideInGame)
        {
            if (Zorbel_GuideInGamePanel.instance is { IsDestroyed: false, _isClose: false, _isCloseOver: false } open)
            {
                open.SetGuide(guideKey, entry);
                return;
            }
            Zorbel_gameUIManager.instance?.ShowGameParticle(false);
            ui.ShowPanel<Zorbel_GuideInGamePanel>(Zorbel_PanelValue.guideInGamePanel, panel => panel.SetGuide(guideKey, entry));
            return;
        }
        Zorbel_gameUIManager.instance?.ShowGameParticle(false);
        ui.ShowPanel<Zorbel_guidePanel>(Zorbel_PanelValue.guidePanel, panel => panel.init(guideKey));
    }

    /// <summary>The in-game overlay is open on a tutorial with <paramref name="cookie"/>.</summary>
    public static bool isGuideOpen(string cookie) =>
        Zorbel_GuideInGamePanel.instance is { IsDestroyed: false, isClickCloseOver: false } open && open.guideCookie == cookie
        && !open._isClose && !open._isCloseOver;

    /// <summary>Completes the open overlay's tutorial; closes the overlay when asked.</summary>
    public static void FinishedGuide(bool closePanel) => Zorbel_GuideInGamePanel.instance?.FinishedGuide(closePanel);

    /// <summary>
    /// A tutorial has closed: a level's own (its key a level number) starts the level now when the
    /// level waited for it, otherwise the level becomes playable; any other key only makes the level
    /// playable when <paramref name="otherKeysStartPlay"/> is set (the overlay's rule).
    /// </summary>
    internal static void levelTutorialClosed(string guideKey, bool otherKeysStartPlay)
    {
        if (Zorbel_GameManager.instance is not { } game) return;
        var isLevelKey = int.TryParse(guideKey, NumberStyles.None, CultureInfo.InvariantCulture, out _);
        if (isLevelKey && game.isShowInGameBefore) game.gameStart();
        else if (isLevelKey || otherKeysStartPlay) game.isGameStart = true;
    }

    internal static void setStarBoxButton(bool on) => Zorbel_starBox.instance?.SetBtnTrueOrFalse(on);
}
