using Zorbel.Engine.Assets;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>Puts the synthesised sounds where the game looks for them: clips at "Zorbel/audio/" + name, and the sound table for the audio manager.</summary>
public static class ZorbelSounds
{
    /// <summary>
    /// Registers every clip of the bank under the game folder's "audio/" resources; each effect is
    /// made on its first load, and with a <paramref name="music"/> cache the pieces stream from it.
    /// </summary>
    public static void RegisterClips(Runtime runtime, string gameFolder, MusicCache? music = null)
    {
        var bank = Zorbel_SoundBank.Shared;
        bank.Music = music;
        foreach (var name in Zorbel_SoundBank.Names)
        {
            var clipName = name;
            if (music is not null && music.Has(clipName))
            {
                AudioClip? streamed = null;
                runtime.Resources.RegisterClip(gameFolder + "/audio/" + clipName, () => streamed ??= music.Clip(clipName)!);
            }
            else runtime.Resources.RegisterClip(gameFolder + "/audio/" + clipName, () => bank.GetClip(clipName)!);
        }
    }

    /// <summary>Hands the sound table to the audio manager (the loading scene's first step); music starts later with the rotation.</summary>
    public static void InitAudioManager() => TamselSDK_AudioMgr.GetInstance().Init(BuildSoundTable(), false, false, false);

    /// <summary>The game's sound table: every effect as a one-shot with its volume and interval, then the five rotation tracks.</summary>
    public static OrderedDictionary<string, TamselSDK_musInfo> BuildSoundTable()
    {
        var table = new OrderedDictionary<string, TamselSDK_musInfo>(StringComparer.Ordinal);
        foreach (var entry in ZorbelSoundTable.Effects)
            table[entry.Name] = new TamselSDK_musInfo(entry.Volume, false, false, entry.Interval, null, null, false, "");
        foreach (var entry in ZorbelSoundTable.Music)
            table[entry.Name] = new TamselSDK_musInfo(entry.Volume, null, false);
        return table;
    }
}
