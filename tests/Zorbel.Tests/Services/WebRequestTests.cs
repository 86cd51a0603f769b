/*
 * Checks which service addresses are accepted and how TamselSDK_WebRequest reports success,
 * failure, abort, timeout and a throwing callback. Each callback gets an error flag first, then
 * the text, sprite or bytes. Answers arrive while the host is stepped, so tests pump until their
 * list of answers has grown. Start-up sends a request of its own, which takes the first entry of a
 * peer's script and counts in its request total.
 */
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Tests.Services;

/// <summary>The service layer's HTTP client against the real game service and scripted peers on loopback.</summary>
public sealed class WebRequestTests
{
    /// <summary>
    /// Plain http passes only for loopback, by name, IPv4 or IPv6; another address in a private
    /// network is refused like any remote one.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("ftp://files.example/", false)]
    [InlineData("http://games.example.com/", false)]   // plain http to another machine
    [InlineData("http://10.0.0.8:5080/", false)]
    [InlineData("https://games.example.com", true)]    // the missing "/" is added
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080/", true)]
    public void Only_https_or_this_machine_is_a_service_address(string address, bool usable)
    {
        // The result is either a root that ends in "/" or null together with a reason, and the
        // branches below check each side.
        var root = TamselSDK_ServiceRoot.Check(address, out string reason);
        Assert.Equal(usable, root is not null);
        if (usable) Assert.EndsWith("/", root!.ToString());
        else Assert.NotEmpty(reason);
    }

    [Fact]
    public void Without_a_service_every_request_fails_at_once_with_one_log_line()
    {
        using var logs = new ServiceBoot.LogLines();
        using var host = ServiceBoot.Start(null);
        var web = TamselSDK_WebRequest.GetInstance();
        var answers = new List<(bool, string)>();
        web.Get("/login/login", (e, t) => answers.Add((e, t)));
        web.Post("/events/adRecord", new Dictionary<string, string> { ["action"] = "x" }, (e, t) => answers.Add((e, t)));
        // These two calls take no callback, so they matter only for the log: start-up, both
        // requests, both events and the time query together may add just one line.
        TamselSDKManager.GetInstance().CustomEventDot("start_game");
        TamselSDKManager.GetInstance().DotGameFinish("level", 3);
        bool? serverTime = null;
        TamselSDK_TimeTool.GetTimeStampByReq((ok, _) => serverTime = ok);

        // No frame has been stepped since the calls, so both callbacks must have run inside Get
        // and Post.
        Assert.Equal(2, answers.Count);
        Assert.All(answers, a => Assert.True(a.Item1));
        // The variable is nullable, so a callback that never ran fails here too.
        Assert.False(serverTime);
        Assert.Equal(1, logs.Count("no service address is set"));
        Assert.Equal(0, logs.Count("gameconfig err"));
    }

    [Fact]
    public async Task Requests_carry_the_install_headers_and_answer_on_the_main_thread_in_completion_order()
    {
        await using var service = await LoopbackService.StartAsync();
        using var host = ServiceBoot.Start(service.Root);
        var web = TamselSDK_WebRequest.GetInstance();
        // Taken after the last await before the pump, as an await may resume on another thread;
        // Pump itself stays on this one.
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<string>();
        web.Post("/events/adRecord", new Dictionary<string, string> { ["action"] = "show", ["type"] = "banner" }, (e, t) =>
        {
            // On a wrong thread this throws before the entry is added, and the pump below then
            // never sees its count of 1.
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            seen.Add((e ? "err " : "ok ") + t);
        });
        Assert.True(host.Pump(() => seen.Count == 1));
        Assert.StartsWith("ok ", seen[0]);

        string uuid = TamselSDK_ConfigData.openid_uuid;
        var stored = await service.QueryAsync<string>("SELECT uuid FROM ad_records");
        // The form holds only action and type, so the stored id was not one of the posted fields.
        Assert.Equal(uuid, Assert.Single(stored));
    }

