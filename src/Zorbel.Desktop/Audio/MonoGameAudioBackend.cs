using Microsoft.Xna.Framework.Audio;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through MonoGame's sound device (OpenAL). Each clip is turned into a
/// 16-bit sound once and kept on the clip. Without a sound device every voice is silent and one
/// line says so.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Prepared(byte[] pcm, SoundEffect effect)
    {
        public readonly byte[] Pcm = pcm;
        public readonly SoundEffect Effect = effect;
    }

    private readonly List<MonoGameVoice> _voices = new();
    private readonly List<StreamingVoice> _streams = new();
    private readonly List<SoundEffect> _effects = new();

    public MonoGameAudioBackend()
    {
        IsAvailable = Probe(out var reason);
        if (!IsAvailable) Log.Warning($"no audio device ({reason}): the game runs silent");
    }

    public bool IsAvailable { get; }

    public IAudioVoice CreateVoice(AudioClip clip) =>
        !IsAvailable ? new SilentVoice(clip)
        : clip.Stream is not null ? new StreamingVoice(this, clip)
        : new MonoGameVoice(this, clip);

    /// <summary>Once a frame: lets voices that must continue in a new buffer do so.</summary>
    public void Tick()
    {
        for (var i = _voices.Count - 1; i >= 0; i--) _voices[i].Tick();
        for (var i = _streams.Count - 1; i >= 0; i--) _streams[i].Tick();
    }

    internal SoundEffect EffectFor(AudioClip clip) => Prepare(clip).Effect;

    internal byte[] PcmFor(AudioClip clip) => Prepare(clip).Pcm;

    internal void Track(MonoGameVoice voice)
    {
        if (!_voices.Contains(voice)) _voices.Add(voice);
    }

    internal void Untrack(MonoGameVoice voice) => _voices.Remove(voice);

    internal void Track(StreamingVoice voice)
    {
        if (!_streams.Contains(voice)) _streams.Add(voice);
    }

    internal void Untrack(StreamingVoice voice) => _streams.Remove(voice);

    private Prepared Prepare(AudioClip clip)
    {
        if (clip.BackendHandle is Prepared p) return p;
        var pcm = Pcm16.FromFloat(clip.Samples);
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        // A sound needs whole sample frames; pad a clip whose length does not divide evenly.
        var frame = clip.Channels * 2;
        if (pcm.Length % frame != 0 || pcm.Length == 0) Array.Resize(ref pcm, Math.Max(frame, pcm.Length + frame - pcm.Length % frame));
        var effect = new SoundEffect(pcm, clip.SampleRate, channels);
        _effects.Add(effect);
        p = new Prepared(pcm, effect);
        clip.BackendHandle = p;
        return p;
    }

    private static bool Probe(out string reason)
    {
        try
        {
            // Touching the master volume starts the device; a missing one throws here.
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            reason = "";
            return true;
        }
        catch (NoAudioHardwareException e)
        {
            reason = e.Message;
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            reason = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) v.Dispose();
        foreach (var v in _streams.ToArray()) v.Dispose();
        foreach (var e in _effects) e.Dispose();
        _effects.Clear();
    }
}
