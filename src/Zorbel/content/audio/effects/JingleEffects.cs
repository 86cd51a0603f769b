/*
 * Builds the result and celebration phrases from notes written as MIDI numbers with start times in
 * seconds. The three melodic jingles play their tune through the Marimba helper, layer chords of
 * bells or steady triangle tones on top, and then apply reverb to the whole mix. Firework uses
 * sweeps and seeded noise instead of notes. Each method ends in EffectFinish.Done, and its buffer
 * is longer than the last note's start so that the tails have room to ring.
 */
namespace Zorbel.Content;

/// <summary>Short musical phrases for level results and celebrations.</summary>
internal static class JingleEffects
{
    /// <summary>Level passed: a marimba arpeggio up to a ringing chord.</summary>
    public static SoundBuffer Guoguan()
    {
        var b = new SoundBuffer(2.3);
        int[] notes = [72, 76, 79, 84];
        // The four notes start at 0, 0.11, 0.22 and 0.33 s, so the chord and bass at 0.44 fall on
        // the next step. Changing the spacing means moving those literals too.
        for (var i = 0; i < notes.Length; i++) Marimba(b, i * 0.11, notes[i], 0.6f);
        foreach (var n in (int[])[76, 79, 84, 88]) FmVoice.Bell(b, 0.44, Pitch.Hz(n), 0.18f, ratio: 3.5, index: 1.2, indexDecay: 0.1, decay: 0.35);
        Marimba(b, 0.44, 48, 0.5f);
        new Reverb(0.75, 0.4).Apply(b, 0.3f);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>Winning: a bouncy little tune ending on a bright tonic chord.</summary>
    public static SoundBuffer Win()
    {
        var b = new SoundBuffer(3.0);
        (double Time, int Note)[] tune = [(0, 67), (0.12, 72), (0.24, 76), (0.36, 74), (0.54, 76), (0.66, 79), (0.84, 84)];
        foreach (var (time, note) in tune) Marimba(b, time, note, 0.55f);
        // The bass notes share their start times with tune notes at 0, 0.54 and 0.84 s; retiming
        // the tune means retiming these as well.
        foreach (var (time, note) in (ReadOnlySpan<(double, int)>)[(0, 48), (0.54, 55), (0.84, 48)]) Marimba(b, time, note, 0.5f);
        // Start and end pitch are equal, so the sweep holds a steady tone, here a quiet pad that
        // enters with the tune's last note.
        foreach (var n in (int[])[72, 76, 79, 84])
            ToneVoice.Sweep(b, 0.84, Pitch.Hz(n), Pitch.Hz(n), 1, WaveShape.Triangle, 0.08f, 0.05, 0.4);
        foreach (var n in (int[])[88, 91, 96]) FmVoice.Bell(b, 0.86, Pitch.Hz(n), 0.15f, ratio: 3.5, index: 1.2, indexDecay: 0.1, decay: 0.35);
        new Reverb(0.75, 0.4).Apply(b, 0.3f);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>Losing: a gentle falling phrase that settles softly, not a buzzer.</summary>
    public static SoundBuffer Lost()
    {
        var b = new SoundBuffer(2.9);
        (double Time, int Note)[] tune = [(0, 79), (0.22, 76), (0.44, 74), (0.66, 71), (0.95, 72)];
        foreach (var (time, note) in tune) Marimba(b, time, note, 0.55f);
        Marimba(b, 0, 55, 0.4f);
        Marimba(b, 0.95, 48, 0.45f);
        // The pad enters 0.05 s before the final note and fades in slowly, so it swells under the
        // resolution instead of striking with it.
        foreach (var n in (int[])[60, 64, 67])
            ToneVoice.Sweep(b, 0.9, Pitch.Hz(n), Pitch.Hz(n), 1, WaveShape.Triangle, 0.07f, 0.15, 0.35);
        new Reverb(0.8, 0.4).Apply(b, 0.35f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A firework: a rising whistle, a pop and a shower of crackles.</summary>
    public static SoundBuffer Firework()
    {
        var b = new SoundBuffer(1.9);
        var rng = new SynthRandom(51);
        ToneVoice.Sweep(b, 0, 700, 1900, 0.5, WaveShape.Sine, 0.25f, 0.05, 0.2, vibratoRate: 9, vibratoDepth: 0.01);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 1500, 4000, 0.5, 2, 0.15f, 0.1, 0.15);
        // The pop starts at 0.55 s, just after the 0.5 s whistle sweep, and the low tone below
        // shares that start to give it weight.
        NoiseVoice.Burst(b, rng, 0.55, FilterKind.LowPass, 3000, 300, 0.3, 0.8, 1f, 0.001, 0.12);
        ToneVoice.Sweep(b, 0.55, 120, 50, 0.2, WaveShape.Sine, 0.7f, 0.002, 0.15);
        for (var i = 0; i < 24; i++)
        {
            // Crackles start between 0.62 and 1.42 s, after the pop, leaving about 0.48 s of the
            // 1.9 s buffer for decay and reverb.
            var t = 0.62 + rng.Range(0f, 0.8f);
            NoiseVoice.Burst(b, rng, t, FilterKind.BandPass, rng.Range(2500f, 4500f), 3000, 0, 1.5, rng.Range(0.2f, 0.45f), 0.0005, 0.005);
        }
        new Reverb(0.8, 0.3).Apply(b, 0.35f);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>
    /// Computes the frequency once and uses it for both the strike and the timbre, so the two
    /// cannot disagree.
    /// </summary>
    private static void Marimba(SoundBuffer b, double time, int midi, float gain)
    {
        var f = Pitch.Hz(midi);
        ModalVoice.Strike(b, time, f, Timbres.Marimba(f), gain);
    }
}
