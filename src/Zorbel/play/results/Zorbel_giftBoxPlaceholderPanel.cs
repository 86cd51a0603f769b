using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The gift box the win panel opens every 35 stars, until the rewards exist: the closed box and
/// one button that closes it. It gives nothing; the win panel's bar starts over when it closes.
/// </summary>
public class Zorbel_giftBoxPlaceholderPanel : Zorbel_resultPanel
{
    public const string PanelName = "giftBox";
    public const string OkButton = "ok";

    /// <summary>Runs once when the box has closed.</summary>
    public Action? closeCall;

    public static void Open(Action closeCall) =>
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_giftBoxPlaceholderPanel>(PanelName, panel => panel.closeCall = closeCall);

    public override void buttonCallBack(string customData)
    {
        if (isCloseOver || customData != OkButton) return;
        isCloseOver = true;
        play("close");
        closeSelf();
        var call = closeCall;
        closeCall = null;
        call?.Invoke();
    }
}
