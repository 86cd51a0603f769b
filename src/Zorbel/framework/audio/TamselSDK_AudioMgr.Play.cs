using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public partial class TamselSDK_AudioMgr
{
    /// <summary>
    /// Plays the named sound. Ignored while the name is inside its restart interval, for a name not
    /// in the table (with a warning), for music that is already playing, and when its switch is off
    /// (then no interval lock is taken either). New music stops any other music first.
    /// <paramref name="callBack"/> receives the new source.
    /// </summary>
    public void PlayAudio(string name, Action<AudioSource>? callBack = null, string? path = null)
    {
        if (intervalNoArrivedAudioName.Contains(name)) return;
        if (!audioInfo.TryGetValue(name, out var info))
        {
            Log.Warning(NotInitWarningStart + name + NotInitWarningEnd);
            return;
        }
        if (audioObj is null || audioObj.IsDestroyed)
        {
            audioObj = new GameObject("Sound");
            GameObject.DontDestroyOnLoad(audioObj);
        }
        ObtainClip(name, info, path, clip => StartSource(name, info, clip, callBack));
    }

    /// <summary><see cref="PlayAudio"/> after <paramref name="delayTime"/> seconds of game time.</summary>
    public void PlayAudioDelayTime(float delayTime, string name, Action<AudioSource>? callBack = null) =>
        TamselSDKTimer.Once(delayTime, () => PlayAudio(name, callBack), GameObject);

    /// <summary>Passes the length of the named sound's clip in seconds.</summary>
    public void GetAudioTime(string name, Action<float> resovel)
    {
        if (!audioInfo.TryGetValue(name, out var info))
        {
            Log.Warning(NotInitWarningStart + name + NotInitWarningEnd);
            return;
        }
        ObtainClip(name, info, null, clip => resovel(clip.Length));
    }

    /// <summary>Loads the clip of every record that has none.</summary>
    public void loadClip()
    {
        var res = TamselSDK_ResMgr.GetInstance();
        foreach (var (name, info) in audioInfo)
        {
            if (info.clip is not null) continue;
            info.clip = info.dirName == ""
                ? res.Load<AudioClip>("audio/" + name)
                : res.LoadByPath<AudioClip>(info.dirName + "/audio/" + name);
        }
    }

    private void StartSource(string name, TamselSDK_musInfo info, AudioClip clip, Action<AudioSource>? callBack)
    {
        if (info.isMus && FirstSourceOf(name) is not null) return;
        if (info.isMus ? musicStateIsOn : soundStatueIsOn)
        {
            // One piece of music at a time: a new one replaces whatever music still sounds.
            if (info.isMus) StopAllAudio(TamselSDK_AudioType.Mus);
            var source = audioObj!.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = info.isLoop;
            source.Volume = VolumeOf(info);
            source.Play();
            audioList.Add(source);
            callBack?.Invoke(source);
            if (info.intervalTime > 0)
            {
                intervalNoArrivedAudioName.Add(name);
                StartCoroutine(ReleaseIntervalLock(name, info.intervalTime));
            }
        }
        if (info.isMus && musicStateIsOn) Log.Info("play---muisc:" + name);
    }

    /// <summary>The record's clip, else from its bundle, else from resources ("audio/" + name or the given path). A clip loaded here is not kept in the record.</summary>
    private static void ObtainClip(string name, TamselSDK_musInfo info, string? path, Action<AudioClip> then)
    {
        if (info.clip is not null)
        {
            then(info.clip);
            return;
        }
        Action<AudioClip?> deliver = clip =>
        {
            if (clip is not null) then(clip);
        };
        if (!string.IsNullOrEmpty(info.ABName))
        {
            if (info.isAsyn) TamselSDK_ABLoadMgr.GetInstance().LoadAsyn(name, info.ABName, deliver);
            else TamselSDK_ABLoadMgr.GetInstance().Load(name, info.ABName, deliver);
            return;
        }
        var res = TamselSDK_ResMgr.GetInstance();
        if (info.isAsyn)
        {
            if (path is not null) res.LoadAsyncByPath(path, deliver);
            else res.LoadAsync("audio/" + name, deliver);
            return;
        }
        var loaded = path is not null ? res.LoadByPath<AudioClip>(path) : res.Load<AudioClip>("audio/" + name);
        if (loaded is null) Log.Warning((path ?? TamselSDK_ResMgr.PathOf("audio/" + name)) + TamselSDK_ResMgr.NotFoundWarning);
        deliver(loaded);
    }
}
