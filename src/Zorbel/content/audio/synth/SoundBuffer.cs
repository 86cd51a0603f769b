using Zorbel.Engine.Audio;

namespace Zorbel.Content;

/// <summary>A float PCM buffer being synthesised: mono, or interleaved stereo, at 44.1 kHz.</summary>
public sealed class SoundBuffer
{
    public const int Rate = 44100;

    public SoundBuffer(double seconds, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Channels = channels;
        Frames = Math.Max(1, ToFrames(seconds));
        Samples = new float[Frames * channels];
    }

    public int Channels { get; }
    public int Frames { get; }
    public float[] Samples { get; }
    public double Seconds => Frames / (double)Rate;

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Equal-power gains of a pan position (−1 left … 1 right).</summary>
    public static (float Left, float Right) Pan(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>Adds one mono value at a frame; a stereo buffer spreads it with the given pan gains.</summary>
    public void Add(int frame, float value, (float Left, float Right) pan)
    {
        if ((uint)frame >= (uint)Frames) return;
        if (Channels == 1)
        {
            Samples[frame] += value;
            return;
        }
        Samples[frame * 2] += value * pan.Left;
        Samples[frame * 2 + 1] += value * pan.Right;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at <paramref name="target"/> (linear).</summary>
    public void NormalizePeak(float target)
    {
        var peak = Peak();
        if (peak <= 0f) return;
        Scale(target / peak);
    }

    public void Scale(float gain)
    {
        var s = Samples;
        for (var i = 0; i < s.Length; i++) s[i] *= gain;
    }

    /// <summary>Short linear ramps at both ends, so a clip never starts or stops on a step.</summary>
    public void FadeEdges(double fadeIn = 0.002, double fadeOut = 0.01)
    {
        var inFrames = Math.Min(Frames, ToFrames(fadeIn));
        var outFrames = Math.Min(Frames, ToFrames(fadeOut));
        for (var f = 0; f < inFrames; f++) ScaleFrame(f, f / (float)inFrames);
        for (var f = 0; f < outFrames; f++) ScaleFrame(Frames - 1 - f, f / (float)outFrames);
    }

    private void ScaleFrame(int frame, float gain)
    {
        for (var c = 0; c < Channels; c++) Samples[frame * Channels + c] *= gain;
    }

    public AudioClip ToClip(string name) => new(name, Samples, Rate, Channels);
}
