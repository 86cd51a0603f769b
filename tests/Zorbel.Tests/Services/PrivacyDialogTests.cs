/*
 * Plays the privacy agreement from the online parameters to the stored answer, with a ScriptedHttp
 * peer supplying the parameters and pointer clicks pressing the buttons. BootUntilAsked brings the
 * game to the moment the dialog is due, Press drives it, and the tests then read the canvas, the
 * preferences and the quit flag. A peer is scripted with one answer only, so any later request
 * stays unanswered without disturbing the dialog.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Services;

/// <summary>The first-run privacy agreement, driven through its buttons in the headless game.</summary>
public sealed class PrivacyDialogTests
{
    /// <summary>
    /// With isprotocol 0 the dialog comes up; with 1 it stays away and a log line says so.
    /// </summary>
    private static string Params(int isProtocol) =>
        """{"code":200,"msg":"ok","data":{"gameConfig":{"isprotocol":""" + isProtocol + ""","isGameData":"0"},"archivesVersion":0}}""";

    private static GameObject Canvas => TamselSDK_CanvasDontDestory.GetInstance().GetCanvas();

    /// <summary>
    /// Searched again at each read, so null means that no such dialog is found on the canvas at
    /// that moment.
    /// </summary>
    private static TamselSDK_Yinsi? Dialog => Canvas.GetComponentInChildren<TamselSDK_Yinsi>();
    private static TamselSDK_YinsiQuestion? Question => Canvas.GetComponentInChildren<TamselSDK_YinsiQuestion>();

    /// <summary>
    /// The peer's first answer must be the parameters, or the first wait fails. Tests that expect
    /// no dialog use this too, since it passes the moment at which one would have appeared.
    /// </summary>
    private static HeadlessHost BootUntilAsked(ScriptedHttp peer, string? folder = null)
    {
        var host = ServiceBoot.Start(peer.Root, folder);
        Assert.True(host.Pump(() => TamselSDKManager.GetInstance().gameConfig is not null));
        host.StepSeconds(2.2); // the dialog follows the parameters by 2 seconds
        return host;
    }

    /// <summary>
    /// Searches only below the given object, because both dialogs have a button named "sure". Two
    /// frames are stepped after the click so that its effect can be read on return.
    /// </summary>
    private static void Press(HeadlessHost host, GameObject under, string button)
    {
        var target = under.FindDeep(button) ?? throw new InvalidOperationException("no button " + button);
        host.Pointer.Click(new Vector2(target.Position.X, target.Position.Y));
        host.Step(2);
    }

    [Fact]
    public void Agreeing_is_remembered_and_the_dialog_never_comes_back()
    {
        string folder = GameBoot.UseFreshDataFolder();
        using (var peer = new ScriptedHttp(Params(0)))
        using (var host = BootUntilAsked(peer, folder))
        {
            var dialog = Assert.IsType<TamselSDK_Yinsi>(Dialog);
            Press(host, dialog.GameObject, "yinsi");
            Assert.True(dialog.ysNd!.ActiveSelf);
            Assert.Contains("install id", dialog.ysContent!.Value);
            // Closing the text page must lead back to the accept page and not count as an answer.
            Press(host, dialog.GameObject, "closeYS");
            Assert.False(dialog.ysNd.ActiveSelf);
            Assert.NotNull(Dialog); // the accept page is still up

            Press(host, dialog.GameObject, "sure");
            Assert.Null(Dialog);
            Assert.Equal(1, host.Runtime.Preferences.GetInt(TamselSDK_Yinsi.AcceptedKey));
        }
        // The second boot shares the data folder, so the stored 1 is what keeps the dialog away
        // although the parameters still ask for it.
        using (var peer = new ScriptedHttp(Params(0)))
        using (BootUntilAsked(peer, folder))
            Assert.Null(Dialog);
    }

    [Fact]
    public void Declining_asks_once_more_and_declining_that_leaves_the_game()
    {
        using var peer = new ScriptedHttp(Params(0));
        using var host = BootUntilAsked(peer);
        Press(host, Dialog!.GameObject, "no");
        Assert.Null(Dialog);
        var question = Assert.IsType<TamselSDK_YinsiQuestion>(Question);
        Press(host, question.GameObject, "cancel");
        Assert.True(host.Runtime.QuitRequested);
        // Neither refusal may be recorded as consent.
        Assert.Equal(0, host.Runtime.Preferences.GetInt(TamselSDK_Yinsi.AcceptedKey));
    }

    [Fact]
    public void The_follow_up_question_can_still_agree()
    {
        using var peer = new ScriptedHttp(Params(0));
        using var host = BootUntilAsked(peer);
        Press(host, Dialog!.GameObject, "no");
        Press(host, Question!.GameObject, "sure");
        Assert.Null(Question);
        Assert.False(host.Runtime.QuitRequested);
        Assert.Equal(1, host.Runtime.Preferences.GetInt(TamselSDK_Yinsi.AcceptedKey));
    }

    [Fact]
    public void With_the_agreement_switched_off_no_dialog_is_shown()
    {
        // Opened before the host so that lines logged during start-up are collected.
        using var logs = new ServiceBoot.LogLines();
        using var peer = new ScriptedHttp(Params(1));
        using var host = BootUntilAsked(peer);
        Assert.Null(Dialog);
        Assert.Equal(1, logs.Count("服务器关闭隐私协议"));
    }
}
