using Zorbel.Engine.Audio;

namespace Zorbel.Framework;

/// <summary>One row of the sound table: how a named sound plays, and its clip once loaded.</summary>
public class TamselSDK_musInfo
{
    public float vol = 1f;
    public bool isLoop;
    public bool isMus;
    public AudioClip? clip;
    public float curPlayTime;
    public float intervalTime;
    public bool isBgTakeTurns;
    public string? ABName;
    public bool isAsyn;
    public string dirName = "";

    /// <summary>A sound effect (or any one-off sound) with its volume and restart interval.</summary>
    public TamselSDK_musInfo(float vol, bool isLoop, bool isMus, float intervalTime, AudioClip? clip = null,
        string? ABName = null, bool isAsyn = false, string dirName = "")
    {
        this.vol = vol;
        this.isLoop = isLoop;
        this.isMus = isMus;
        this.intervalTime = intervalTime;
        this.clip = clip;
        this.ABName = ABName;
        this.isAsyn = isAsyn;
        this.dirName = dirName;
    }

    /// <summary>Full volume, no interval, loaded from resources at once.</summary>
    public TamselSDK_musInfo(bool isMus, bool isLoop, string dirName = "")
    {
        this.isMus = isMus;
        this.isLoop = isLoop;
        this.dirName = dirName;
    }

    /// <summary>A background track that takes turns with the others: music, not looped, no interval.</summary>
    public TamselSDK_musInfo(float vol, string? ABName = null, bool isAsyn = false)
    {
        this.vol = vol;
        this.ABName = ABName;
        this.isAsyn = isAsyn;
        isBgTakeTurns = true;
        isMus = true;
    }
}
