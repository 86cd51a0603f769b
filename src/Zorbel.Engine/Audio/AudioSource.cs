using Zorbel.Engine.Core;

namespace Zorbel.Engine.Audio;

/// <summary>
/// Plays clips on a voice of the runtime's audio backend. The main clip plays with
/// <see cref="Play"/> (loop, volume, mute, pause, position); <see cref="PlayOneShot"/> layers
/// short sounds over it. Switching the object off pauses everything it plays and switching it on
/// again resumes it; destroying it stops and frees its voices.
/// </summary>
public sealed class AudioSource : Component
{
    [SerializeField] private AudioClip? clip;
    [SerializeField] private bool loop;
    [SerializeField] private float volume = 1f;
    [SerializeField] private bool mute;
    [SerializeField] private bool playOnAwake;

    private IAudioVoice? _voice;
    private AudioClip? _voiceClip;
    private bool _pausedByCall;
    private bool _pausedByObject;
    private readonly List<OneShot> _oneShots = new();

    private struct OneShot
    {
        public IAudioVoice Voice;
        public float Scale;
        public bool PausedByObject;
    }

    /// <summary>The main clip; changing it stops what was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            ReleaseVoice();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (_voice is not null) _voice.Loop = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    /// <summary>True while the main clip is heard (false when paused or stopped).</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>True while the main clip is paused by <see cref="Pause"/>.</summary>
    public bool IsPaused => _pausedByCall;

    /// <summary>The main clip's play head in seconds.</summary>
    public float Time
    {
        get => _voice?.Position ?? 0f;
        set
        {
            var voice = EnsureVoice();
            if (voice is not null) voice.Position = Math.Max(0f, value);
        }
    }

    /// <summary>One-shot sounds still playing.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>Plays the main clip from the start.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        var voice = EnsureVoice();
        if (voice is null) return;
        voice.Stop();
        voice.Position = 0f;
        voice.Loop = loop;
        _pausedByCall = false;
        _pausedByObject = false;
        ApplyVolume();
        voice.Play();
    }

    public void Pause()
    {
        if (_voice is not { IsPlaying: true }) return;
        _voice.Pause();
        _pausedByCall = true;
    }

    public void UnPause()
    {
        if (!_pausedByCall || _voice is null) return;
        _pausedByCall = false;
        if (IsActiveAndEnabled) _voice.Resume();
        else _pausedByObject = true;
    }

    /// <summary>Stops the main clip (its position returns to 0) and every one-shot.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _pausedByCall = false;
        _pausedByObject = false;
        for (var i = 0; i < _oneShots.Count; i++) _oneShots[i].Voice.Dispose();
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever this source plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !CanPlay()) return;
        var runtime = Runtime.Current;
        if (runtime is null) return;
        var voice = runtime.Audio.CreateVoice(shot);
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        voice.Loop = false;
        voice.Volume = EffectiveVolume(scale);
        voice.Play();
        _oneShots.Add(new OneShot { Voice = voice, Scale = scale });
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null && !_pausedByObject && !_pausedByCall)
        {
            Play();
            return;
        }
        if (_pausedByObject && _voice is not null && !_pausedByCall) _voice.Resume();
        _pausedByObject = false;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var shot = _oneShots[i];
            if (!shot.PausedByObject) continue;
            shot.Voice.Resume();
            shot.PausedByObject = false;
            _oneShots[i] = shot;
        }
    }

    protected override void OnDisable()
    {
        if (_voice is { IsPlaying: true })
        {
            _voice.Pause();
            _pausedByObject = true;
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var shot = _oneShots[i];
            if (!shot.Voice.IsPlaying) continue;
            shot.Voice.Pause();
            shot.PausedByObject = true;
            _oneShots[i] = shot;
        }
    }

    protected internal override void Update()
    {
        // Finished one-shots free their voices.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.Voice.IsPlaying || shot.PausedByObject) continue;
            shot.Voice.Dispose();
            _oneShots.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        Stop();
        ReleaseVoice();
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Can not play a disabled audio source ('{Name}')");
        return false;
    }

    private IAudioVoice? EnsureVoice()
    {
        if (clip is null) return null;
        if (_voice is not null && ReferenceEquals(_voiceClip, clip)) return _voice;
        ReleaseVoice();
        var runtime = Runtime.Current;
        if (runtime is null) return null;
        _voice = runtime.Audio.CreateVoice(clip);
        _voiceClip = clip;
        _voice.Loop = loop;
        _voice.Volume = EffectiveVolume(1f);
        return _voice;
    }

    private void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
        _voiceClip = null;
        _pausedByCall = false;
        _pausedByObject = false;
    }

    private float EffectiveVolume(float scale) => mute ? 0f : volume * scale;

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = EffectiveVolume(1f);
        for (var i = 0; i < _oneShots.Count; i++) _oneShots[i].Voice.Volume = EffectiveVolume(_oneShots[i].Scale);
    }
}
