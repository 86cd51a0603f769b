using System.Diagnostics;
using System.Globalization;
using Zorbel.Content;
using Zorbel.SoundRender;

// Renders every sound of the game to WAV files and prints its level, length and brightness, so the
// sounds can be checked (with sox or by ear) without running the game.
var output = args.Length > 0 ? args[0] : "sound-render";
Directory.CreateDirectory(output);
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var clock = Stopwatch.StartNew();
Zorbel_SoundBank.WarmUp(includeMusic: false);
Console.WriteLine($"effects rendered in {clock.ElapsedMilliseconds} ms (parallel)");
clock.Restart();
Zorbel_SoundBank.WarmUp(includeMusic: true);
Console.WriteLine($"music rendered in {clock.ElapsedMilliseconds} ms (parallel)");

var bank = Zorbel_SoundBank.Shared;
Console.WriteLine($"{"name",-16} {"sec",7} {"peak dB",8} {"rms dB",8} {"centroid",9} {"seam",7} {"maxstep",8} {"end dB",7}");
foreach (var entry in ZorbelSoundTable.Effects.Concat(ZorbelSoundTable.Music))
{
    var clip = bank.GetClip(entry.Name)!;
    var stats = ClipStats.Of(clip);
    WavFile.Write(Path.Combine(output, entry.Name.Replace(' ', '_') + ".wav"), clip);
    Console.WriteLine($"{entry.Name,-16} {clip.Length,7:F2} {stats.PeakDb,8:F2} {stats.RmsDb,8:F2} {stats.CentroidHz,9:F0} {stats.SeamStep,7:F4} {stats.MaxStep,8:F4} {stats.EndDb,7:F1}");
}
