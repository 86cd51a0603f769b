namespace Zorbel.Content;

/// <summary>
/// A soft sustained pad note: two slightly detuned triangles through a one-pole low-pass, with a slow
/// swell and a long release. The envelope runs as a recurrence so long chords stay cheap.
/// </summary>
public static class PadVoice
{
    public static void Note(SoundBuffer buffer, double time, double frequency, double gate, float gain,
        float pan = 0f, double attack = 0.35, double release = 0.9, double cutoff = 1400, double detuneCents = 7)
    {
        var start = SoundBuffer.ToFrames(time);
        var gateFrames = SoundBuffer.ToFrames(gate);
        var attackFrames = Math.Max(1, SoundBuffer.ToFrames(attack));
        var total = Math.Min(gateFrames + SoundBuffer.ToFrames(release * 2.5), buffer.Frames - start);
        var gains = SoundBuffer.Pan(pan);
        var detune = Math.Pow(2, detuneCents / 1200);
        var stepA = frequency * detune / SoundBuffer.Rate;
        var stepB = frequency / detune / SoundBuffer.Rate;
        var releaseStep = Math.Exp(-1.0 / (release * 0.4 * SoundBuffer.Rate));
        var filter = new OnePole(cutoff);
        double phaseA = 0, phaseB = 0.37, level = 0;
        for (var n = 0; n < total; n++)
        {
            if (n < attackFrames) level = n / (double)attackFrames;
            else if (n >= gateFrames) level *= releaseStep;
            var raw = 0.5 * (Waveforms.Triangle(phaseA) + Waveforms.Triangle(phaseB));
            buffer.Add(start + n, (float)(filter.Process(raw) * level * gain), gains);
            phaseA += stepA;
            if (phaseA >= 1) phaseA -= 1;
            phaseB += stepB;
            if (phaseB >= 1) phaseB -= 1;
        }
    }
}
