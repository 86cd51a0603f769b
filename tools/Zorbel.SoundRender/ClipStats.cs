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
            if (i >= clip.Channels) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - clip.Channels]));
        }
        var seam = 0.0;
        for (var c = 0; c < clip.Channels; c++) seam = Math.Max(seam, Math.Abs(s[c] - s[s.Length - clip.Channels + c]));
        var endFrames = Math.Min(s.Length, clip.SampleRate * clip.Channels * 3 / 100);
        double endSum = 0;
        for (var i = s.Length - endFrames; i < s.Length; i++) endSum += s[i] * (double)s[i];
        return new ClipStats(Db(peak), Db(Math.Sqrt(sum / s.Length)), Centroid(clip), seam, maxStep, Db(Math.Sqrt(endSum / endFrames)));
    }

    private static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-9));

    /// <summary>Mean of Hann-windowed 2048-point magnitude spectra over the clip, reduced to their centre of mass.</summary>
    private static double Centroid(AudioClip clip)
    {
        const int size = 2048;
        var frames = clip.Samples.Length / clip.Channels;
        var spectrum = new double[size / 2];
        var re = new double[size];
        var im = new double[size];
        var hop = Math.Max(size / 2, frames / 200);
        for (var start = 0; start + size <= frames; start += hop)
        {
            for (var n = 0; n < size; n++)
            {
                double v = 0;
                for (var c = 0; c < clip.Channels; c++) v += clip.Samples[(start + n) * clip.Channels + c];
                re[n] = v * (0.5 - 0.5 * Math.Cos(2 * Math.PI * n / size));
                im[n] = 0;
            }
            Fft(re, im);
            for (var k = 0; k < size / 2; k++) spectrum[k] += Math.Sqrt(re[k] * re[k] + im[k] * im[k]);
        }
        double weighted = 0, total = 0;
        for (var k = 0; k < spectrum.Length; k++)
        {
            weighted += spectrum[k] * k * clip.SampleRate / (double)size;
            total += spectrum[k];
        }
        return total > 0 ? weighted / total : 0;
    }

    /// <summary>In-place iterative radix-2 FFT.</summary>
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
