namespace Zorbel.Content;

/// <summary>
/// The five background pieces. Each has its own key, tempo, lead voice, feel and form, so the
/// rotation never sounds like one tune played five times.
/// </summary>
public static class MusicPieces
{
    /// <summary>C major, 84 bpm, marimba: bright and bouncy.</summary>
    public static readonly MusicStyle Bgm1 = new("bgm1", 84, 72, LeadInstrument.Marimba, 101,
    [
        new("intro", [0, 5, 3, 4], Motif: 9, Lead: false, Arpeggio: true, Bass: false),
        new("a", [0, 4, 5, 3, 0, 4, 3, 4], Motif: 0, Density: 0.6f, Kick: true, Shaker: true),
        new("b", [3, 4, 2, 5, 3, 4, 1, 4], Motif: 1, Density: 0.5f, Arpeggio: true, Kick: true, Shaker: true, Rim: true),
        new("a", [0, 4, 5, 3, 0, 4, 3, 0], Motif: 0, Density: 0.65f, Kick: true, Shaker: true),
        new("outro", [3, 4, 0, 0], Motif: 3, Density: 0.3f, Arpeggio: true),
    ]);

    /// <summary>F major, 72 bpm, vibraphone with a lazy swing: a slow afternoon.</summary>
    public static readonly MusicStyle Bgm2 = new("bgm2", 72, 65, LeadInstrument.Vibes, 202,
    [
        new("intro", [0, 5], Motif: 9, Lead: false, Bass: false),
        new("a", [0, 5, 1, 4, 0, 5, 1, 4], Motif: 0, Density: 0.45f, LeadOctave: 1, Shaker: true),
        new("b", [3, 4, 2, 5, 3, 4, 2, 4], Motif: 1, Density: 0.55f, LeadOctave: 1, Arpeggio: true, Shaker: true, Rim: true),
        new("a", [0, 5, 1, 4, 0, 5, 1, 0], Motif: 0, Density: 0.5f, LeadOctave: 1, Shaker: true, Kick: true),
        new("c", [5, 3, 0, 4], Motif: 2, Density: 0.35f, Arpeggio: true),
    ], Swing: 0.12, PadCutoff: 1100, PadLevel: 0.16f, DrumLevel: 0.3f, ReverbSize: 0.85, ReverbWet: 0.35f);

    /// <summary>G major, 90 bpm, kalimba with a skipping swing: playful.</summary>
    public static readonly MusicStyle Bgm3 = new("bgm3", 90, 67, LeadInstrument.Kalimba, 303,
    [
        new("intro", [0, 3, 0, 4], Motif: 9, Lead: false, Arpeggio: true, Shaker: true),
        new("a", [0, 3, 4, 0, 5, 3, 1, 4], Motif: 0, Density: 0.7f, Kick: true, Shaker: true),
        new("b", [5, 2, 3, 0, 5, 2, 1, 4], Motif: 1, Density: 0.6f, Kick: true, Shaker: true, Rim: true),
        new("a", [0, 3, 4, 0, 5, 3, 4, 0], Motif: 0, Density: 0.7f, Kick: true, Shaker: true),
        new("c", [3, 4, 5, 5, 3, 4, 1, 4], Motif: 2, Density: 0.4f, Arpeggio: true, Rim: true),
    ], Swing: 0.18, PadCutoff: 1600, PadLevel: 0.12f, LeadLevel: 0.55f, DrumLevel: 0.4f, ReverbSize: 0.7, ReverbWet: 0.25f);

    /// <summary>D major, 66 bpm, soft bells over a warm pad: dreamy and slow.</summary>
    public static readonly MusicStyle Bgm4 = new("bgm4", 66, 74, LeadInstrument.Bell, 404,
    [
        new("intro", [0, 3], Motif: 9, Lead: false, Arpeggio: true, Bass: false),
        new("a", [0, 2, 3, 4, 0, 2, 3, 4], Motif: 0, Density: 0.4f, Shaker: true),
        new("b", [5, 3, 0, 4, 5, 3, 1, 4], Motif: 1, Density: 0.45f, Arpeggio: true, Shaker: true),
        new("a", [0, 2, 3, 4, 0, 2, 3, 0], Motif: 0, Density: 0.45f, Shaker: true, Rim: true),
        new("outro", [3, 0], Motif: 3, Density: 0.25f, Arpeggio: true),
    ], PadCutoff: 1000, PadLevel: 0.17f, LeadLevel: 0.45f, DrumLevel: 0.25f, ReverbSize: 0.9, ReverbWet: 0.4f);

    /// <summary>B-flat major, 78 bpm, marimba with a kalimba counter-line: easy-going and warm.</summary>
    public static readonly MusicStyle Bgm5 = new("bgm5", 78, 70, LeadInstrument.Marimba, 505,
    [
        new("intro", [3, 4, 0, 0], Motif: 9, Lead: false, Arpeggio: true, Kick: true),
        new("a", [0, 3, 0, 4, 5, 3, 4, 4], Motif: 0, Density: 0.55f, Arpeggio: true, Kick: true, Shaker: true),
        new("b", [1, 4, 0, 5, 1, 4, 2, 5], Motif: 1, Density: 0.6f, Kick: true, Rim: true),
        new("c", [3, 3, 0, 0], Motif: 2, Density: 0.3f, Bass: false, Arpeggio: true),
        new("a", [0, 3, 0, 4, 5, 3, 4, 0], Motif: 0, Density: 0.6f, Arpeggio: true, Kick: true, Shaker: true, Rim: true),
    ], Swing: 0.06, PadCutoff: 1300, LeadLevel: 0.5f, DrumLevel: 0.35f);

    public static readonly MusicStyle[] All = [Bgm1, Bgm2, Bgm3, Bgm4, Bgm5];
}
