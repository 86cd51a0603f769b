namespace Zorbel.Server.Tests;

/// <summary>A service whose installs may send 5 requests at once and then 1 a second.</summary>
public sealed class TightRateServer : SqliteServer
{
    protected override Dictionary<string, string> ExtraSettings() =>
        new() { ["Zorbel:RateBurst"] = "5", ["Zorbel:RatePerSecond"] = "1" };
}

public sealed class RateLimitTests(TightRateServer server) : IClassFixture<TightRateServer>
{
    [Fact]
    public async Task An_install_past_its_budget_is_answered_429_and_its_requests_store_nothing()
    {
        string busy = ServerFixture.NewInstall();
        var body = new { action = "show", advertId = "a", type = "banner" };
        var answers = new List<Answer>();
        for (int i = 0; i < 12; i++) answers.Add(await server.PostAsync("/mini/events/adRecord", busy, body));

        int accepted = answers.Count(a => a.Status == 200);
        Assert.InRange(accepted, 5, 7); // the burst, plus what refilled while the loop ran
        foreach (var refused in answers.Where(a => a.Status != 200)) refused.Is(429);
        Assert.Equal(accepted, await server.CountAsync("ad_records"));

        // Another install has its own budget.
        (await server.PostAsync("/mini/events/adRecord", ServerFixture.NewInstall(), body)).Is(200);
        // The health address is never limited.
        for (int i = 0; i < 10; i++) (await server.GetAsync("/health", null)).Is(200);
    }
}
