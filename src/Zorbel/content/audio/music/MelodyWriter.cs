namespace Zorbel.Content;

/// <summary>
/// Writes a section's tune. Phrases are four bars; bars 5–6 answer bars 1–2 with the same rhythm and
/// contour over new chords; the last two bars close on a chord tone, and a repeat of the same motif
/// varies only those closing bars, so a tune comes back recognisable but not copied.
/// </summary>
internal static class MelodyWriter
{
    private const int StepsPerBar = 16;

    /// <summary>Rhythm cells of one bar as (step, length) in sixteenths.</summary>
    private static readonly (int Step, int Length)[][] Rhythms =
    [
        [(0, 4), (4, 2), (6, 2), (8, 4), (12, 4)],
        [(0, 2), (2, 2), (4, 4), (10, 2), (12, 4)],
        [(0, 6), (6, 2), (8, 8)],
        [(0, 4), (4, 4), (8, 2), (10, 2), (12, 4)],
        [(0, 3), (3, 3), (6, 2), (8, 4), (12, 2), (14, 2)],
        [(2, 2), (4, 2), (6, 2), (8, 6), (14, 2)],
        [(0, 8), (8, 4), (12, 4)],
    ];

    private static readonly (int Step, int Length)[] Cadence = [(0, 4), (4, 4), (8, 8)];
    private static readonly int[] Moves = [-2, -1, -1, 0, 1, 1, 2, 1, -1, 3, -3];

    public static List<NoteEvent> Write(MusicStyle style, MusicSection section, int repeat)
    {
        var notes = new List<NoteEvent>();
        var phrase = new SynthRandom(Hash(style.Seed, section.Motif, 99, 0));
        var cells = new int[4];
        for (var i = 0; i < cells.Length; i++) cells[i] = phrase.Range(0, Rhythms.Length);
        var position = phrase.Range(2, 5);
        for (var bar = 0; bar < section.Bars; bar++)
        {
            var closing = bar >= section.Bars - 2;
            var cellBar = closing ? bar : bar % 4;
            var random = new SynthRandom(Hash(style.Seed, section.Motif, cellBar, closing ? repeat : 0));
            var chord = section.Chords[bar];
            var last = bar == section.Bars - 1;
            var rhythm = last ? Cadence : Rhythms[cells[cellBar % 4]];
            for (var i = 0; i < rhythm.Length; i++)
            {
                var (step, length) = rhythm[i];
                var strong = step % 8 == 0;
                if (!strong && !last && random.Next01() > section.Density + 0.25f) continue;
                position = Math.Clamp(position + Moves[random.Range(0, Moves.Length)], -2, 9);
                if (strong || length >= 4) position = MajorKey.NearestChordTone(position, chord);
                if (last && i == rhythm.Length - 1) position = MajorKey.NearestChordTone(position, 0);
                var velocity = strong ? 0.9f : random.Range(0.62f, 0.8f);
                notes.Add(new NoteEvent(bar * StepsPerBar + step, length, position, velocity));
            }
        }
        return notes;
    }

    private static uint Hash(uint seed, int a, int b, int c)
    {
        var h = seed * 0x9E3779B1u;
        h ^= (uint)a * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)b * 0xC2B2AE3Du;
        h = (h << 11) | (h >> 21);
        h ^= (uint)c * 0x27D4EB2Fu;
        return h == 0 ? 1u : h;
    }
}
