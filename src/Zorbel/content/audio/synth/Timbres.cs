namespace Zorbel.Content;

/// <summary>Mode tables of the struck instruments; decays shorten as the pitch rises, as real bars do.</summary>
public static class Timbres
{
    /// <summary>A rosewood bar: strong fundamental, the tuned fourth-harmonic overtone, a short knock.</summary>
    public static Partial[] Marimba(double frequency, double length = 1)
    {
        var d = length * Math.Clamp(220 / frequency, 0.35, 1.6);
        return [new(1, 1, 0.45 * d), new(3.93, 0.28, 0.11 * d), new(9.2, 0.08, 0.025 * d), new(0.5, 0.0, 0.1)];
    }

    /// <summary>Vibraphone-like metal bar: longer, purer ring.</summary>
    public static Partial[] Vibes(double frequency) =>
    [
        new(1, 1, 1.1 * Math.Clamp(330 / frequency, 0.4, 1.5)),
        new(3.98, 0.18, 0.25),
        new(9.9, 0.04, 0.05),
    ];

    /// <summary>A kalimba tine: bright attack with an inharmonic chirp.</summary>
    public static Partial[] Kalimba(double frequency) =>
    [
        new(1, 1, 0.6 * Math.Clamp(300 / frequency, 0.4, 1.5)),
        new(5.4, 0.22, 0.05),
        new(2.0, 0.1, 0.3),
    ];

    /// <summary>A hollow wooden block.</summary>
    public static readonly Partial[] Wood =
    [
        new(1, 1, 0.045), new(2.57, 0.55, 0.025), new(4.3, 0.3, 0.014), new(6.9, 0.15, 0.008),
    ];

    /// <summary>A small glass or crystal body: high, sparse, ringing modes.</summary>
    public static readonly Partial[] Glass =
    [
        new(1, 1, 0.22), new(2.32, 0.6, 0.14), new(4.25, 0.4, 0.07), new(6.63, 0.22, 0.04),
    ];
}
