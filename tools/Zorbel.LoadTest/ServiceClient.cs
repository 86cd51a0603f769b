/*
 * Sends requests to one service and times them for a load test. GetAsync, PostAsync and
 * PostRawAsync all go through SendAsync, which builds the address and headers, reads the reply to
 * its end and returns status, text and time. Error statuses come back as ordinary replies, while
 * connection failures throw.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Zorbel.LoadTest;

/// <summary>Talks to the service the way the game's client does: identification headers, JSON bodies of texts.</summary>
public sealed class ServiceClient(HttpClient http, Uri root)
{
    public readonly record struct Reply(int Status, string Text, double Milliseconds)
    {
        /// <summary>
        /// Parses Text afresh on each access and throws when it is not JSON, so read it once into a
        /// local.
        /// </summary>
        public JsonElement Body => JsonDocument.Parse(Text).RootElement;
    }

    public async Task<Reply> SendAsync(HttpMethod method, string path, string? uuid, HttpContent? content = null, string? openId = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(root, path.TrimStart('/')));
        if (uuid is not null) request.Headers.TryAddWithoutValidation("uuid", uuid);
        if (openId is not null) request.Headers.TryAddWithoutValidation("openid", openId);
        request.Headers.TryAddWithoutValidation("platform", "1");
        request.Headers.TryAddWithoutValidation("channel", "desktop");
        request.Content = content;
        long start = Stopwatch.GetTimestamp();
        using var response = await http.SendAsync(request);
        string text = await response.Content.ReadAsStringAsync();
        // The time runs until the whole body is read, not just the headers.
        return new Reply((int)response.StatusCode, text, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public Task<Reply> GetAsync(string path, string uuid) => SendAsync(HttpMethod.Get, path, uuid);

    public Task<Reply> PostAsync(string path, string uuid, object body) =>
        SendAsync(HttpMethod.Post, path, uuid, JsonContent.Create(body));

    /// <summary>
    /// Sends the bytes unchanged, so a body need not be valid JSON.
    /// </summary>
    public Task<Reply> PostRawAsync(string path, string? uuid, byte[] body) =>
        SendAsync(HttpMethod.Post, path, uuid, new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } });

    /// <summary>An install id of the client's form (32 characters of 0-9A-Za-z) from a seeded source.</summary>
    public static string InstallId(Random random)
    {
        const string symbols = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
        var id = new StringBuilder(32);
        for (int i = 0; i < 32; i++) id.Append(symbols[random.Next(symbols.Length)]);
        return id.ToString();
    }
}
