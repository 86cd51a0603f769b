/*
 * Synthesises the cover and booster sounds by mixing struck tones, filtered noise and pitch
 * sweeps. Each method creates its own buffer, adds voices at offsets in seconds, applies any echo,
 * saturation or reverb to the whole mix, and ends in EffectFinish.Done, which sets the final peak.
 * The gains inside a method therefore only balance its voices against each other. SoundRecipes
 * stores the methods as parameterless delegates; they share no fields here, and those that need
 * randomness create their own generator from a fixed seed.
 */
namespace Zorbel.Content;

/// <summary>Covers and boosters: stone, ice, bomb, lightning, fire, sniper, leaf.</summary>
internal static class ImpactEffects
{
    /// <summary>Stone: two hollow wooden knocks.</summary>
    public static SoundBuffer Shitou()
    {
        var b = new SoundBuffer(0.35);
        var rng = new SynthRandom(21);
        ModalVoice.Strike(b, 0, 420, Timbres.Wood, 1f);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 1800, 1800, 0, 2, 0.6f, 0.0005, 0.004);
        // The second knock is about two semitones lower (375 against 420 Hz) and roughly half as
        // strong, so it reads as a rebound. Its noise click below must keep the same 0.09 s
        // offset.
        ModalVoice.Strike(b, 0.09, 375, Timbres.Wood, 0.55f);
        NoiseVoice.Burst(b, rng, 0.09, FilterKind.BandPass, 1600, 1600, 0, 2, 0.35f, 0.0005, 0.004);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>Ice: a crystal clink with a smaller answering clink.</summary>
    public static SoundBuffer Ice()
    {
        var b = new SoundBuffer(0.8);
        var rng = new SynthRandom(22);
        ModalVoice.Strike(b, 0, 2200, Timbres.Glass, 0.8f);
        // The answer comes 50 ms later, higher and at under half the gain, so the first clink
        // stays dominant.
        ModalVoice.Strike(b, 0.05, 3100, Timbres.Glass, 0.35f);
        NoiseVoice.Burst(b, rng, 0, FilterKind.HighPass, 6000, 6000, 0, 0.7, 0.35f, 0.0005, 0.004);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>Ice breaking: a spray of tiny crystal shards.</summary>
    public static SoundBuffer Ice1()
    {
        var b = new SoundBuffer(0.7);
        var rng = new SynthRandom(23);
        NoiseVoice.Burst(b, rng, 0, FilterKind.HighPass, 5000, 5000, 0, 0.7, 0.5f, 0.001, 0.05);
        for (var i = 0; i < 7; i++)
        {
            // The factor grows with i, so shards start dense and then scatter: the first falls
            // within 0.05 s, the last anywhere up to about 0.264 s. With maxLength 0.4 even that
            // one ends near 0.664 s, inside the 0.7 s buffer.
            var t = rng.Range(0f, 0.25f) * (i / 7f + 0.2f);
            // Pitch is drawn before gain, after the draw for t; reordering these calls changes the
            // sound made from the same seed.
            ModalVoice.Strike(b, t, rng.Range(2500f, 5200f), Timbres.Glass, rng.Range(0.2f, 0.45f), maxLength: 0.4);
        }
        return EffectFinish.Done(b, -4);
    }

    /// <summary>The bomb: a deep sweeping boom with a rumbling body, softly saturated.</summary>
    public static SoundBuffer BombBubble()
    {
        var b = new SoundBuffer(1.4);
        var rng = new SynthRandom(24);
        ToneVoice.Sweep(b, 0, 110, 38, 0.35, WaveShape.Sine, 1f, 0.003, 0.3);
        NoiseVoice.Burst(b, rng, 0, FilterKind.LowPass, 2500, 180, 0.45, 0.8, 1.3f, 0.002, 0.22);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 1000, 1000, 0, 1, 0.6f, 0.0005, 0.012);
        // Saturation depends on level, so the mix is first brought to a known peak; otherwise
        // changing a voice's gain would also change the amount of distortion.
        b.NormalizePeak(1f);
        Saturation.Apply(b, 1.8f);
        new Reverb(0.6, 0.5).Apply(b, 0.25f);
        return EffectFinish.Done(b, -2);
    }

