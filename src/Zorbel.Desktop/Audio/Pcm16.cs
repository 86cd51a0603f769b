/*
 * Turns each sample into two bytes, low byte first, so empty input gives an empty array.
 */
namespace Zorbel.Desktop.Audio;

/// <summary>Float samples (−1..1) to little-endian 16-bit PCM, clipped.</summary>
public static class Pcm16
{
    public static byte[] FromFloat(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            // NaN becomes silence; 0.5 scales to 16383.5 and rounds to 16384, while -1 gives
            // -32767.
            var v = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            bytes[i * 2] = (byte)v;
            bytes[i * 2 + 1] = (byte)(v >> 8);
        }
        return bytes;
    }
}
