/*
 * Runs either the load test or the body fuzz against a service and turns the result into an exit
 * code: 0 for a clean run, 1 when errors, problems or faults were found. The options decide
 * whether the target is a given URL or a server started in this process. That server must be
 * running before its address is known, and it is stopped after the report is printed.
 */
using Zorbel.LoadTest;
using Zorbel.Server;

// Load: dotnet run -c Release --project tools/Zorbel.LoadTest -- [load] [--installs 200] [--seconds 60]
//       [--postgres CONNECTION | --url http://host:port/] [--seed N]
// Fuzz: dotnet run -c Release --project tools/Zorbel.LoadTest -- fuzz [--cases 5000] [--seed N] [--url ...]
// Without --url the service runs in this process on a fresh SQLite file (or the given PostgreSQL).
var options = Options.Parse(args);
// Stays null when a URL is given, which is how the end of the program knows that there is nothing
// to stop.
Microsoft.AspNetCore.Builder.WebApplication? server = null;
Uri root;
if (options.Url is not null)
{
    root = new Uri(options.Url);
}
else
{
    // The random name gives each run its own database path, so saves from an earlier run cannot
    // mix in.
    string folder = Path.Combine(Path.GetTempPath(), "zorbel-load-" + Guid.NewGuid().ToString("N"));
    // Port 0 lets the system choose a free port.
    var settings = new List<string> { "--Zorbel:Listen=http://127.0.0.1:0", "--Logging:LogLevel:Default=Warning" };
    settings.Add(options.Postgres is null ? $"--Zorbel:SqlitePath={folder}/service.db" : $"--Zorbel:Postgres={options.Postgres}");
    server = ServerHost.Build(settings.ToArray());
    await server.StartAsync();
    // The chosen port can be read only after the start. The trailing slash matters when relative
    // paths are resolved against a Uri.
    root = new Uri(server.Urls.First().TrimEnd('/') + "/");
    Console.WriteLine($"service on {root} over {(options.Postgres is null ? "SQLite" : "PostgreSQL")}");
}

// Up to 512 requests can run side by side; with more installs than that, some may wait for a
// connection.
using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 512 }) { Timeout = TimeSpan.FromSeconds(30) };
int status;
if (options.Verb == "fuzz")
{
    var fuzz = await BodyFuzz.RunAsync(http, root, options.Seed, options.Cases);
    Console.WriteLine($"fuzz: {options.Cases} cases, accepted {fuzz.Accepted}, refused {fuzz.Refused}, faults {fuzz.Faults.Count}");
    foreach (string fault in fuzz.Faults.Take(20)) Console.WriteLine("  " + fault);
    // Judged on all faults, though only the first twenty are printed.
    status = fuzz.Faults.Count == 0 ? 0 : 1;
}
else
{
    var report = await new LoadRun(new ServiceClient(http, root), options.Installs, TimeSpan.FromSeconds(options.Seconds), options.Seed).RunAsync();
    Console.WriteLine($"load: {options.Installs} installs for {options.Seconds} s: {report}");
    foreach (string problem in report.Problems.Take(20)) Console.WriteLine("  " + problem);
    status = report.Errors == 0 && report.Problems.Count == 0 ? 0 : 1;
}
if (server is not null) await server.StopAsync();
return status;

internal sealed record Options(string Verb, int Installs, int Seconds, int Cases, int Seed, string? Postgres, string? Url)
{
    /// <summary>
    /// Arguments may come in any order, and a repeated option takes its last value.
    /// </summary>
    public static Options Parse(string[] args)
    {
        var o = new Options("load", 200, 60, 5000, 20261224, null, null);
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so with "--seed 7" the 7 is consumed here and not read
            // as an option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            o = args[i] switch
            {
                "load" or "fuzz" => o with { Verb = args[i] },
                "--installs" => o with { Installs = int.Parse(Next()) },
                "--seconds" => o with { Seconds = int.Parse(Next()) },
                "--cases" => o with { Cases = int.Parse(Next()) },
                "--seed" => o with { Seed = int.Parse(Next()) },
                "--postgres" => o with { Postgres = Next() },
                "--url" => o with { Url = Next() },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return o;
    }
}
