namespace Zorbel.Content;

/// <summary>Scale arithmetic in a major key: scale steps (0 = tonic, 7 = the octave above) to MIDI notes.</summary>
public static class MajorKey
{
    private static readonly int[] Offsets = [0, 2, 4, 5, 7, 9, 11];

    public static int Note(int tonic, int step)
    {
        var octave = (int)Math.Floor(step / 7.0);
        var degree = step - octave * 7;
        return tonic + octave * 12 + Offsets[degree];
    }

    /// <summary>True when <paramref name="step"/> is a tone of the triad built on <paramref name="chord"/>.</summary>
    public static bool IsChordTone(int step, int chord)
    {
        var d = ((step - chord) % 7 + 7) % 7;
        return d is 0 or 2 or 4;
    }

    /// <summary>The chord tone nearest to <paramref name="step"/> (ties go up).</summary>
    public static int NearestChordTone(int step, int chord)
    {
        for (var distance = 0; distance < 4; distance++)
        {
            if (IsChordTone(step + distance, chord)) return step + distance;
            if (IsChordTone(step - distance, chord)) return step - distance;
        }
        return step;
    }
}
