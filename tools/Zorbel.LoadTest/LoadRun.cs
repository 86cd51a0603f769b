/*
 * Plays many installs against the service at once and measures latency, errors and lost saves.
 * RunAsync creates the installs, runs one PlayAsync loop for each until a common end time, then
 * reads the saves back and merges the figures into a Report. During play an Install is touched
 * only by its own loop, so its counters and lists need no lock; they are merged after all loops
 * have ended. SaveAsync keeps the state that CheckDownloadAsync and the final read-back compare
 * with, and Expect records each reply.
 */
using System.Diagnostics;
using System.Text;

namespace Zorbel.LoadTest;

/// <summary>
/// Simulated installs, each a loop of what a playing client sends (cloud saves, level and custom
/// records, online parameters, server time) with a short pause between requests. Each install
/// remembers its last acknowledged save; at the end every save is read back and must match it
/// exactly: not lost, not older, not someone else's.
/// </summary>
public sealed class LoadRun(ServiceClient client, int installs, TimeSpan duration, int seed)
{
    /// <summary>
    /// Requests counts the replies received during play. A failed connection adds to Errors but not
    /// to Requests, and the final read-back is neither counted nor timed.
    /// </summary>
    public sealed record Report(long Requests, long Errors, double Seconds, double P50, double P99, double Max,
        int SavesChecked, List<string> Problems)
    {
        public double RequestsPerSecond => Requests / Seconds;

        public override string ToString() =>
            $"{Requests} requests in {Seconds:0.0} s = {RequestsPerSecond:0} per second; errors {Errors}; " +
            $"latency p50 {P50:0.0} ms, p99 {P99:0.0} ms, max {Max:0.0} ms; saves checked {SavesChecked}, problems {Problems.Count}";
    }

    private const string Alphabet = "S927UMumcn3fIwQJzF0oVltbOjTECZ_5qLRaNArkGiY8eXHKD4Pxd6Bhp-1syWvg";

    /// <summary>
    /// Each install has its own Random because Random is not thread-safe, and so that its draws do
    /// not depend on how the tasks are scheduled.
    /// </summary>
    private sealed class Install(string uuid, Random random)
    {
        public string Uuid { get; } = uuid;
        public Random Random { get; } = random;
        /// <summary>
        /// Zero means that no save has been acknowledged yet; both save checks skip such an
        /// install.
        /// </summary>
        public long Version { get; set; }
        public string Content { get; set; } = "";
        public List<double> Latencies { get; } = new(4096);
        public long Errors { get; set; }
        public List<string> Problems { get; } = [];
    }

    public async Task<Report> RunAsync()
    {
        var seeds = new Random(seed);
        // ToList is needed: a lazy query would build new installs, with new ids and empty results,
        // on each enumeration below.
        var all = Enumerable.Range(0, installs)
            .Select(_ => new Install(ServiceClient.InstallId(seeds), new Random(seeds.Next()))).ToList();
        var clock = Stopwatch.StartNew();
        // The end only stops new rounds from starting; a request under way still finishes, so the
        // measured seconds can exceed the duration.
        var end = DateTime.UtcNow + duration;
        await Task.WhenAll(all.Select(i => Task.Run(() => PlayAsync(i, end))));
        // Read before the saves are checked, so the read-back does not lower the requests per
        // second.
        double seconds = clock.Elapsed.TotalSeconds;

        var problems = all.SelectMany(i => i.Problems).ToList();
        int checkedSaves = 0;
        foreach (var install in all.Where(i => i.Version > 0))
        {
            // All loops have ended by now, so no save of this run can change the version between
            // the play and this read.
            var reply = await client.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", install.Uuid);
            // The default element must not be read; the status test comes first in the condition
            // below, so a failed reply never gets that far.
            var data = reply.Status == 200 ? reply.Body.GetProperty("data") : default;
            if (reply.Status != 200 || data.GetProperty("archivesVersion").GetInt64() != install.Version
                || data.GetProperty("archivesContent").GetString() != install.Content)
                problems.Add($"install {install.Uuid[..8]}: its last save (version {install.Version}) did not come back");
            checkedSaves++;
        }

        // Percentile needs ascending order, and the maximum is taken from the last element.
        var latencies = all.SelectMany(i => i.Latencies).Order().ToArray();
        return new Report(latencies.Length, all.Sum(i => i.Errors), seconds,
            Percentile(latencies, 0.50), Percentile(latencies, 0.99), latencies.Length == 0 ? 0 : latencies[^1], checkedSaves, problems);
    }

