using Zorbel.LevelGenerator;

// Regenerates the level files: dotnet run --project tools/Zorbel.LevelGenerator [-- CONFIG_DIR]
// Without an argument it writes into src/Zorbel/Resources/config of the repository it runs in.
// Measured supply and stars come from tools/Zorbel.LevelGenerator/calibration.json.
var root = RepositoryRoot();
var configDir = args.Length > 0 ? args[0] : Path.Combine(root, "src", "Zorbel", "Resources", "config");
var calibration = Path.Combine(root, "tools", "Zorbel.LevelGenerator", LevelSetGenerator.CalibrationFileName);
var watch = System.Diagnostics.Stopwatch.StartNew();
var firsts = LevelSetGenerator.WriteAll(configDir, calibration);
Console.WriteLine($"wrote {LevelSetGenerator.FileCount} level files to {configDir} in {watch.ElapsedMilliseconds} ms");
Console.WriteLine("element | first level");
foreach (var (element, level) in firsts) Console.WriteLine($"{element} | {level}");

static string RepositoryRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zorbel.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? throw new InvalidOperationException("run the generator inside the repository");
}
