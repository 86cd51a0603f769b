/*
 * Runs the real-name dialog end to end: a LoopbackService with verification switched on, clicks
 * and typed text in the headless game, and queries on the service's table to see what was stored.
 * The first test goes through a missing name, a wrong number and a corrected one, each step
 * building on the field contents left by the one before. The second shows the two conditions that
 * keep the dialog away.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Storage;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Tests.Services;

/// <summary>The real-name dialog against the real service with verification switched on, typed into and pressed.</summary>
public sealed class RealNameDialogTests
{
    private static GameObject Canvas => TamselSDK_CanvasDontDestory.GetInstance().GetCanvas();
    private static TamselSDK_verified? Dialog => Canvas.GetComponentInChildren<TamselSDK_verified>();

    /// <summary>
    /// Writes a changed copy of the shipped configuration under a unique temporary name and passes
    /// its path to the service as an argument. The shipped file stays as it is, which the test with
    /// verification off relies on.
    /// </summary>
    private static async Task<LoopbackService> VerifyingServiceAsync()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "gameconfig.json");
        var config = JsonNode.Parse(File.ReadAllText(shipped))!;
        config["gameConfig"]!["isVerified"] = true;
        string path = Path.Combine(Path.GetTempPath(), "zorbel-verify-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, config.ToJsonString());
        return await LoopbackService.StartAsync("--Zorbel:GameConfigPath=" + path);
    }

    /// <summary>
    /// Needs the dialog to be open, since the button is looked up below it at each press.
    /// </summary>
    private static void Press(HeadlessHost host, string name)
    {
        var target = Dialog!.GameObject.FindDeep(name)!;
        host.Pointer.Click(new Vector2(target.Position.X, target.Position.Y));
        host.Step(2);
    }

    /// <summary>
    /// The click gives the field the keyboard; text typed without it would have no field to go to.
    /// </summary>
    private static void Type(HeadlessHost host, string field, string text)
    {
        Press(host, field);
        host.Runtime.Input.TypeText(text);
        host.Step(2);
    }

    /// <summary>
    /// Compares with the text looked up under the key, so a change of wording does not break the
    /// tests.
    /// </summary>
    private static bool Toasted(string key) =>
        Canvas.GetComponentsInChildren<Text>().Any(t => t.Value == TamselSDK_ComplianceTexts.Get(key));

    [Fact]
    public async Task A_player_verifies_through_the_dialog_and_the_number_is_kept_nowhere()
    {
        await using var service = await VerifyingServiceAsync();
        using var logs = new ServiceBoot.LogLines();
        using var host = ServiceBoot.Start(service.Root);
        Assert.True(host.Pump(() => TamselSDKManager.GetInstance().gameConfig is not null));
        host.StepSeconds(2.2);
        // The steps cover the dialog's delay, and the pump then allows real time for it to appear.
        Assert.True(host.Pump(() => Dialog is not null));

        // Pressed with both fields still empty, and the name is complained about first.
        Press(host, "confirm");
        Assert.True(Toasted("nameWrong"));

        Type(host, "nickName", "测试者");
        Assert.True(InputField.IsTyping); // the game's key shortcuts wait while a field has the keyboard
        // The weighted sum of the first 17 digits is 167, which leaves 2 modulo 11 and so calls
        // for the check character X, not 1.
        Type(host, "verNumber", "110105194912310021"); // wrong check character
        Assert.Equal("110105194912310021", Dialog!.verNumber!.Value);
        Press(host, "confirm");
        Assert.True(Toasted("idWrong"));
        // The refused number must not have produced a row.
        Assert.Empty(await service.QueryAsync<string>("SELECT uuid FROM real_names"));

        Press(host, "verNumber");
        // The key is held over one frame so that the field sees it; it removes the final 1, and
        // the X typed next makes the number valid.
        host.Runtime.Input.KeyDown(Key.Backspace);
        host.Step();
        host.Runtime.Input.KeyUp(Key.Backspace);
        host.Runtime.Input.TypeText("X");
        host.Step(2);
        var number = Dialog!.verNumber!; // the answer may close the dialog within the press's frames
        Press(host, "confirm");
        Assert.True(Toasted("idPassed"));
        Assert.Equal("", number.Value); // sent, then dropped from the field
        Assert.True(host.Pump(() => Dialog is null));
        Assert.Equal([TamselSDK_ConfigData.openid_uuid], await service.QueryAsync<string>("SELECT uuid FROM real_names WHERE status = 0"));

        var prefs = host.Runtime.Preferences;
        string kept = string.Join("\n", logs.Lines) + string.Join("\n", prefs.Keys.Select(k => k + "=" + prefs.GetString(k)));
        // These are the 17 characters shared by the wrong and the corrected number, so a trace of
        // either one in the log or preferences is found.
        Assert.DoesNotContain("11010519491231002", kept);
    }

    [Fact]
    public async Task The_dialog_stays_away_when_the_install_is_verified_or_verification_is_off()
    {
        // The block closes the first host and service before the second pair starts.
        await using (var off = await LoopbackService.StartAsync())
        using (var host = ServiceBoot.Start(off.Root))
        {
            Assert.True(host.Pump(() => TamselSDKManager.GetInstance().gameConfig is not null));
            host.StepSeconds(2.2);
            host.Pump(() => false, 0.5);
            Assert.Null(Dialog);
        }
        await using var service = await VerifyingServiceAsync();
        using var again = ServiceBoot.Start(service.Root);
        // Set before the first pump, so it is in place when the parameters arrive; with
        // verification on, this key alone keeps the dialog away.
        again.Runtime.Preferences.SetInt(TamselSDKManager.AgeOkKey, 1); // a player who has won a level
        Assert.True(again.Pump(() => TamselSDKManager.GetInstance().gameConfig is not null));
        again.StepSeconds(2.2);
        again.Pump(() => false, 0.5);
        Assert.Null(Dialog);
    }
}
