/*
 * Mixes decaying repeats into the buffer in place, filtering the signal again on each pass; the
 * buffer keeps its length, so repeats past its end are lost.
 */
namespace Zorbel.Content;

/// <summary>A feedback delay with a darkening repeat, for the sparkle of chimes and stars.</summary>
public static class Echo
{
    public static void Apply(SoundBuffer buffer, double delaySeconds, float feedback, float wet, double toneCutoff = 5000)
    {
        // Whole frames times channels keep each repeat in its own channel; the minimum of one
        // frame makes the loop read only finished entries.
        var delay = Math.Max(1, SoundBuffer.ToFrames(delaySeconds)) * buffer.Channels;
        var s = buffer.Samples;
        var line = new float[s.Length];
        var tones = new OnePole[buffer.Channels];
        for (var c = 0; c < tones.Length; c++) tones[c] = new OnePole(toneCutoff);
        for (var i = delay; i < s.Length; i++)
        {
            line[i] = (float)tones[i % tones.Length].Process(s[i - delay] + line[i - delay] * feedback);
        }
        for (var i = 0; i < s.Length; i++) s[i] += line[i] * wet;
    }
}
