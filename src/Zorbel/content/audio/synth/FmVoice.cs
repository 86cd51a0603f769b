/*
 * Adds a decaying bell note to a buffer by letting one sine bend the phase of another, with a
 * modulation depth that shrinks sample by sample.
 */
namespace Zorbel.Content;

/// <summary>Two-operator FM: bell and chime tones whose brightness fades faster than their body.</summary>
public static class FmVoice
{
    public static void Bell(SoundBuffer buffer, double time, double frequency, float gain, float pan = 0f,
        double ratio = 3.5, double index = 2.5, double indexDecay = 0.25, double decay = 0.6, double attack = 0.002, double maxLength = 4.0)
    {
        var start = SoundBuffer.ToFrames(time);
        var gains = SoundBuffer.Pan(pan);
        var ring = SoundBuffer.ToFrames(Math.Min(attack + Envelope.Tail(decay), maxLength));
        // A note starting at or past the buffer's end gives a length of zero or less, so nothing
        // is written.
        var length = Math.Min(ring, buffer.Frames - start);
        // The fade is placed by the ring, not the buffer's end: with the defaults, 0.002 + 0.6 *
        // 9.2 = 5.522 s is capped at 4 s and fades over the last 0.05 s.
        var fadeFrom = ring - Math.Max(1, Math.Min(SoundBuffer.ToFrames(0.05), ring / 4));
        var wc = 2 * Math.PI * frequency / SoundBuffer.Rate;
        var wm = wc * ratio;
        var indexStep = Math.Exp(-1.0 / (indexDecay * SoundBuffer.Rate));
        var currentIndex = index;
        for (var n = 0; n < length; n++)
        {
            var t = n / (double)SoundBuffer.Rate;
            var value = Math.Sin(wc * n + currentIndex * Math.Sin(wm * n));
            var fade = n > fadeFrom ? (ring - n) / (double)(ring - fadeFrom) : 1.0;
            buffer.Add(start + n, (float)(value * gain * fade * Envelope.AttackDecay(t, attack, decay)), gains);
            currentIndex *= indexStep;
        }
    }
}
