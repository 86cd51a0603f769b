using System.Globalization;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Audio;

/// <summary>Vibration where there is nothing to shake: the pulse is only written to the log.</summary>
public sealed class NoVibrationBackend : IVibrationBackend
{
    public int PulseCount { get; private set; }

    public void Vibrate(float strength, float seconds)
    {
        PulseCount++;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"[debug] vibrate {strength:0.##} for {seconds:0.###} s (no vibration device)"));
    }
}
