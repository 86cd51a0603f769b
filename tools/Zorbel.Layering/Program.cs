using Zorbel.Layering;

// Usage: Zorbel.Layering [--pairs] [game build folder]   (default: src/Zorbel/bin/Release/net10.0)
// --pairs lists the pairs of types behind every folder count.
var everyPair = args.Contains("--pairs");
var rest = args.Where(a => a != "--pairs").ToArray();
var folder = rest.Length > 0 ? rest[0] : Path.Combine("src", "Zorbel", "bin", "Release", "net10.0");
var game = Path.Combine(folder, "Zorbel.dll");
var engine = Path.Combine(folder, "Zorbel.Engine.dll");
if (!File.Exists(game) || !File.Exists(engine))
{
    Console.Error.WriteLine($"no built game in {Path.GetFullPath(folder)} (build it first, or name its folder)");
    return 2;
}
var report = GameLayering.Check(game, engine);
Console.Write(report.Format(LayerRules.GameOrder, everyPair));
return report.Passed ? 0 : 1;