    [Fact]
    public void A_get_aborted_with_RemoveGet_reaches_its_callback_as_a_failure()
    {
        // With an empty script the peer reads and counts each request but answers none.
        using var stalled = new ScriptedHttp();
        using var host = ServiceBoot.Start(stalled.Root);
        var web = TamselSDK_WebRequest.GetInstance();
        var answers = new List<(bool IsErr, string Text)>();
        web.Get("/archives/getArchives?gameVersion=1.0.0", (e, t) => answers.Add((e, t)));
        Assert.True(host.Pump(() => stalled.Requests == 2)); // the start-up's online parameters, then ours
        // The string is the same one given to Get, query included.
        web.RemoveGet("/archives/getArchives?gameVersion=1.0.0");
        // Three seconds is less than the five-second timeout, so a timeout cannot pass for the
        // abort.
        Assert.True(host.Pump(() => answers.Count == 1, 3));
        Assert.True(answers[0].IsErr);
        Assert.Contains("abort", answers[0].Text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_stalled_service_times_the_request_out_after_five_seconds_with_one_failure()
    {
        using var stalled = new ScriptedHttp();
        using var host = ServiceBoot.Start(stalled.Root);
        var answers = new List<(bool IsErr, string Text)>();
        var started = DateTime.UtcNow;
        TamselSDK_WebRequest.GetInstance().Post("/events/levelRecord", new Dictionary<string, string>(), (e, t) => answers.Add((e, t)));
        Assert.True(host.Pump(() => answers.Count > 0, 12));
        double waited = (DateTime.UtcNow - started).TotalSeconds;
        // The window leaves room around five seconds for timer accuracy and for the frames needed
        // to deliver the failure.
        Assert.InRange(waited, 4.5, 9);
        // A second callback for the same request would arrive in this time and make Assert.Single
        // fail.
        host.Pump(() => false, 0.5);
        Assert.True(Assert.Single(answers).IsErr);
        Assert.Contains("timeout", answers[0].Text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_get_callback_that_throws_is_called_again_as_a_failure()
    {
        const string answer = """{"code":200,"msg":"ok"}""";
        using var peer = new ScriptedHttp(answer, answer, answer, answer); // the start-up takes the first
        using var host = ServiceBoot.Start(peer.Root);
        var calls = new List<(bool IsErr, string Text)>();
        TamselSDK_WebRequest.GetInstance().Get("/x", (e, t) =>
        {
            calls.Add((e, t));
            // Throws on success only, so the second call, which reports the failure, ends
            // normally.
            if (!e) throw new InvalidOperationException("game code failed");
        });
        // The first call is recorded before it throws; the second carries the fixed text and not
        // the exception's message.
        Assert.True(host.Pump(() => calls.Count == 2));
        Assert.Equal((true, TamselSDK_WebRequest.GetThrewText), calls[1]);
    }

    [Fact]
    public void A_picture_arrives_as_a_sprite_and_bytes_that_are_no_picture_as_a_failure()
    {
        byte[] png;
        // Unequal sides reveal a swap of width and height.
        using (var bitmap = new SkiaSharp.SKBitmap(3, 2))
        {
            bitmap.Erase(SkiaSharp.SKColors.Red);
            png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
        }
        byte[] parameters = System.Text.Encoding.UTF8.GetBytes(
            """{"code":200,"msg":"ok","data":{"gameConfig":{"isGameData":"0"},"archivesVersion":0}}""");
        // The script is one queue: parameters, the sprite's picture, the raw download, then three
        // bytes that are no picture. Each request therefore waits for the previous answer. The
        // peer labels all of them application/json, so the picture has to be accepted in spite of
        // its content type.
        using var peer = ScriptedHttp.WithBytes(parameters, png, png, [1, 2, 3]);
        using var host = ServiceBoot.Start(peer.Root);
        // Start-up has to take the parameters first, or it could use up the picture meant for the
        // request below.
        Assert.True(host.Pump(() => TamselSDKManager.GetInstance().gameConfig is not null));
        var web = TamselSDK_WebRequest.GetInstance();

        var answers = new List<(bool IsErr, Zorbel.Engine.Rendering.Sprite? Sprite)>();
        // Stays null on an error, so a failed download shows as a pump that runs out.
        byte[]? raw = null;
        web.GetTexture(peer.Root + "agreement_1.jpg", (e, s) => answers.Add((e, s)), abs: true);
        Assert.True(host.Pump(() => answers.Count == 1));
        web.GetBytes(peer.Root + "file.bin", (e, b) => raw = e ? null : b, abs: true);
        Assert.True(host.Pump(() => raw is not null));
        web.GetTexture(peer.Root + "broken.jpg", (e, s) => answers.Add((e, s)), abs: true);
        // The message is built after the pump has returned, so it shows the final counts.
        Assert.True(host.Pump(() => answers.Count == 2), "requests " + peer.Requests + " answers " + answers.Count);

        var sprite = Assert.IsType<Zorbel.Engine.Rendering.Sprite>(answers[0].Sprite);
        Assert.Equal((3, 2), (sprite.Width, sprite.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, sprite.Texture.Pixels[..4]); // RGBA
        Assert.Equal(png, raw);
        Assert.Equal((true, null), answers[1]);
    }
}
