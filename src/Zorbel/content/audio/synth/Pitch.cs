namespace Zorbel.Content;

/// <summary>Equal-tempered pitch: MIDI note numbers (60 = middle C) to hertz.</summary>
public static class Pitch
{
    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
