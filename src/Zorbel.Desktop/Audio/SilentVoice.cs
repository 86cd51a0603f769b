using Zorbel.Engine.Audio;

namespace Zorbel.Desktop.Audio;

/// <summary>A voice when there is no sound device: it keeps its state so the game behaves the same, and plays nothing.</summary>
public sealed class SilentVoice(AudioClip clip) : IAudioVoice
{
    private float _position;

    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public float Position { get => _position; set => _position = Math.Clamp(value, 0f, clip.Length); }
    public void Play() { IsPlaying = true; }
    public void Pause() { IsPlaying = false; }
    public void Resume() { IsPlaying = true; }
    public void Stop() { IsPlaying = false; _position = 0; }
    public void Dispose() => Stop();
}
