/*
 * Computes an unscaled magnitude spectrum of a clip. Average cuts the clip into windows, takes
 * each frame through Mono, transforms the window with Fft and adds up the magnitudes.
 */
using Zorbel.Engine.Audio;

namespace Zorbel.SoundRender;

/// <summary>Spectrum measurements shared by the render report and the audio tests.</summary>
public static class Spectrum
{
    /// <summary>Sum of Hann-windowed magnitude spectra of the clip's mono mix, taken at up to ~200 hops.</summary>
    public static double[] Average(AudioClip clip, int size)
    {
        var frames = clip.Samples.Length / clip.Channels;
        // Real input gives a mirrored spectrum, so the lower half is enough.
        var spectrum = new double[size / 2];
        var re = new double[size];
        var im = new double[size];
        // Windows overlap by half at most, and long clips are sampled more thinly: at size 2048,
        // 100,000 frames give a hop of 1024 and 1,000,000 give 5000. A clip shorter than one
        // window leaves the spectrum all zero.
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

    /// <summary>The mean of all channels at one frame.</summary>
    public static double Mono(AudioClip clip, int frame)
    {
        double v = 0;
        for (var c = 0; c < clip.Channels; c++) v += clip.Samples[frame * clip.Channels + c];
        return v / clip.Channels;
    }

    /// <summary>In-place iterative radix-2 FFT.</summary>
    public static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        // Reorders by reversed index bits: with n = 8, entry 1 (001) swaps with 4 (100). Testing i
        // < j swaps each pair once, not back again.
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
        // Merges transforms of half the length into longer ones, doubling until the whole array is
        // covered.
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
                    // The b entries are written first because they need the old values at a.
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
            }
        }
    }
}
