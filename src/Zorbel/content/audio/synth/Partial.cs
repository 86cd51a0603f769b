namespace Zorbel.Content;

/// <summary>One mode of a struck body: frequency ratio to the fundamental, level and decay time constant (seconds).</summary>
public readonly record struct Partial(double Ratio, double Amplitude, double Decay);
