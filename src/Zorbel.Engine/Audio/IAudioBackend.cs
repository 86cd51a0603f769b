namespace Zorbel.Engine.Audio;

/// <summary>The sound device seam: the desktop fills it with its audio; headless uses a silent one.</summary>
public interface IAudioBackend
{
    /// <summary>False when there is no device; voices then play silently.</summary>
    bool IsAvailable { get; }

    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One playing instance of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }
    /// <summary>Playback position in seconds.</summary>
    float Position { get; set; }
    void Play();
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>The vibration seam (a gamepad rumble on the desktop, nothing when none is connected).</summary>
public interface IVibrationBackend
{
    /// <summary>A short pulse; <paramref name="strength"/> from 0 to 1.</summary>
    void Vibrate(float strength, float seconds);
}
