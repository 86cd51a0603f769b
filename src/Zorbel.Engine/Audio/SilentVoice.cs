/*
 * Simulates playback with no device: SilentAudioBackend passes the unscaled frame time to Advance,
 * which moves the play head only while IsPlaying is set. Pause keeps the head where it is, Stop
 * rewinds it to zero, and Dispose also takes the voice off the backend's list so it is advanced no
 * more.
 */
namespace Zorbel.Engine.Audio;

/// <summary>A voice of the <see cref="SilentAudioBackend"/>: a play head moved by frame time.</summary>
internal sealed class SilentVoice(AudioClip clip, SilentAudioBackend backend) : IAudioVoice
{
    private float _position;
    private bool _disposed;

    public AudioClip Clip { get; } = clip;
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    public float Position
    {
        get => _position;
        set => _position = Math.Clamp(value, 0f, Clip.Length);
    }

    public void Play()
    {
        if (_disposed) return;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused || _disposed) return;
        IsPaused = false;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _position = 0f;
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying) return;
        var length = Clip.Length;
        _position += seconds;
        if (_position < length) return;
        // On a looping 2 s clip, a head at 1.9 moved by 0.3 wraps from 2.2 to 0.2. A zero-length
        // clip stops instead, as its remainder would be NaN.
        if (Loop && length > 0f) _position %= length;
        else Stop();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Stop();
        backend.Forget(this);
    }
}
