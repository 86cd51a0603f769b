namespace Zorbel.Content;

/// <summary>Two-operator FM: bell and chime tones whose brightness fades faster than their body.</summary>
public static class FmVoice
{
    public static void Bell(SoundBuffer buffer, double time, double frequency, float gain, float pan = 0f,
        double ratio = 3.5, double index = 2.5, double indexDecay = 0.25, double decay = 0.6, double attack = 0.002, double maxLength = 4.0)
    {
        var start = SoundBuffer.ToFrames(time);
        var gains = SoundBuffer.Pan(pan);
        var length = Math.Min(SoundBuffer.ToFrames(Math.Min(attack + Envelope.Tail(decay), maxLength)), buffer.Frames - start);
        var wc = 2 * Math.PI * frequency / SoundBuffer.Rate;
        var wm = wc * ratio;
        var indexStep = Math.Exp(-1.0 / (indexDecay * SoundBuffer.Rate));
        var currentIndex = index;
        for (var n = 0; n < length; n++)
        {
            var t = n / (double)SoundBuffer.Rate;
            var value = Math.Sin(wc * n + currentIndex * Math.Sin(wm * n));
            buffer.Add(start + n, (float)(value * gain * Envelope.AttackDecay(t, attack, decay)), gains);
            currentIndex *= indexStep;
        }
    }
}
