/*
 * Measures a clip in one pass over its interleaved samples, then looks at its seam, its tail and,
 * through Spectrum, its brightness.
 */
using Zorbel.Engine.Audio;

namespace Zorbel.SoundRender;

/// <summary>Level and spectrum figures of a clip: peak and RMS in dBFS, spectral centroid, seam step.</summary>
internal readonly record struct ClipStats(double PeakDb, double RmsDb, double CentroidHz, double SeamStep, double MaxStep, double EndDb)
{
    public static ClipStats Of(AudioClip clip)
    {
        var s = clip.Samples;
        double peak = 0, sum = 0, maxStep = 0;
        for (var i = 0; i < s.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(s[i]));
            sum += s[i] * (double)s[i];
            // Compares samples one frame apart, so a channel is measured only against itself.
            if (i >= clip.Channels) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - clip.Channels]));
        }
        var seam = 0.0;
        // The jump from last frame to first, largest over the channels, which is heard as a click
        // when a clip loops.
        for (var c = 0; c < clip.Channels; c++) seam = Math.Max(seam, Math.Abs(s[c] - s[s.Length - clip.Channels + c]));
        // Counts samples, not frames: the last 30 ms, so 2646 for stereo at 44100 Hz.
        var endFrames = Math.Min(s.Length, clip.SampleRate * clip.Channels * 3 / 100);
        double endSum = 0;
        for (var i = s.Length - endFrames; i < s.Length; i++) endSum += s[i] * (double)s[i];
        return new ClipStats(Db(peak), Db(Math.Sqrt(sum / s.Length)), Centroid(clip), seam, maxStep, Db(Math.Sqrt(endSum / endFrames)));
    }

    /// <summary>
    /// The floor of 1e-9 turns silence into -180 dB instead of minus infinity.
    /// </summary>
    private static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-9));

    /// <summary>Mean of Hann-windowed 2048-point magnitude spectra over the clip, reduced to their centre of mass.</summary>
    private static double Centroid(AudioClip clip)
    {
        const int size = 2048;
        var spectrum = Spectrum.Average(clip, size);
        double weighted = 0, total = 0;
        for (var k = 0; k < spectrum.Length; k++)
        {
            // Bin k stands for k * SampleRate / size Hz, weighted here by its magnitude.
            weighted += spectrum[k] * k * clip.SampleRate / (double)size;
            total += spectrum[k];
        }
        return total > 0 ? weighted / total : 0;
    }
}
