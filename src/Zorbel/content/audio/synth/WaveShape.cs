namespace Zorbel.Content;

/// <summary>The oscillator shapes a swept tone can use.</summary>
public enum WaveShape
{
    Sine,
    Triangle,
    SoftSquare,
    Pulse,
    Saw,
}
