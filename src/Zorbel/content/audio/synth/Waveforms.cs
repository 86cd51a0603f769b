namespace Zorbel.Content;

/// <summary>Oscillator shapes of a phase in cycles (0 … 1). The rich shapes are band-limited or softened so nothing aliases harshly.</summary>
public static class Waveforms
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>A rounded square: a sine pushed through a soft clipper (brightness 1 = gentle, 6 = nearly square).</summary>
    public static double SoftSquare(double phase, double brightness) =>
        Math.Tanh(brightness * Sine(phase)) / Math.Tanh(brightness);

    /// <summary>A pulse wave with PolyBLEP corrections at both edges; <paramref name="step"/> is the phase advance per sample.</summary>
    public static double Pulse(double phase, double step, double width = 0.5)
    {
        var p = phase - Math.Floor(phase);
        var value = p < width ? 1.0 : -1.0;
        value += PolyBlep(p, step);
        var q = p - width;
        if (q < 0) q += 1;
        value -= PolyBlep(q, step);
        return value;
    }

    /// <summary>A sawtooth with a PolyBLEP correction.</summary>
    public static double Saw(double phase, double step)
    {
        var p = phase - Math.Floor(phase);
        return 2 * p - 1 - PolyBlep(p, step);
    }

    private static double PolyBlep(double p, double step)
    {
        if (p < step)
        {
            var x = p / step;
            return x + x - x * x - 1;
        }
        if (p > 1 - step)
        {
            var x = (p - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
