namespace Zorbel.Content;

/// <summary>A one-pole low-pass: the gentlest tone control, used to round off pads and noise.</summary>
public struct OnePole
{
    private double _coefficient;
    private double _state;

    public OnePole(double cutoff) => _coefficient = Coefficient(cutoff);

    public void SetCutoff(double cutoff) => _coefficient = Coefficient(cutoff);

    public double Process(double x)
    {
        _state += _coefficient * (x - _state);
        return _state;
    }

    private static double Coefficient(double cutoff) =>
        1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, SoundBuffer.Rate * 0.45) / SoundBuffer.Rate);
}
