/*
 * Mixes one gliding oscillator note into a SoundBuffer by walking a phase counted in cycles: each
 * frame's frequency sets the phase step, and the chosen shape is read at the current phase.
 * Because the phase is accumulated rather than computed from time, pitch changes bend the wave
 * without a jump.
 */
namespace Zorbel.Content;

/// <summary>A single oscillator whose pitch glides exponentially from one frequency to another.</summary>
public static class ToneVoice
{
    /// <param name="glide">seconds over which the pitch moves from <paramref name="from"/> to <paramref name="to"/>; it then holds.</param>
    public static void Sweep(SoundBuffer buffer, double time, double from, double to, double glide,
        WaveShape shape, float gain, double attack, double decay, float pan = 0f, double brightness = 2,
        double vibratoRate = 0, double vibratoDepth = 0)
    {
        var start = SoundBuffer.ToFrames(time);
        var gains = SoundBuffer.Pan(pan);
        // A start beyond the buffer's end makes this negative, and the loop then adds nothing.
        var length = Math.Min(SoundBuffer.ToFrames(attack + Envelope.Tail(decay)), buffer.Frames - start);
        var phase = 0.0;
        var ratio = to / from;
        for (var n = 0; n < length; n++)
        {
            var t = n / (double)SoundBuffer.Rate;
            // Going from 100 to 400 Hz passes 200 Hz halfway. The 1e-6 floor prevents a division
            // by zero: a glide of 0 plays frame 0 at the first frequency and the rest at the
            // second.
            var frequency = from * Math.Pow(ratio, Math.Min(1, t / Math.Max(glide, 1e-6)));
            if (vibratoDepth > 0) frequency *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoRate * t);
            var step = frequency / SoundBuffer.Rate;
            var value = shape switch
            {
                WaveShape.Triangle => Waveforms.Triangle(phase),
                WaveShape.SoftSquare => Waveforms.SoftSquare(phase, brightness),
                WaveShape.Pulse => Waveforms.Pulse(phase, step),
                WaveShape.Saw => Waveforms.Saw(phase, step),
                _ => Waveforms.Sine(phase),
            };
            buffer.Add(start + n, (float)(value * gain * Envelope.AttackDecay(t, attack, decay)), gains);
            phase += step;
            if (phase >= 1) phase -= 1;
        }
    }
}
