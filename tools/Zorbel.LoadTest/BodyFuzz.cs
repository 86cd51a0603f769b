/*
 * Sends a seeded series of altered request bodies to the routes in Targets and tallies how the
 * service answers. For each case RunAsync picks a target, Mutate copies its valid fields and
 * spoils them, and Check judges the reply, so a case ends as accepted, refused or a fault. One
 * Random is shared by these steps, and the cases run one after another, so the order of the draws
 * decides what a seed sends. A health request closes the run.
 */
using System.Text;
using System.Text.Json;

namespace Zorbel.LoadTest;

/// <summary>
/// Seeded request-body fuzzing of every route that takes a body: valid bodies, bodies with a field
/// dropped or of the wrong type, hostile texts, and raw corruptions (cut short, flipped bytes, bad
/// UTF-8, deep nesting). Every answer must be a refusal or success in the service's shape; a 5xx,
/// a dropped connection or a body of another shape is a fault. Bounded by a case count, so it can
/// run inside the test suite and in a longer fuzz campaign alike.
/// </summary>
public static class BodyFuzz
{
    /// <summary>
    /// Accepted, Refused and the faults of single cases add up to the case count; the closing
    /// health check can add one fault more.
    /// </summary>
    public sealed record Outcome(int Accepted, int Refused, List<string> Faults);

    /// <summary>
    /// Valid holds each field as text, numbers too, so a bare 12345 put in by Mutate is a wrong
    /// type and not just another value.
    /// </summary>
    private sealed record Target(string Path, Dictionary<string, string> Valid);

    /// <summary>
    /// Shared by all cases and never changed, because Mutate works on a copy. Adding or moving an
    /// entry changes which bodies an existing seed produces.
    /// </summary>
    private static readonly Target[] Targets =
    [
        new("/mini/events/levelRecord", new() { ["gameVersion"] = "1.0.0", ["level"] = "12", ["model"] = "normal", ["time"] = "40", ["type"] = "1" }),
        new("/mini/events/customCheckpointRecord", new() { ["event"] = "VideoFinished_revive", ["gameVersion"] = "-1", ["time"] = "1766570000", ["type"] = "-1" }),
        new("/mini/events/adRecord", new() { ["action"] = "click", ["clickLocation"] = "", ["location"] = "", ["advertId"] = "spot-1", ["type"] = "spot" }),
        new("/mini/events/wxEvent", new() { ["eventCode"] = "60001", ["gameVersion"] = "1.0.0", ["IMEI"] = "", ["OAID"] = "", ["openId"] = "p", ["clueToken"] = "c", ["payAmount"] = "0", ["ADID"] = "" }),
        new("/mini/archives/updateArchives", new() { ["archivesVersion"] = "1", ["gameVersion"] = "1.0.0", ["archivesContent"] = "S927UMumcn3f" }),
        new("/app/antiAddiction/authenticationCheck", new() { ["idNum"] = "11010519491231002X", ["realName"] = "Li", ["uuid"] = "" }),
        new("/mini/order/createOrder", new() { ["goodsId"] = "coins_600" }),
        new("/mini/app/payment/batchQueryOrderStatus", new() { ["orderSns"] = "Z00,Z01" }),
    ];

    /// <summary>
    /// Typed as object so that the serializer writes each value by its runtime type: a number,
    /// true, null, an array, an object or a string.
    /// </summary>
    private static readonly object?[] HostileValues =
    [
        12345, -1, 1e308, true, null, new object[] { 1, "a" }, new Dictionary<string, object> { ["x"] = 1 },
        "", " ", "'; DROP TABLE archives; --", "\u0000\u0001", "\ud83d\ude00 ball", "99999999999999999999999",
        new string('z', 9000), "../../etc/passwd", "<script>alert(1)</script>", "1.5", "-0", "0x10",
    ];

    /// <summary>
    /// A status outside this list is a fault even when the body is well formed, which covers 5xx as
    /// well as an unlisted 4xx.
    /// </summary>
    private static readonly int[] Allowed = [200, 400, 403, 404, 409, 413, 429];

