/*
 * Mixes one burst of noise into a SoundBuffer: each random sample passes through a biquad whose
 * cutoff moves over time, is scaled by an attack/decay envelope, and is added to what the buffer
 * already holds.
 */
namespace Zorbel.Content;

/// <summary>Filtered white noise with a swept cutoff: whooshes, hiss, crackle and the body of explosions.</summary>
public static class NoiseVoice
{
    public static void Burst(SoundBuffer buffer, SynthRandom random, double time, FilterKind filter,
        double fromCutoff, double toCutoff, double sweep, double q, float gain, double attack, double decay, float pan = 0f)
    {
        var start = SoundBuffer.ToFrames(time);
        var gains = SoundBuffer.Pan(pan);
        var length = Math.Min(SoundBuffer.ToFrames(attack + Envelope.Tail(decay)), buffer.Frames - start);
        var biquad = new Biquad();
        var ratio = toCutoff / fromCutoff;
        for (var n = 0; n < length; n++)
        {
            var t = n / (double)SoundBuffer.Rate;
            // Retuning once per 32 frames (about 0.7 ms) saves most of the Pow and coefficient
            // work; frame 0 qualifies, so the filter is set before its first sample.
            if ((n & 31) == 0)
            {
                // Moves by equal ratios: a sweep from 200 to 3200 Hz is at 800 Hz halfway through
                // and holds 3200 Hz afterwards.
                var cutoff = fromCutoff * Math.Pow(ratio, Math.Min(1, t / Math.Max(sweep, 1e-6)));
                switch (filter)
                {
                    case FilterKind.LowPass: biquad.SetLowPass(cutoff, q); break;
                    case FilterKind.HighPass: biquad.SetHighPass(cutoff, q); break;
                    default: biquad.SetBandPass(cutoff, q); break;
                }
            }
            var value = biquad.Process(random.NextSigned());
            buffer.Add(start + n, (float)(value * gain * Envelope.AttackDecay(t, attack, decay)), gains);
        }
    }
}
