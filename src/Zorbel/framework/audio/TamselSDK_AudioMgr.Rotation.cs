using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public partial class TamselSDK_AudioMgr
{
    /// <summary>
    /// Plays rotation track <paramref name="curBgInd"/> (the first when past the last) once; a timer of
    /// the clip's length then moves on to the next, round and round while the music is on.
    /// </summary>
    public void PlayBgTakeTurns(int curBgInd)
    {
        if (BgTakeTurnsAudioName.Count == 0) return;
        if (curBgInd >= BgTakeTurnsAudioName.Count || curBgInd < 0) curBgInd = 0;
        BgTakeTurnsInd = curBgInd;
        PlayAudio(BgTakeTurnsAudioName[curBgInd], source =>
        {
            var length = source.Clip?.Length ?? 0f;
            Log.Info(length + "-----delaytime");
            clearTimer();
            TurnsAudioTimerId = TamselSDKTimer.Once(length, OnRotationTrackEnded);
        });
    }

    public void StopBgTakeTurns()
    {
        if (BgTakeTurnsAudioName.Count == 0) return;
        StopAudio(CurrentTrack);
        clearTimer();
    }

    /// <summary>Pauses the current track. Its timer runs on unless a delay callback has been set.</summary>
    public void PauseBgTakeTurns()
    {
        if (BgTakeTurnsAudioName.Count == 0) return;
        PauseSound(CurrentTrack);
        if (PlayBgTakeTurnsDelayTimeCallBack is not null) clearTimer();
    }

    /// <summary>Resumes the current track where it was paused and times the rest of it; with none, optionally starts over.</summary>
    public void ResumeBgTakeTurns(bool isPlayIfHaveNo)
    {
        if (BgTakeTurnsAudioName.Count == 0) return;
        var name = CurrentTrack;
        var source = FirstSourceOf(name);
        if (source is null)
        {
            if (isPlayIfHaveNo) PlayBgTakeTurns(0);
            return;
        }
        var at = audioInfo.TryGetValue(name, out var info) ? info.curPlayTime : 0f;
        source.Play();
        source.Time = at;
        clearTimer();
        TurnsAudioTimerId = TamselSDKTimer.Once(Math.Max(0f, (source.Clip?.Length ?? 0f) - at), OnRotationTrackEnded);
    }

    public void clearTimer()
    {
        if (TurnsAudioTimerId <= 0) return;
        TamselSDKTimer.removeTimer(TurnsAudioTimerId);
        TurnsAudioTimerId = -1;
    }

    private string CurrentTrack => BgTakeTurnsAudioName[Math.Clamp(BgTakeTurnsInd, 0, BgTakeTurnsAudioName.Count - 1)];

    private void OnRotationTrackEnded()
    {
        TurnsAudioTimerId = -1;
        StopBgTakeTurns();
        PlayBgTakeTurns(BgTakeTurnsInd + 1);
    }
}
