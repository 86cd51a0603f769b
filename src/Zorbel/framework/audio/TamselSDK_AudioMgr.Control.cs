/*
 * Stops, pauses, resumes and re-levels the sources that StartSource put in audioList. Pausing adds
 * a source to audioPauseList and stores its position in the audioInfo record found by clip name,
 * not on the source, so sources of one clip share a single resume point. Stopping clears that
 * point and takes the source off both lists before destroying it.
 */
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public partial class TamselSDK_AudioMgr
{
    /// <summary>Stops and removes the first source playing <paramref name="name"/>.</summary>
    public void StopAudio(string name)
    {
        var source = FirstSourceOf(name);
        if (source is null) return;
        if (audioInfo.TryGetValue(name, out var info)) info.curPlayTime = 0f;
        audioPauseList.Remove(source);
        audioList.Remove(source);
        source.Stop();
        GameObject.Destroy(source);
    }

    /// <summary>Pauses the first source playing <paramref name="name"/>, remembering where it was.</summary>
    public void PauseSound(string name)
    {
        var source = FirstSourceOf(name);
        if (source is null) return;
        Pause(source);
    }

    /// <summary>Restarts the first source of <paramref name="name"/> where it was paused; it stays on the paused list.</summary>
    public void ResumeSound(string name)
    {
        var source = FirstSourceOf(name);
        if (source is null) return;
        Restart(source);
    }

    public void StopAllAudio(TamselSDK_AudioType audioType)
    {
        // Runs backwards because RemoveAt shifts the later entries down. A source already
        // destroyed is still taken off both lists, but not stopped again.
        for (var i = audioList.Count - 1; i >= 0; i--)
        {
            var source = audioList[i];
            if (!IsOfKind(source, audioType)) continue;
            audioPauseList.Remove(source);
            if (audioInfo.TryGetValue(ClipName(source), out var info)) info.curPlayTime = 0f;
            audioList.RemoveAt(i);
            if (source.IsDestroyed) continue;
            source.Stop();
            GameObject.Destroy(source);
        }
    }

    public void PauseAllAudio(TamselSDK_AudioType audioType)
    {
        foreach (var source in audioList)
            if (!source.IsDestroyed && IsOfKind(source, audioType)) Pause(source);
    }

    /// <summary>
    /// Only sources restarted here leave the paused list; those of another kind, or already playing
    /// again, stay on it.
    /// </summary>
    public void ResumeAllSound(TamselSDK_AudioType audioType)
    {
        for (var i = audioPauseList.Count - 1; i >= 0; i--)
        {
            var source = audioPauseList[i];
            if (source.IsDestroyed || !IsOfKind(source, audioType) || source.IsPlaying) continue;
            Restart(source);
            audioPauseList.RemoveAt(i);
        }
    }

    /// <summary>Sets the master volume and applies it to every source.</summary>
    public void ChangeAudioValue(float value)
    {
        // ApplyMixVolumes passes the current master volume back in, just to have each source's
        // volume worked out anew.
        audioValue = value;
        foreach (var source in audioList)
        {
            if (source.IsDestroyed) continue;
            source.Volume = VolumeOf(source);
        }
    }

    private void Pause(AudioSource source)
    {
        if (audioInfo.TryGetValue(ClipName(source), out var info)) info.curPlayTime = source.Time;
        if (!audioPauseList.Contains(source)) audioPauseList.Add(source);
        source.Pause();
    }

    /// <summary>
    /// The position is set after Play, and is 0 when the clip has no record. Taking the source off
    /// the paused list is left to the caller.
    /// </summary>
    private void Restart(AudioSource source)
    {
        var at = audioInfo.TryGetValue(ClipName(source), out var info) ? info.curPlayTime : 0f;
        source.Play();
        source.Time = at;
    }
}
