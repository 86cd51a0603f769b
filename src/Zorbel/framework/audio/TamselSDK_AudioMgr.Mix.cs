using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public partial class TamselSDK_AudioMgr
{
    /// <summary>The player's music volume (0 to 1), on top of each entry's own volume and the master volume.</summary>
    [SerializeField] internal float musicVolume = 1f;

    /// <summary>The player's sound-effect volume (0 to 1).</summary>
    [SerializeField] internal float soundVolume = 1f;

    /// <summary>Sets both mix volumes and applies them to every playing source.</summary>
    public void ApplyMixVolumes(float music, float sound)
    {
        musicVolume = music;
        soundVolume = sound;
        ChangeAudioValue(audioValue);
    }

    /// <summary>The volume a source of <paramref name="info"/> plays at.</summary>
    private float VolumeOf(TamselSDK_musInfo info) => info.vol * audioValue * (info.isMus ? musicVolume : soundVolume);

    private float VolumeOf(AudioSource source) =>
        audioInfo.TryGetValue(ClipName(source), out var info) ? VolumeOf(info) : audioValue * soundVolume;
}
