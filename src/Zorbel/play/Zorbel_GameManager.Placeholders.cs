using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// What the level start calls in other parts: the HUD, the snipers' drawing order, the star box,
/// the tutorials and the service facade's banner and events.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>The HUD plays the shooter's appearance after its own ball effect.</summary>
    private bool hudIsShouldShowBallEffect => Zorbel_gameUIManager.instance?.isShouldShowBallEffect ?? false;

    private static void hudClearGameParticle() => Zorbel_gameUIManager.instance?.ClearGameParticle();
    private static void hudHideBottomUI(float duration) => Zorbel_gameUIManager.instance?.hideBottomUI(duration);
    private static void hudSetPropAward() => Zorbel_gameUIManager.instance?.setPropAward();
    private static void hudHideUI() => Zorbel_gameUIManager.instance?.hideUI();
    private static void hudTopEndShowObjDoAni(string ani, bool loop) => Zorbel_gameUIManager.instance?.topEndShowObjDoAni(ani, loop);

    private static void hudShowUI(Action? resovel)
    {
        if (Zorbel_gameUIManager.instance is { } hud) hud.showUI(resovel);
        else resovel?.Invoke();
    }
    private static void SetSnipeZInd() => Board.Zorbel_gridOperateManager.instance?.SetSnipeZInd();
    private static void setStarBoxButton(bool on) => Zorbel_TrayPlaceholders.current.setStarBoxButton(on);
    private static object? getCurLvGuideInfo(string lv) => Meta.Zorbel_elementGuideData.getCurLvGuideInfo(lv);
    private static void showGuidePanel(string lv) => Meta.Zorbel_GuideManager.ShowGuide(lv);
    private static void showBanner() => Framework.TamselSDKManager.GetInstance().showBanner();
    private static void customEvent(string name) => Framework.TamselSDKManager.GetInstance().CustomEventDot(name);
    private static void dotGameStart(int lv) => Framework.TamselSDKManager.GetInstance().DotGameStart("level", lv, true);
}
