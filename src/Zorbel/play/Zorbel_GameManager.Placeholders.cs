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

    private void hudClearGameParticle() { }
    private void hudHideBottomUI(float duration) => _ = duration;
    private void hudSetPropAward() { }
    private void hudHideUI() { }
    private void hudTopEndShowObjDoAni(string ani, bool loop) { _ = ani; _ = loop; }
    private void hudShowUI(Action? resovel) => resovel?.Invoke();
    private void SetSnipeZInd() { }
    private void setStarBoxButton(bool on) => _ = on;
    private static object? getCurLvGuideInfo(string lv) { _ = lv; return null; }
    private void showGuidePanel(string lv) => _ = lv;
    private void showBanner() { }
    private void customEvent(string name) => _ = name;
    private void dotGameStart(int lv) => _ = lv;
}
