namespace Zorbel.Content;

/// <summary>Amplitude shapes over time (seconds from the note's start).</summary>
public static class Envelope
{
    /// <summary>A smooth rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float AttackDecay(double t, double attack, double decay)
    {
        if (t < 0) return 0f;
        if (t < attack) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / attack));
        return (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Classic ADSR with a gate of <paramref name="gate"/> seconds; the release falls exponentially from wherever the gate closed.</summary>
    public static float Adsr(double t, double attack, double decay, float sustain, double release, double gate)
    {
        if (t < 0) return 0f;
        if (t >= gate) return HeldLevel(gate, attack, decay, sustain) * (float)Math.Exp(-(t - gate) / (release / 4.0));
        return HeldLevel(t, attack, decay, sustain);
    }

    private static float HeldLevel(double t, double attack, double decay, float sustain)
    {
        if (t < attack) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / attack));
        return sustain + (1f - sustain) * (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>How long an exponential fall with constant <paramref name="decay"/> takes to reach −80 dB.</summary>
    public static double Tail(double decay) => decay * 9.2;
}
