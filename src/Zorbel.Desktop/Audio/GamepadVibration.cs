using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorbel.Engine.Audio;

namespace Zorbel.Desktop.Audio;

/// <summary>A light rumble on the first connected gamepad; nothing when none is connected.</summary>
public sealed class GamepadVibration : IVibrationBackend
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _stopAt = -1;

    public void Vibrate(float strength, float seconds)
    {
        if (seconds <= 0 || !GamePad.GetCapabilities(PlayerIndex.One).IsConnected) return;
        var s = Math.Clamp(strength, 0f, 1f);
        // Light: the small motor carries the pulse, the large one only a touch of it.
        if (GamePad.SetVibration(PlayerIndex.One, s * 0.3f, s * 0.7f)) _stopAt = _clock.Elapsed.TotalSeconds + seconds;
    }

    /// <summary>Once a frame: ends a pulse whose time is up.</summary>
    public void Tick()
    {
        if (_stopAt < 0 || _clock.Elapsed.TotalSeconds < _stopAt) return;
        _stopAt = -1;
        GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
    }
}
