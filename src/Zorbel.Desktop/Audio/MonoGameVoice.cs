/*
 * Plays one clip through a device instance that is rebuilt, not moved, whenever playback must
 * begin elsewhere or with another loop flag. Play, Loop and Position go through Restart, which
 * uses the clip's shared effect from the backend or cuts a tail of its own, then resets the
 * stopwatch and registers the voice. From then on the backend's Tick reaches it each frame, until
 * Dispose untracks it.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;
using Zorbel.Engine.Audio;

namespace Zorbel.Desktop.Audio;

/// <summary>
/// One playing clip on the sound device. The device tells nothing of a playing position, so the
/// voice keeps it with a stopwatch; setting it restarts playback from there (a looping voice then
/// plays the rest and loops from the start again).
/// </summary>
public sealed class MonoGameVoice : IAudioVoice
{
    private readonly MonoGameAudioBackend _backend;
    private readonly AudioClip _clip;
    private readonly Stopwatch _played = new();
    private SoundEffectInstance? _instance;
    private SoundEffect? _tail;
    /// <summary>
    /// Clip time in seconds at which the stopwatch read zero; Position adds the elapsed time to it.
    /// </summary>
    private float _offset;
    private float _volume = 1f;
    private bool _loop;
    private bool _paused;

    internal MonoGameVoice(MonoGameAudioBackend backend, AudioClip clip)
    {
        _backend = backend;
        _clip = clip;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_instance is not null) _instance.Volume = _volume;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            // The device only takes the loop flag before playing: restart where we are.
            if (IsPlaying) Restart(Position);
        }
    }

    public bool IsPlaying => _instance is { State: SoundState.Playing };

    public float Position
    {
        get
        {
            var length = _clip.Length;
            if (length <= 0) return 0;
            var t = _offset + (float)_played.Elapsed.TotalSeconds;
            // With a 10 s clip, offset 8 and 3 s elapsed, a looping voice reports 1 and any other
            // stays at 10.
            return _loop ? t % length : Math.Min(t, length);
        }
        set
        {
            var p = Math.Clamp(value, 0f, _clip.Length);
            if (IsPlaying || _paused) Restart(p, startPaused: _paused);
            else
            {
                _offset = p;
                _played.Reset();
            }
        }
    }

    /// <summary>
    /// A position set before the first Play is honoured; once an instance exists, even a played-out
    /// or paused one, Play begins at 0.
    /// </summary>
    public void Play() => Restart(_instance is null && !_paused ? _offset : 0f);

    public void Pause()
    {
        if (!IsPlaying) return;
        _instance!.Pause();
        _played.Stop();
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused || _instance is null) return;
        _instance.Resume();
        _played.Start();
        _paused = false;
    }

    public void Stop()
    {
        _instance?.Stop();
        DropInstance();
        _offset = 0;
        _played.Reset();
        _paused = false;
    }

    /// <summary>Called each frame: a looping voice that played a tail from a set position continues from the start.</summary>
    internal void Tick()
    {
        // A tail is played unlooped, so its end shows as Stopped; restarting at 0 drops the tail
        // and lets the full effect loop by itself.
        if (_tail is not null && _loop && _instance is { State: SoundState.Stopped } && !_paused) Restart(0f);
    }

    private void Restart(float from, bool startPaused = false)
    {
        _instance?.Stop();
        DropInstance();
        var full = _backend.EffectFor(_clip);
        if (from > 0.0005f)
        {
            var align = _clip.Channels * 2;
            // The cast drops the part frame before multiplying, so the cut never splits a sample
            // or swaps channels: 1.5 s of 44100 Hz stereo is frame 66150, byte 264600.
            var start = Math.Clamp((int)(from * _clip.SampleRate) * align, 0, _backend.PcmFor(_clip).Length);
            var pcm = _backend.PcmFor(_clip);
            var count = pcm.Length - start;
            if (count >= align)
            {
                _tail = new SoundEffect(pcm, start, count, _clip.SampleRate, _clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono, 0, 0);
                _instance = _tail.CreateInstance();
            }
        }
        _instance ??= full.CreateInstance();
        // Looping the tail would repeat only the end of the clip, so Tick takes over there.
        _instance.IsLooped = _loop && _tail is null;
        _instance.Volume = _volume;
        _offset = from;
        _played.Reset();
        _instance.Play();
        _backend.Track(this);
        if (startPaused)
        {
            _instance.Pause();
            _paused = true;
        }
        else
        {
            _played.Start();
            _paused = false;
        }
    }

    private void DropInstance()
    {
        // The instance goes before the tail it plays from; the full effect stays, as the backend
        // owns it.
        _instance?.Dispose();
        _instance = null;
        _tail?.Dispose();
        _tail = null;
    }

    public void Dispose()
    {
        Stop();
        _backend.Untrack(this);
    }
}
