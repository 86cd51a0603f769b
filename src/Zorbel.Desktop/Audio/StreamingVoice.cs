using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Audio;

/// <summary>
/// A streamed clip on the sound device: the PCM is read from its source a quarter second at a
/// time and queued a few chunks ahead, once a frame, so a long piece never sits in memory. A
/// source that is not ready yet (the piece still renders) keeps the voice waiting in silence; it
/// starts as soon as the source opens. The position is kept with a stopwatch, as the device tells
/// none.
/// </summary>
public sealed class StreamingVoice : IAudioVoice
{
    private const int ChunkFrames = SoundRate / 4;
    private const int QueuedChunks = 3;
    private const int SoundRate = 44100;
    private readonly MonoGameAudioBackend _backend;
    private readonly AudioClip _clip;
    private readonly byte[] _chunk;
    private readonly Stopwatch _played = new();
    private DynamicSoundEffectInstance? _instance;
    private Stream? _stream;
    private float _offset;
    private float _volume = 1f;
    private bool _loop;
    private bool _wanted;
    private bool _paused;
    private bool _ended;

    internal StreamingVoice(MonoGameAudioBackend backend, AudioClip clip)
    {
        _backend = backend;
        _clip = clip;
        _chunk = new byte[ChunkFrames * clip.Channels * 2];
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

    public bool Loop { get => _loop; set => _loop = value; }

    /// <summary>Playing, or waiting for its source to start playing.</summary>
    public bool IsPlaying => _wanted && !_paused;

    public float Position
    {
        get
        {
            var length = _clip.Length;
            if (length <= 0) return 0;
            var t = _offset + (float)_played.Elapsed.TotalSeconds;
            return _loop ? t % length : Math.Min(t, length);
        }
        set
        {
            _offset = Math.Clamp(value, 0f, _clip.Length);
            _played.Reset();
            if (_instance is not null) Start();
        }
    }

    public void Play()
    {
        if (!_wanted && !_paused) _offset = Math.Min(_offset, _clip.Length);
        else _offset = 0;
        _played.Reset();
        _wanted = true;
        _paused = false;
        _backend.Track(this);
        Start();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        _instance?.Pause();
        _played.Stop();
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        if (_instance is null) Start();
        else
        {
            _instance.Resume();
            _played.Start();
        }
    }

    public void Stop()
    {
        Close();
        _wanted = false;
        _paused = false;
        _offset = 0;
        _played.Reset();
    }

    /// <summary>Once a frame: starts a waiting voice, keeps the queue filled, ends a played-out one.</summary>
    internal void Tick()
    {
        if (!_wanted || _paused) return;
        if (_instance is null)
        {
            Start();
            return;
        }
        Fill();
        if (_ended && _instance.PendingBufferCount == 0) Stop();
    }

    private void Start()
    {
        Close();
        if (!_wanted || _paused) return;
        _stream = _clip.Stream!.TryOpen();
        if (_stream is null) return;
        var frame = Math.Clamp((long)(_offset * _clip.SampleRate), 0, _clip.Frames);
        try { _stream.Position = frame * _clip.Channels * 2; }
        catch (IOException e)
        {
            Log.Error($"music '{_clip.Name}' cannot be read: {e.Message}");
            Close();
            _wanted = false;
            return;
        }
        _instance = new DynamicSoundEffectInstance(_clip.SampleRate, _clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Volume = _volume };
        _ended = false;
        Fill();
        _instance.Play();
        _played.Restart();
    }

    private void Fill()
    {
        while (!_ended && _instance!.PendingBufferCount < QueuedChunks)
        {
            var count = ReadChunk();
            if (count > 0) _instance.SubmitBuffer(_chunk, 0, count);
            if (count < _chunk.Length && !_loop) _ended = true;
            if (count == 0 && !_ended) return;
        }
    }

    /// <summary>Reads up to one chunk of whole frames; a looping voice wraps to the start at the end.</summary>
    private int ReadChunk()
    {
        var filled = 0;
        var frameBytes = _clip.Channels * 2;
        for (var wraps = 0; filled < _chunk.Length && wraps < 2;)
        {
            var n = _stream!.Read(_chunk, filled, _chunk.Length - filled);
            if (n > 0)
            {
                filled += n;
                continue;
            }
            if (!_loop) break;
            _stream.Position = 0;
            wraps++;
        }
        return filled - filled % frameBytes;
    }

    private void Close()
    {
        _instance?.Stop();
        _instance?.Dispose();
        _instance = null;
        _stream?.Dispose();
        _stream = null;
    }

    public void Dispose()
    {
        Stop();
        _backend.Untrack(this);
    }
}
