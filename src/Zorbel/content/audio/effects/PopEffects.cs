namespace Zorbel.Content;

/// <summary>Bubble sounds: pops, shots, landings, drops and liquids.</summary>
internal static class PopEffects
{
    /// <summary>A bright pop: a fast upward pitch blip, an airy transient and a tiny glint.</summary>
    public static SoundBuffer ClearBubble()
    {
        var b = new SoundBuffer(0.22);
        var rng = new SynthRandom(11);
        ToneVoice.Sweep(b, 0, 520, 1500, 0.035, WaveShape.Sine, 0.8f, 0.001, 0.045);
        ToneVoice.Sweep(b, 0, 1040, 3000, 0.035, WaveShape.Sine, 0.22f, 0.001, 0.03);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 4500, 4500, 0, 0.9, 0.5f, 0.0008, 0.006);
        FmVoice.Bell(b, 0.012, 2093, 0.12f, ratio: 2, index: 1, indexDecay: 0.03, decay: 0.06);
        return EffectFinish.Done(b, -2);
    }

    /// <summary>The launch: a short rising air "thwip" over a soft thump.</summary>
    public static SoundBuffer ShootBubble()
    {
        var b = new SoundBuffer(0.3);
        var rng = new SynthRandom(12);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 600, 2800, 0.12, 1.2, 1.2f, 0.012, 0.05);
        ToneVoice.Sweep(b, 0, 240, 110, 0.08, WaveShape.Sine, 0.55f, 0.002, 0.05);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A ball glancing off the wall: a light, hollow tick.</summary>
    public static SoundBuffer Kongji()
    {
        var b = new SoundBuffer(0.24);
        var rng = new SynthRandom(13);
        ModalVoice.Strike(b, 0, 880, Timbres.Wood, 0.7f);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 2400, 2400, 0, 2, 0.5f, 0.0005, 0.004);
        return EffectFinish.Done(b, -5);
    }

    /// <summary>A ball settling without a match: a soft, dull thud.</summary>
    public static SoundBuffer NoClearBubble()
    {
        var b = new SoundBuffer(0.3);
        var rng = new SynthRandom(14);
        ToneVoice.Sweep(b, 0, 260, 170, 0.05, WaveShape.Sine, 0.9f, 0.002, 0.06);
        NoiseVoice.Burst(b, rng, 0, FilterKind.LowPass, 900, 900, 0, 0.7, 0.5f, 0.001, 0.02);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A rising cascade of little pops on a pentatonic run, with a short echo.</summary>
    public static SoundBuffer BubbleDrop()
    {
        var b = new SoundBuffer(0.95);
        int[] notes = [72, 74, 76, 79, 81, 84, 86, 88];
        for (var i = 0; i < notes.Length; i++)
        {
            var t = i * 0.055;
            var f = Pitch.Hz(notes[i]);
            var g = 0.55f - i * 0.03f;
            ToneVoice.Sweep(b, t, f * 0.6, f, 0.02, WaveShape.Sine, g, 0.001, 0.05);
            ModalVoice.Strike(b, t, f, Timbres.Marimba(f, 0.4), g * 0.5f);
        }
        Echo.Apply(b, 0.11, 0.3f, 0.25f);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>Slime: three squishy low bloops.</summary>
    public static SoundBuffer FoamBubble()
    {
        var b = new SoundBuffer(0.45);
        var rng = new SynthRandom(15);
        double[] times = [0, 0.07, 0.15];
        double[] pitches = [170, 230, 200];
        for (var i = 0; i < times.Length; i++)
        {
            ToneVoice.Sweep(b, times[i], pitches[i], pitches[i] * 2.4, 0.06, WaveShape.Sine, 0.7f, 0.004, 0.045);
            NoiseVoice.Burst(b, rng, times[i], FilterKind.LowPass, 700, 1500, 0.05, 1.5, 0.25f, 0.004, 0.03);
        }
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A cheerful gulp: two quick upward blips.</summary>
    public static SoundBuffer Eat()
    {
        var b = new SoundBuffer(0.3);
        ToneVoice.Sweep(b, 0, 300, 700, 0.06, WaveShape.Sine, 0.8f, 0.003, 0.05);
        ToneVoice.Sweep(b, 0.07, 500, 950, 0.05, WaveShape.Triangle, 0.5f, 0.003, 0.05);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>Water: a few droplet bloops over a small splash.</summary>
    public static SoundBuffer Water()
    {
        var b = new SoundBuffer(0.6);
        var rng = new SynthRandom(16);
        NoiseVoice.Burst(b, rng, 0, FilterKind.LowPass, 2500, 600, 0.2, 0.8, 0.35f, 0.005, 0.08);
        double[] times = [0.01, 0.08, 0.13, 0.22];
        double[] pitches = [620, 900, 760, 1100];
        for (var i = 0; i < times.Length; i++)
            ToneVoice.Sweep(b, times[i], pitches[i], pitches[i] * 2.2, 0.025, WaveShape.Sine, 0.6f - i * 0.08f, 0.002, 0.03);
        return EffectFinish.Done(b, -4);
    }
}
