/*
 * Turns audio clips into numbers that sound tests can compare. Level measures read the interleaved
 * samples directly, the envelope and attack count work on a mono signal in short windows, and the
 * spectral measures use an averaged 2048-point spectrum. The methods keep no state, and Onsets
 * builds on Envelope, Peak and Db.
 */
using Zorbel.Engine.Audio;
using Zorbel.SoundRender;

namespace Zorbel.Tests.Content.Audio;

/// <summary>Measurements that stand in for listening: levels, loudness envelope, onsets, spectrum.</summary>
internal static class AudioAnalysis
{
    /// <summary>
    /// The lower bound turns silence into -240 dB instead of minus infinity.
    /// </summary>
    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    /// <summary>The part of a clip between two times, as its own clip.</summary>
    public static AudioClip Slice(AudioClip clip, double from, double to)
    {
        // Truncates to a whole frame before multiplying by the channel count, so the cut never
        // splits a frame or swaps channels. The end is clamped to the clip; the start must lie
        // inside it.
        var start = (int)(from * clip.SampleRate) * clip.Channels;
        var end = Math.Min(clip.Samples.Length, (int)(to * clip.SampleRate) * clip.Channels);
        return new AudioClip(clip.Name, clip.Samples[start..end], clip.SampleRate, clip.Channels);
    }

    public static double Peak(AudioClip clip)
    {
        double peak = 0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(AudioClip clip, int fromFrame = 0, int frames = int.MaxValue)
    {
        var start = fromFrame * clip.Channels;
        // The long product keeps the default of int.MaxValue frames from overflowing with several
        // channels; Math.Min then brings it back to the clip's length. An empty range gives 0, as
        // the divisor is at least 1.
        var end = (int)Math.Min(clip.Samples.Length, start + (long)frames * clip.Channels);
        double sum = 0;
        for (var i = start; i < end; i++) sum += clip.Samples[i] * (double)clip.Samples[i];
        return Math.Sqrt(sum / Math.Max(1, end - start));
    }

    /// <summary>RMS of the mono sum over consecutive windows.</summary>
    public static double[] Envelope(AudioClip clip, double windowSeconds)
    {
        var window = Math.Max(1, (int)(windowSeconds * clip.SampleRate));
        var frames = clip.Samples.Length / clip.Channels;
        // Integer division drops an incomplete last window: 1000 frames in windows of 300 give 3
        // values.
        var result = new double[frames / window];
        for (var w = 0; w < result.Length; w++)
        {
            double sum = 0;
            for (var f = w * window; f < (w + 1) * window; f++)
            {
                var v = Spectrum.Mono(clip, f);
                sum += v * v;
            }
            result[w] = Math.Sqrt(sum / window);
        }
        return result;
    }

    /// <summary>Number of distinct attacks: 5 ms windows that jump well above the recent level.</summary>
    public static int Onsets(AudioClip clip)
    {
        var env = Envelope(clip, 0.005);
        var count = 0;
        // Windows more than 30 dB below the clip's peak are ignored, so quiet noise does not count
        // as an attack.
        var floor = Db(Peak(clip)) - 30;
        var last = -100;
        for (var i = 0; i < env.Length; i++)
        {
            var now = Db(env[i]);
            // Compares with the level two windows (10 ms) earlier. The first two windows have no
            // such level and use -200 dB, so a sound that starts at once is counted.
            var before = i >= 2 ? Db(Math.Max(env[i - 2], 1e-9)) : -200;
            // An attack needs a rise of more than 4 dB and at least 7 windows, 35 ms, since the
            // last one, so one long rise is not counted at every window.
            if (now > floor && now - before > 4 && i - last > 6)
            {
                count++;
                last = i;
            }
        }
        return count;
    }

    /// <summary>
    /// Pearson correlation over the shared length; the longer array's tail is ignored. A constant
    /// or empty input makes the division 0 / 0 and the result NaN.
    /// </summary>
    public static double Correlation(double[] a, double[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        double ma = 0, mb = 0;
        for (var i = 0; i < n; i++)
        {
            ma += a[i];
            mb += b[i];
        }
        ma /= n;
        mb /= n;
        double cov = 0, va = 0, vb = 0;
        for (var i = 0; i < n; i++)
        {
            cov += (a[i] - ma) * (b[i] - mb);
            va += (a[i] - ma) * (a[i] - ma);
            vb += (b[i] - mb) * (b[i] - mb);
        }
        return cov / Math.Sqrt(va * vb);
    }

    /// <summary>Centre of mass (Hz) of the clip's average power spectrum.</summary>
    public static double SpectralCentroid(AudioClip clip)
    {
        var spectrum = Spectrum.Average(clip, 2048);
        double weighted = 0, total = 0;
        // Starts at 1 to leave out the constant offset in bin 0. Bin k stands for k * SampleRate /
        // 2048 Hz, so at 44100 Hz bin 100 is about 2153 Hz. A spectrum of zeros gives NaN.
        for (var k = 1; k < spectrum.Length; k++)
        {
            var power = spectrum[k] * spectrum[k];
            weighted += power * k * clip.SampleRate / 2048.0;
            total += power;
        }
        return weighted / total;
    }

    /// <summary>Share of the spectral energy below <paramref name="hz"/>.</summary>
    public static double EnergyBelow(AudioClip clip, double hz)
    {
        var spectrum = Spectrum.Average(clip, 2048);
        double below = 0, total = 0;
        for (var k = 1; k < spectrum.Length; k++)
        {
            var e = spectrum[k] * spectrum[k];
            total += e;
            // The limit is exclusive: a bin exactly at hz counts in the total only.
            if (k * clip.SampleRate / 2048.0 < hz) below += e;
        }
        return below / total;
    }
}
