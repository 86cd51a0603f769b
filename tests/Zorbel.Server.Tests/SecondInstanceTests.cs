/*
 * Runs two instances of the service over one PostgreSQL database and checks that what one has
 * accepted binds the other. Client a talks to the fixture's own instance and client b to a second
 * one started inside the test. The calls first alternate between the two, so each step depends on
 * a row the other instance wrote, and then uploads race through both at once.
 */
using Zorbel.LoadTest;

namespace Zorbel.Server.Tests;

/// <summary>Two instances on one PostgreSQL: nothing one needs lives only in the other's memory.</summary>
public sealed class SecondInstanceTests(PostgresServer server) : IClassFixture<PostgresServer>
{
    [Fact]
    public async Task Saves_and_link_codes_made_on_one_instance_hold_on_the_other()
    {
        var (second, secondRoot) = await server.StartInstanceAsync(); // also runs the start-up migration again
        // Disposes the second instance when the method ends, even after a failed assertion; the
        // fixture disposes only the one it started itself.
        await using var _ = second;
        var a = new ServiceClient(server.Http, server.Root);
        var b = new ServiceClient(server.Http, secondRoot);
        string uuid = ServerFixture.NewInstall(), other = ServerFixture.NewInstall();

        Assert.Equal(200, (await a.PostAsync("/mini/archives/updateArchives", uuid, new { archivesVersion = "3", gameVersion = "1.0.0", archivesContent = "from a" })).Status);
        Assert.Equal(409, (await b.PostAsync("/mini/archives/updateArchives", uuid, new { archivesVersion = "3", gameVersion = "1.0.0", archivesContent = "from b" })).Status);
        var code = (await b.SendAsync(HttpMethod.Post, "/mini/archives/linkCode", uuid)).Body.GetProperty("data").GetProperty("code").GetString()!;
        Assert.Equal(200, (await a.PostAsync("/mini/archives/linkInstall", other, new { code })).Status);
        var read = await b.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", other);
        Assert.Equal("from a", read.Body.GetProperty("data").GetProperty("archivesContent").GetString());

        // Concurrent uploads of the same versions through both instances: each version is taken once.
        var racing = Enumerable.Range(4, 10).SelectMany(v => new[]
        {
            a.PostAsync("/mini/archives/updateArchives", uuid, new { archivesVersion = v.ToString(), gameVersion = "1.0.0", archivesContent = "a" + v }),
            b.PostAsync("/mini/archives/updateArchives", uuid, new { archivesVersion = v.ToString(), gameVersion = "1.0.0", archivesContent = "b" + v }),
        });
        // The query is lazy, so the 20 uploads start only as WhenAll enumerates it, and none waits
        // for another's answer.
        var answers = await Task.WhenAll(racing);
        // A version may be refused on both instances when a higher one was stored first, so no
        // exact count of 200s is asserted.
        Assert.All(answers, r => Assert.Contains(r.Status, new[] { 200, 409 }));
        var final = (await a.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", uuid)).Body.GetProperty("data");
        // Versions run from 4 to 4 + 10 - 1 = 13. Nothing higher is sent, so 13 wins in any order,
        // with content a13 or b13.
        Assert.Equal(13, final.GetProperty("archivesVersion").GetInt64());
        Assert.EndsWith("13", final.GetProperty("archivesContent").GetString());
        await second.StopAsync();
    }
}
