namespace Zorbel.Content;

/// <summary>
/// One part of a piece: its chords (scale degrees of the major key, 0 = tonic, one per bar), which
/// tune it carries (sections sharing a motif share a tune, varied at the cadence) and how full it is.
/// </summary>
public sealed record MusicSection(
    string Name,
    int[] Chords,
    int Motif,
    float Density = 0.6f,
    bool Lead = true,
    bool Arpeggio = false,
    bool Kick = false,
    bool Shaker = false,
    bool Rim = false,
    bool Bass = true,
    int LeadOctave = 0)
{
    public int Bars => Chords.Length;
}
