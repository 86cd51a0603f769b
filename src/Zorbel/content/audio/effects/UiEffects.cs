namespace Zorbel.Content;

/// <summary>Interface sounds: soft clicks, toggles, swishes and panel openings.</summary>
internal static class UiEffects
{
    /// <summary>A soft, rounded click.</summary>
    public static SoundBuffer ButtonClick()
    {
        var b = new SoundBuffer(0.14);
        ModalVoice.Strike(b, 0, 1400, Timbres.Wood, 0.5f, maxLength: 0.08);
        ToneVoice.Sweep(b, 0, 900, 900, 0, WaveShape.Sine, 0.4f, 0.001, 0.012);
        return EffectFinish.Done(b, -6);
    }

    /// <summary>Closing: a lower click with a small downward blip.</summary>
    public static SoundBuffer Close()
    {
        var b = new SoundBuffer(0.15);
        ModalVoice.Strike(b, 0, 900, Timbres.Wood, 0.5f, maxLength: 0.1);
        ToneVoice.Sweep(b, 0.01, 700, 450, 0.05, WaveShape.Sine, 0.45f, 0.002, 0.03);
        return EffectFinish.Done(b, -6);
    }

    /// <summary>A switch: two quick ticks, the second higher.</summary>
    public static SoundBuffer Toggle()
    {
        var b = new SoundBuffer(0.2);
        ModalVoice.Strike(b, 0, 1200, Timbres.Wood, 0.45f, maxLength: 0.08);
        ModalVoice.Strike(b, 0.05, 1600, Timbres.Wood, 0.45f, maxLength: 0.08);
        return EffectFinish.Done(b, -6);
    }

    /// <summary>Switching pages: a short swish ending in a tick.</summary>
    public static SoundBuffer Switching()
    {
        var b = new SoundBuffer(0.35);
        var rng = new SynthRandom(41);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 800, 3000, 0.15, 1.2, 0.8f, 0.04, 0.05);
        ModalVoice.Strike(b, 0.14, 1500, Timbres.Wood, 0.25f, maxLength: 0.08);
        return EffectFinish.Done(b, -6);
    }

    /// <summary>A panel flying in: a fluttering airy whoosh.</summary>
    public static SoundBuffer Wing()
    {
        var b = new SoundBuffer(0.45);
        var rng = new SynthRandom(42);
        for (var i = 0; i < 6; i++)
        {
            var t = i * 0.035;
            NoiseVoice.Burst(b, rng, t, FilterKind.BandPass, 900 + i * 350, 1400 + i * 400, 0.03, 1.3, 0.5f + i * 0.05f, 0.008, 0.025);
        }
        return EffectFinish.Done(b, -6);
    }

    /// <summary>Opening: a two-note upward marimba pluck.</summary>
    public static SoundBuffer Open()
    {
        var b = new SoundBuffer(0.75);
        ModalVoice.Strike(b, 0, Pitch.Hz(76), Timbres.Marimba(Pitch.Hz(76)), 0.6f);
        ModalVoice.Strike(b, 0.07, Pitch.Hz(81), Timbres.Marimba(Pitch.Hz(81)), 0.6f);
        return EffectFinish.Done(b, -4);
    }

    /// <summary>A reward box opening: a wooden lid knock, then a rising sparkle.</summary>
    public static SoundBuffer BoxOpen()
    {
        var b = new SoundBuffer(1.2);
        var rng = new SynthRandom(43);
        ModalVoice.Strike(b, 0, 300, Timbres.Wood, 0.7f);
        NoiseVoice.Burst(b, rng, 0, FilterKind.BandPass, 1200, 1200, 0, 1.5, 0.4f, 0.001, 0.01);
        NoiseVoice.Burst(b, rng, 0.1, FilterKind.BandPass, 1500, 7000, 0.5, 1.2, 0.3f, 0.2, 0.15);
        int[] notes = [79, 84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
            FmVoice.Bell(b, 0.15 + i * 0.06, Pitch.Hz(notes[i]), 0.3f, ratio: 3.5, index: 1.4, indexDecay: 0.06, decay: 0.18);
        new Reverb(0.7, 0.4).Apply(b, 0.3f);
        return EffectFinish.Done(b, -3);
    }
}
