namespace Zorbel.Content;

/// <summary>Chimes and sparkles: coins, stars, rewards and magic.</summary>
internal static class ChimeEffects
{
    /// <summary>A coin: the classic two-note bell chime, rising a fourth.</summary>
    public static SoundBuffer Coin()
    {
        var b = new SoundBuffer(0.7);
        FmVoice.Bell(b, 0, Pitch.Hz(83), 0.5f, ratio: 2, index: 1.2, indexDecay: 0.05, decay: 0.06);
        FmVoice.Bell(b, 0.07, Pitch.Hz(88), 0.6f, ratio: 2, index: 1.4, indexDecay: 0.08, decay: 0.18);
        ModalVoice.Strike(b, 0.07, Pitch.Hz(88), Timbres.Glass, 0.2f, maxLength: 0.5);
        Echo.Apply(b, 0.09, 0.2f, 0.2f);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>A star flying: a quick upward run of bells over a brightening whoosh.</summary>
    public static SoundBuffer FlyStar()
    {
        var b = new SoundBuffer(0.9);
        var rng = new SynthRandom(31);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 2000, 8000, 0.4, 1.5, 0.35f, 0.1, 0.12);
        int[] notes = [76, 79, 81, 84, 86, 88, 91, 93];
        for (var i = 0; i < notes.Length; i++)
            FmVoice.Bell(b, i * 0.04, Pitch.Hz(notes[i]), 0.3f, ratio: 3.5, index: 1.5, indexDecay: 0.05, decay: 0.12);
        Echo.Apply(b, 0.12, 0.3f, 0.3f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A star landing in the box: a bell ping and its fifth.</summary>
    public static SoundBuffer BoxStar()
    {
        var b = new SoundBuffer(0.7);
        FmVoice.Bell(b, 0, Pitch.Hz(91), 0.55f, ratio: 3.5, index: 1.8, indexDecay: 0.06, decay: 0.15);
        FmVoice.Bell(b, 0.03, Pitch.Hz(98), 0.3f, ratio: 3.5, index: 1.2, indexDecay: 0.05, decay: 0.12);
        Echo.Apply(b, 0.1, 0.25f, 0.25f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A star won on the result panel: a rolled major chord of bells with shimmer.</summary>
    public static SoundBuffer StarWin()
    {
        var b = new SoundBuffer(1.8);
        int[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
            FmVoice.Bell(b, i * 0.03, Pitch.Hz(notes[i]), 0.35f, ratio: 3.5, index: 2, indexDecay: 0.1, decay: 0.3);
        ModalVoice.Strike(b, 0, Pitch.Hz(72), Timbres.Vibes(Pitch.Hz(72)), 0.4f, maxLength: 1.6);
        new Reverb(0.7, 0.4).Apply(b, 0.35f);
        return EffectFinish.Done(b, -3);
    }

    /// <summary>The universal ball: a glissando of bells up two octaves of the major scale.</summary>
    public static SoundBuffer Rainbow()
    {
        var b = new SoundBuffer(1.2);
        int[] scale = [0, 2, 4, 5, 7, 9, 11];
        for (var i = 0; i < 15; i++)
        {
            var midi = 72 + scale[i % 7] + 12 * (i / 7);
            FmVoice.Bell(b, i * 0.04, Pitch.Hz(midi), 0.25f, ratio: 2, index: 1.2, indexDecay: 0.05, decay: 0.12);
        }
        Echo.Apply(b, 0.13, 0.3f, 0.3f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A free booster earned: a fast rising arpeggio over a soft swelling chord.</summary>
    public static SoundBuffer Free()
    {
        var b = new SoundBuffer(1.2);
        int[] notes = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
            FmVoice.Bell(b, i * 0.05, Pitch.Hz(notes[i]), 0.3f, ratio: 3.5, index: 1.5, indexDecay: 0.06, decay: 0.15);
        foreach (var n in (int[])[60, 64, 67])
            ToneVoice.Sweep(b, 0, Pitch.Hz(n), Pitch.Hz(n), 1, WaveShape.Triangle, 0.12f, 0.25, 0.25);
        new Reverb(0.7, 0.4).Apply(b, 0.3f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>New elements appearing: a soft airy rise and two gentle bells.</summary>
    public static SoundBuffer ElementsShow()
    {
        var b = new SoundBuffer(0.9);
        var rng = new SynthRandom(32);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 800, 4000, 0.3, 1.2, 0.35f, 0.15, 0.1);
        FmVoice.Bell(b, 0.15, Pitch.Hz(79), 0.35f, ratio: 2, index: 1, indexDecay: 0.1, decay: 0.2);
        FmVoice.Bell(b, 0.23, Pitch.Hz(86), 0.3f, ratio: 2, index: 1, indexDecay: 0.1, decay: 0.2);
        new Reverb(0.6, 0.4).Apply(b, 0.3f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>The shop opening: a "ka-ching" of a short rasp and a bright rolled chord.</summary>
    public static SoundBuffer OpenShop()
    {
        var b = new SoundBuffer(0.9);
        var rng = new SynthRandom(33);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 3000, 3000, 0, 1.5, 0.5f, 0.001, 0.02);
        ModalVoice.Strike(b, 0, 1200, Timbres.Wood, 0.3f);
        int[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
            FmVoice.Bell(b, 0.06 + i * 0.035, Pitch.Hz(notes[i]), 0.35f, ratio: 2, index: 1.5, indexDecay: 0.06, decay: 0.2);
        Echo.Apply(b, 0.1, 0.2f, 0.2f);
        return EffectFinish.Done(b, -4);
    }
}
