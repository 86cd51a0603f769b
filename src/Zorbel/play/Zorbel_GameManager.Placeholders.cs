using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// Stand-ins for the parts the level start calls that are built later (HUD, tray, aim, tutorials,
/// star box, events, board movement). A stand-in handed a continuation calls it at once; one
/// asked for an object returns null. Each goes when its part lands.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>Combo count of the level.</summary>
    public int comboNum { get; set; }

    /// <summary>The HUD plays the shooter's appearance after its own ball effect.</summary>
    private bool hudIsShouldShowBallEffect => false;

    /// <summary>The container's position: moves the board and the layer that moves with it.</summary>
    public Vector3 ballPaPosTween
    {
        get => shouldMoveObj?.LocalPosition ?? Vector3.Zero;
        set
        {
            if (shouldMoveObj is not null) shouldMoveObj.LocalPosition = value;
            if (shouldMoveObj2 is not null) shouldMoveObj2.LocalPosition = value;
        }
    }

    /// <summary>Stand-in movement: the board jumps to its target and the callback runs at once.</summary>
    public void moveBallPaKeep(bool isInit, Action? resovel, BoardEase ease)
    {
        _ = isInit;
        _ = ease;
        ballPaPosTween = acturallPaPos;
        resovel?.Invoke();
    }

    private void stopBoardTween() { }

    /// <summary>Stand-in for the tray's appearance: the first shooter ball is "shown" at once.</summary>
    private void hudShowBall() => onFirstShooterShown();

    /// <summary>When the first shooter ball has appeared the level becomes playable (after a tutorial, if any).</summary>
    private void onFirstShooterShown()
    {
        if (!isShowInGameBefore)
        {
            showGuide(false);
            return;
        }
        setStarBoxButton(true);
        isGameStart = true;
    }

    private void hudClearGameParticle() { }
    private void hudHideBottomUI(float duration) => _ = duration;
    private void hudGameInit(int[] starScore, int actualBalls, int lv) { _ = starScore; _ = actualBalls; _ = lv; }
    private void hudSetPropAward() { }
    private void hudHideUI() { }
    private void hudTopEndShowObjDoAni(string ani, bool loop) { _ = ani; _ = loop; }
    private void hudShowUI(Action? resovel) => resovel?.Invoke();
    private void clearShootBall() => Board.Zorbel_Func.ClearChildren(shootBallInfo);
    private void aimGameInit() { }
    private void SetSnipeZInd() { }
    private void setStarBoxButton(bool on) => _ = on;
    private static object? getCurLvGuideInfo(string lv) { _ = lv; return null; }
    private void showGuidePanel(string lv) => _ = lv;
    private void showBanner() { }
    private void customEvent(string name) => _ = name;
    private void dotGameStart(int lv) => _ = lv;

    /// <summary>The gift marker of a ball at <paramref name="pos"/>; none until gift boxes arrive.</summary>
    public GameObject? addGiftBall(Vector3 pos) { _ = pos; return null; }

    /// <summary>Hands an existing gift marker over to the controller; none until gift boxes arrive.</summary>
    public GameObject? hasGiftDo(GameObject marker, Vector3 pos) { _ = pos; return marker; }
}
