namespace Zorbel.Content;

/// <summary>The light kit of the background music: a soft kick, a shaker and a wooden rim tick.</summary>
internal static class PercussionVoices
{
    public static void Kick(SoundBuffer buffer, double time, float gain) =>
        ToneVoice.Sweep(buffer, time, 115, 48, 0.07, WaveShape.Sine, gain, 0.002, 0.11);

    public static void Shaker(SoundBuffer buffer, SynthRandom random, double time, float gain, float pan) =>
        NoiseVoice.Burst(buffer, random, time, FilterKind.HighPass, 6500, 6500, 0, 0.7, gain, 0.004, 0.022, pan);

    public static void Rim(SoundBuffer buffer, double time, float gain, float pan) =>
        ModalVoice.Strike(buffer, time, 1700, Timbres.Wood, gain, pan, maxLength: 0.12);
}