    /// <summary>Lightning: a buzzing downward zap with crackle.</summary>
    public static SoundBuffer Light()
    {
        var b = new SoundBuffer(0.65);
        var rng = new SynthRandom(25);
        ToneVoice.Sweep(b, 0, 1800, 220, 0.3, WaveShape.Saw, 0.35f, 0.002, 0.12, vibratoRate: 47, vibratoDepth: 0.35);
        // A second saw, slightly lower and with a different vibrato rate, beats against the first
        // and gives the buzz.
        ToneVoice.Sweep(b, 0, 1750, 210, 0.3, WaveShape.Saw, 0.3f, 0.002, 0.12, vibratoRate: 61, vibratoDepth: 0.3);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 4000, 900, 0.3, 1.2, 0.9f, 0.001, 0.1);
        // The crackles start at random within the first 0.35 s, leaving at least 0.3 s of the
        // buffer for the last to die away.
        for (var i = 0; i < 10; i++)
            NoiseVoice.Burst(b, rng, rng.Range(0f, 0.35f), FilterKind.HighPass, 3000, 3000, 0, 0.7, 0.5f, 0.0003, 0.003);
        // The filtered copy takes its length from b because the loop below is bounded by b.Frames
        // and writes to the same indices.
        var smooth = new SoundBuffer(b.Seconds);
        var lowPass = Biquad.LowPass(7000);
        // The filter carries state from sample to sample, so samples must pass through one
        // instance in order. Filtering comes before saturation, which adds new harmonics of its
        // own.
        for (var i = 0; i < b.Frames; i++) smooth.Samples[i] = (float)lowPass.Process(b.Samples[i]);
        Saturation.Apply(smooth, 1.5f);
        return EffectFinish.Done(smooth, -3);
    }

    /// <summary>Fire: a swelling whoosh with embers crackling through it.</summary>
    public static SoundBuffer Fire()
    {
        var b = new SoundBuffer(0.9);
        var rng = new SynthRandom(26);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 400, 1800, 0.3, 0.9, 1.2f, 0.08, 0.2);
        NoiseVoice.Burst(b, rng, 0, FilterKind.LowPass, 300, 300, 0, 0.7, 0.8f, 0.05, 0.25);
        for (var i = 0; i < 14; i++)
            NoiseVoice.Burst(b, rng, rng.Range(0.02f, 0.6f), FilterKind.BandPass, 2200, 2200, 0, 1.5, rng.Range(0.3f, 0.6f), 0.0005, 0.004);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>The sniper: a soft "pew" with a tiny echo.</summary>
    public static SoundBuffer Sniper()
    {
        var b = new SoundBuffer(0.45);
        ToneVoice.Sweep(b, 0, 2200, 500, 0.12, WaveShape.Triangle, 0.7f, 0.002, 0.07);
        // Both ends of this sweep are half those of the one above, so the sine stays an octave
        // below the triangle all the way down.
        ToneVoice.Sweep(b, 0, 1100, 250, 0.12, WaveShape.Sine, 0.4f, 0.002, 0.07);
        Echo.Apply(b, 0.08, 0.25f, 0.3f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A leaf: a short rustle with a light pluck.</summary>
    public static SoundBuffer Leaf()
    {
        var b = new SoundBuffer(0.4);
        var rng = new SynthRandom(27);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 2800, 5000, 0.15, 0.8, 0.8f, 0.04, 0.06);
        NoiseVoice.Burst(b, rng, 0.06, FilterKind.BandPass, 3500, 2500, 0.1, 0.8, 0.5f, 0.03, 0.05);
        // The timbre is built for a particular frequency, so both Pitch.Hz arguments must name the
        // same note.
        ModalVoice.Strike(b, 0.02, Pitch.Hz(81), Timbres.Kalimba(Pitch.Hz(81)), 0.25f, maxLength: 0.3);
        return EffectFinish.Done(b, -5);
    }
}
