/*
 * Drives the fixture's server with eight simulated installs for two seconds, then judges the run
 * by its report.
 */
using Zorbel.LoadTest;

namespace Zorbel.Server.Tests;

public sealed class LoadToolTests(SqliteServer server) : IClassFixture<SqliteServer>
{
    [Fact]
    public async Task A_short_load_run_has_no_errors_and_every_save_reads_back_as_last_sent()
    {
        var run = new LoadRun(new ServiceClient(server.Http, server.Root), installs: 8, TimeSpan.FromSeconds(2), seed: 7);
        var report = await run.RunAsync();
        Assert.True(report.Errors == 0 && report.Problems.Count == 0, report + "\n" + string.Join("\n", report.Problems));
        // Zero checked saves would also give an empty problem list, so the run must prove it
        // compared some.
        Assert.True(report.SavesChecked > 0, report.ToString());
    }
}
