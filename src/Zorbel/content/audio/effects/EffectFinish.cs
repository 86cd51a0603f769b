namespace Zorbel.Content;

/// <summary>The last step of every effect: soft edges and a designed peak level.</summary>
internal static class EffectFinish
{
    public static SoundBuffer Done(SoundBuffer buffer, double peakDb = -3)
    {
        buffer.FadeEdges(0.0015, Math.Min(0.04, buffer.Seconds * 0.2));
        buffer.NormalizePeak((float)Math.Pow(10, peakDb / 20));
        return buffer;
    }
}