    private async Task PlayAsync(Install install, DateTime end)
    {
        var r = install.Random;
        await Task.Delay(r.Next(200)); // installs do not all start on the same tick
        while (DateTime.UtcNow < end)
        {
            // Out of 100 rolls, about 30 save, 10 read the save back, 20 send a level record, 10 a
            // custom record, 15 log in and 15 ask the time.
            int roll = r.Next(100);
            try
            {
                if (roll < 30) await SaveAsync(install);
                else if (roll < 40) await CheckDownloadAsync(install);
                else if (roll < 60) await Expect(install, await client.PostAsync("/mini/events/levelRecord", install.Uuid,
                    new { gameVersion = "1.0.0", level = r.Next(1, 400).ToString(), model = "normal", time = r.Next(0, 300).ToString(), type = r.Next(3).ToString() }));
                else if (roll < 70) await Expect(install, await client.PostAsync("/mini/events/customCheckpointRecord", install.Uuid,
                    new { @event = "VideoStart_revive", gameVersion = "-1", time = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(), type = "-1" }));
                else if (roll < 85) await Expect(install, await client.GetAsync("/mini/login/login?dataVersion=0&gameVersion=1.0.0", install.Uuid));
                else await Expect(install, await client.GetAsync("/tool/time", install.Uuid));
            }
            catch (HttpRequestException e)
            {
                // No latency exists for a request without a reply; the install carries on with its
                // next round.
                install.Errors++;
                install.Problems.Add($"install {install.Uuid[..8]}: {e.Message}");
            }
            // A pause of 50 to 149 ms caps an install at 20 requests per second, so 200 installs
            // stay below 4000 however fast the service is.
            await Task.Delay(50 + r.Next(100));
        }
    }

    private async Task SaveAsync(Install install)
    {
        // Versions rise by one or two, so after 4 comes 5 or 6 and the service also sees gaps.
        long version = install.Version + 1 + install.Random.Next(2);
        string content = Content(install.Random);
        var reply = await client.PostAsync("/mini/archives/updateArchives", install.Uuid,
            new { archivesVersion = version.ToString(), gameVersion = "1.0.0", archivesContent = content });
        await Expect(install, reply);
        if (reply.Status == 200)
        {
            // Only an acknowledged save becomes the expected one; after a refusal the previous
            // version and content still have to come back.
            install.Version = version;
            install.Content = content;
        }
    }

    private async Task CheckDownloadAsync(Install install)
    {
        var reply = await client.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", install.Uuid);
        await Expect(install, reply);
        // An error was already recorded by Expect, and without an acknowledged save there is no
        // version to compare.
        if (reply.Status != 200 || install.Version == 0) return;
        long seen = reply.Body.GetProperty("data").GetProperty("archivesVersion").GetInt64();
        if (seen != install.Version) install.Problems.Add($"install {install.Uuid[..8]}: read version {seen}, last saved {install.Version}");
    }

    /// <summary>
    /// Does no waiting; it returns a finished task so that the branches in PlayAsync can await it
    /// in one line.
    /// </summary>
    private static Task Expect(Install install, ServiceClient.Reply reply)
    {
        install.Latencies.Add(reply.Milliseconds);
        if (reply.Status != 200)
        {
            install.Errors++;
            // Errors counts each bad status, but the text is kept only while the install has fewer
            // than five problems.
            if (install.Problems.Count < 5) install.Problems.Add($"install {install.Uuid[..8]}: status {reply.Status} {reply.Text}");
        }
        return Task.CompletedTask;
    }

    private static string Content(Random r)
    {
        // The capacity doubles as the target length, 1000 to 5999 characters; the loop stops on
        // reaching it, so the builder never grows.
        var text = new StringBuilder(r.Next(1000, 6000));
        for (int i = 0; i < text.Capacity; i++) text.Append(Alphabet[r.Next(Alphabet.Length)]);
        return text.ToString();
    }

    /// <summary>
    /// Takes the nearest rank: for five values p 0.50 gives ceil(2.5) - 1 = index 2, the middle
    /// one. An empty array gives 0.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