    public static async Task<Outcome> RunAsync(HttpClient http, Uri root, int seed, int cases)
    {
        var random = new Random(seed);
        var client = new ServiceClient(http, root);
        int accepted = 0, refused = 0;
        var faults = new List<string>();
        for (int i = 0; i < cases; i++)
        {
            var target = Targets[random.Next(Targets.Length)];
            string uuid = ServiceClient.InstallId(random);
            var (what, body) = Mutate(target, uuid, random);
            // One case in twenty on average sends a malformed id beside the body, while the body
            // itself was built with the proper one.
            string? sentUuid = random.Next(20) == 0 ? "bad-uuid" : uuid;
            ServiceClient.Reply reply;
            try
            {
                reply = await client.PostRawAsync(target.Path, sentUuid, body);
            }
            catch (HttpRequestException e)
            {
                faults.Add($"case {i} {target.Path} ({what}): connection failed: {e.Message}");
                // Without a reply there is nothing to check, so the case counts only as a fault.
                continue;
            }
            string? problem = Check(reply);
            // The shape is judged before the status, so a 200 with a wrong body is a fault and not
            // an acceptance.
            if (problem is not null) faults.Add($"case {i} {target.Path} ({what}): {problem}");
            else if (reply.Status == 200) accepted++;
            else refused++;
        }
        // Finds a service that answered every case properly but was left broken by them.
        var health = await client.GetAsync("/health", ServiceClient.InstallId(random));
        if (health.Status != 200) faults.Add("the service is not healthy after the run: " + health.Status);
        return new Outcome(accepted, refused, faults);
    }

    /// <summary>
    /// Returns null for a good answer, otherwise the first problem found. The body must repeat the
    /// HTTP status in "code": status 400 with code 200 is a fault.
    /// </summary>
    private static string? Check(ServiceClient.Reply reply)
    {
        if (!Allowed.Contains(reply.Status)) return $"status {reply.Status}: {Clip(reply.Text)}";
        try
        {
            var body = reply.Body;
            if (body.ValueKind != JsonValueKind.Object) return "the answer is not an object";
            // GetInt32 throws InvalidOperationException when code is not a number and
            // FormatException for one like 1.5; the catch below turns both into a fault.
            if (!body.TryGetProperty("code", out var code) || code.GetInt32() != reply.Status) return "code differs from the status: " + Clip(reply.Text);
            if (!body.TryGetProperty("msg", out var msg) || msg.ValueKind != JsonValueKind.String) return "no msg: " + Clip(reply.Text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return "the answer is not the service's JSON: " + Clip(reply.Text);
        }
        return null;
    }

    private static (string What, byte[] Body) Mutate(Target target, string uuid, Random random)
    {
        // A copy, so removing or replacing a field here does not spoil the target for later cases.
        var fields = target.Valid.ToDictionary(kv => kv.Key, kv => (object?)kv.Value);
        if (fields.ContainsKey("uuid")) fields["uuid"] = uuid;
        // Drawn even for the mutations that do not use it; moving it would change the sequence of
        // every seed.
        string name = fields.Keys.ElementAt(random.Next(fields.Count));
        // Hostile values own two of the eight numbers and so get a quarter of the cases; each
        // other branch gets an eighth.
        switch (random.Next(8))
        {
            case 0:
                return ("valid", Serialize(fields));
            case 1:
                fields.Remove(name);
                return ($"without {name}", Serialize(fields));
            case 2:
            case 3:
                var value = HostileValues[random.Next(HostileValues.Length)];
                fields[name] = value;
                return ($"{name} = {Describe(value)}", Serialize(fields));
            case 4:
                fields["unexpected" + random.Next(100)] = "extra";
                return ("an extra field", Serialize(fields));
            case 5:
                byte[] whole = Serialize(fields);
                // The length runs from 0 to one less than the whole, so the body is always shorter
                // and may be empty.
                return ("cut short", whole[..random.Next(whole.Length)]);
            case 6:
                byte[] flipped = Serialize(fields);
                // The limit is drawn again on each pass: the first write always happens, the
                // second with chance 3/4, the third 2/4, the fourth 1/4, and a fifth cannot.
                for (int k = 0; k < 1 + random.Next(4); k++) flipped[random.Next(flipped.Length)] = (byte)random.Next(256);
                return ("flipped bytes", flipped);
            default:
                // These bodies ignore the target's fields. In the bad UTF-8 one, 0xC3 lacks its
                // continuation byte and 0xFF is not valid anywhere.
                return random.Next(3) switch
                {
                    0 => ("deep nesting", Encoding.ASCII.GetBytes(new string('[', 5000) + new string(']', 5000))),
                    1 => ("bad UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'"', 0xFF, (byte)'"', (byte)'}']),
                    _ => ("random bytes", RandomBytes(random)),
                };
        }
    }

    private static byte[] Serialize(Dictionary<string, object?> fields) => JsonSerializer.SerializeToUtf8Bytes(fields);

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(1, 200)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Keeps fault lines short: the 9000-letter value becomes "text of 9000", and serializing short
    /// strings escapes control characters.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => s.Length > 20 ? $"text of {s.Length}" : JsonSerializer.Serialize(s),
        _ => value.GetType().Name,
    };

    private static string Clip(string text) => text.Length > 200 ? text[..200] + "…" : text;
}
