using Zorbel.LevelGenerator;

// Regenerates the level files: dotnet run --project tools/Zorbel.LevelGenerator [-- CONFIG_DIR]
// Without an argument it writes into src/Zorbel/Resources/config of the repository it runs in.
var configDir = args.Length > 0 ? args[0] : DefaultConfigDir();
var watch = System.Diagnostics.Stopwatch.StartNew();
var firsts = LevelSetGenerator.WriteAll(configDir);
Console.WriteLine($"wrote {LevelSetGenerator.FileCount} level files to {configDir} in {watch.ElapsedMilliseconds} ms");
Console.WriteLine("element | first level");
foreach (var (element, level) in firsts) Console.WriteLine($"{element} | {level}");

static string DefaultConfigDir()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zorbel.slnx"))) dir = dir.Parent;
    if (dir is null) throw new InvalidOperationException("run inside the repository or pass the config folder");
    return Path.Combine(dir.FullName, "src", "Zorbel", "Resources", "config");
}
