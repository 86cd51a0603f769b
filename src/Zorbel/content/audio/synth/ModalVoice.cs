namespace Zorbel.Content;

/// <summary>
/// Struck bodies (marimba bars, wood, glass, bells) as sums of exponentially damped sines. Each mode is a
/// two-multiply resonator recurrence, so long notes stay cheap.
/// </summary>
public static class ModalVoice
{
    public static void Strike(SoundBuffer buffer, double time, double frequency, ReadOnlySpan<Partial> partials,
        float gain, float pan = 0f, double attack = 0.001, double maxLength = 4.0)
    {
        var start = SoundBuffer.ToFrames(time);
        var gains = SoundBuffer.Pan(pan);
        var attackFrames = Math.Max(1, SoundBuffer.ToFrames(attack));
        foreach (var p in partials)
        {
            var f = frequency * p.Ratio;
            if (f >= SoundBuffer.Rate * 0.45 || p.Amplitude == 0) continue;
            var w = 2 * Math.PI * f / SoundBuffer.Rate;
            var k = Math.Exp(-1.0 / (p.Decay * SoundBuffer.Rate));
            var c = 2 * k * Math.Cos(w);
            var k2 = k * k;
            var ring = SoundBuffer.ToFrames(Math.Min(Envelope.Tail(p.Decay), maxLength));
            var length = Math.Min(ring, buffer.Frames - start);
            // A mode cut short by maxLength fades over its last 50 ms instead of stopping on a step.
            var fadeFrom = ring - Math.Max(1, Math.Min(SoundBuffer.ToFrames(0.05), ring / 4));
            double y1 = 0, y0 = p.Amplitude * gain * Math.Sin(w);
            for (var n = 0; n < length; n++)
            {
                var ramp = n < attackFrames ? n / (double)attackFrames : 1.0;
                if (n > fadeFrom) ramp *= (ring - n) / (double)(ring - fadeFrom);
                buffer.Add(start + n, (float)(y1 * ramp), gains);
                var next = c * y0 - k2 * y1;
                y1 = y0;
                y0 = next;
            }
        }
    }
}
