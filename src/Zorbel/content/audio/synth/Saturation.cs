namespace Zorbel.Content;

/// <summary>Soft saturation: adds weight to booms without hard clipping.</summary>
public static class Saturation
{
    public static void Apply(SoundBuffer buffer, float drive)
    {
        var s = buffer.Samples;
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) / norm;
    }
}
