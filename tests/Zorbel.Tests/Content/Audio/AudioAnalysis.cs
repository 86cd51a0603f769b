using Zorbel.Engine.Audio;

namespace Zorbel.Tests.Content.Audio;

/// <summary>Measurements that stand in for listening: levels, loudness envelope, onsets, spectrum.</summary>
internal static class AudioAnalysis
{
    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    /// <summary>The part of a clip between two times, as its own clip.</summary>
    public static AudioClip Slice(AudioClip clip, double from, double to)
    {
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
        var result = new double[frames / window];
        for (var w = 0; w < result.Length; w++)
        {
            double sum = 0;
            for (var f = w * window; f < (w + 1) * window; f++)
            {
                var v = Mono(clip, f);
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
        var floor = Db(Peak(clip)) - 30;
        var last = -100;
        for (var i = 0; i < env.Length; i++)
        {
            var now = Db(env[i]);
            var before = i >= 2 ? Db(Math.Max(env[i - 2], 1e-9)) : -200;
            if (now > floor && now - before > 4 && i - last > 6)
            {
                count++;
                last = i;
            }
        }
        return count;
    }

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
        var spectrum = AverageSpectrum(clip, 2048);
        double weighted = 0, total = 0;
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
        var spectrum = AverageSpectrum(clip, 2048);
        double below = 0, total = 0;
        for (var k = 1; k < spectrum.Length; k++)
        {
            var e = spectrum[k] * spectrum[k];
            total += e;
            if (k * clip.SampleRate / 2048.0 < hz) below += e;
        }
        return below / total;
    }

    private static double[] AverageSpectrum(AudioClip clip, int size)
    {
        var frames = clip.Samples.Length / clip.Channels;
        var spectrum = new double[size / 2];
        var re = new double[size];
        var im = new double[size];
        var hop = Math.Max(size / 2, frames / 200);
        for (var start = 0; start + size <= frames; start += hop)
        {
            for (var n = 0; n < size; n++)
            {
                re[n] = Mono(clip, start + n) * (0.5 - 0.5 * Math.Cos(2 * Math.PI * n / size));
                im[n] = 0;
            }
            Fft(re, im);
            for (var k = 0; k < spectrum.Length; k++) spectrum[k] += Math.Sqrt(re[k] * re[k] + im[k] * im[k]);
        }
        return spectrum;
    }

    private static double Mono(AudioClip clip, int frame)
    {
        double v = 0;
        for (var c = 0; c < clip.Channels; c++) v += clip.Samples[frame * clip.Channels + c];
        return v / clip.Channels;
    }

    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            for (var i = 0; i < n; i += length)
            {
                for (var k = 0; k < length / 2; k++)
                {
                    var wr = Math.Cos(angle * k);
                    var wi = Math.Sin(angle * k);
                    var a = i + k;
                    var b = a + length / 2;
                    var xr = re[b] * wr - im[b] * wi;
                    var xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
            }
        }
    }
}
