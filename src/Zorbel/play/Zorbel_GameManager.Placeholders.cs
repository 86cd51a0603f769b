using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// Stand-ins for the parts the level start calls that are built later (HUD, aim, tutorials,
/// star box, events). A stand-in handed a continuation calls it at once; one
/// asked for an object returns null. Each goes when its part lands.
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
    private void SetSnipeZInd() { }
    private void setStarBoxButton(bool on) => _ = on;
    private static object? getCurLvGuideInfo(string lv) { _ = lv; return null; }
    private void showGuidePanel(string lv) => _ = lv;
    private void showBanner() { }
    private void customEvent(string name) => _ = name;
    private void dotGameStart(int lv) => _ = lv;
}
