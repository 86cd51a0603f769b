/*
 * Holds the settings of one piece and derives its timing from them, from beat to bar to whole
 * loop, recomputed at each read.
 */
namespace Zorbel.Content;

/// <summary>Everything that makes one background piece itself: tempo, key, voices, feel and form.</summary>
public sealed record MusicStyle(
    string Name,
    double Bpm,
    int Tonic,
    LeadInstrument Lead,
    uint Seed,
    MusicSection[] Sections,
    double Swing = 0,
    double PadCutoff = 1400,
    float PadLevel = 0.14f,
    float LeadLevel = 0.5f,
    float DrumLevel = 0.35f,
    double ReverbSize = 0.8,
    float ReverbWet = 0.3f)
{
    public double BeatSeconds => 60.0 / Bpm;
    public double BarSeconds => BeatSeconds * 4;

    public int TotalBars
    {
        get
        {
            var bars = 0;
            foreach (var section in Sections) bars += section.Bars;
            return bars;
        }
    }

    /// <summary>
    /// Bgm2 has 30 bars at 72 bpm: 60 / 72 * 4 gives 3.33 s a bar, so 100 s.
    /// </summary>
    public double LengthSeconds => TotalBars * BarSeconds;
}
