using Zorbel.Engine.Core;

namespace Zorbel.Engine.Audio;

/// <summary>The vibration entry point: a pulse on the current runtime's vibration backend.</summary>
public static class Haptics
{
    /// <summary>A short pulse; <paramref name="strength"/> from 0 to 1 (clamped), <paramref name="seconds"/> at least 0.</summary>
    public static void Vibrate(float strength = 1f, float seconds = 0.05f)
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        runtime.Vibration.Vibrate(Math.Clamp(strength, 0f, 1f), Math.Max(0f, seconds));
    }

    /// <summary>The light haptic tick of a button or a small event.</summary>
    public static void LightPulse() => Vibrate(0.3f, 0.02f);
}
