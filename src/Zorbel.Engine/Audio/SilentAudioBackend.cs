using Zorbel.Engine.Core;

namespace Zorbel.Engine.Audio;

/// <summary>
/// The backend when there is no sound device (and in headless tests): nothing is heard, but every
/// voice keeps its position and playing state by the frame time, as a real device would.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Runtime _runtime;
    private readonly List<SilentVoice> _voices = new();

    public SilentAudioBackend(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddPreUpdate(Advance);
    }

    public bool IsAvailable => false;

    public int LiveVoiceCount => _voices.Count;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new SilentVoice(clip, this);
        _voices.Add(voice);
        return voice;
    }

    internal void Forget(SilentVoice voice) => _voices.Remove(voice);

    private void Advance()
    {
        var dt = _runtime.Time.UnscaledDeltaTime;
        for (var i = _voices.Count - 1; i >= 0; i--) _voices[i].Advance(dt);
    }
}
