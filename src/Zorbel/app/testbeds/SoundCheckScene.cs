using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.App;

/// <summary>
/// A diagnostic scene ("--scene SoundCheck" on the desktop): the audio manager plays "clearbubble"
/// at once and "bgm1" half a second later, by name, through the real audio device. A capture of the
/// device output proves the whole chain from the sound table to the speaker; a localized toast shows too.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "SoundCheck";
    public const string MusicLog = "soundcheck: bgm1 started";
    public const float MusicDelay = 0.5f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        ZorbelSounds.InitAudioManager();
        var audio = TamselSDK_AudioMgr.GetInstance();
        audio.PlayAudio("clearbubble");
        audio.PlayAudioDelayTime(MusicDelay, "bgm1", _ => Log.Info(MusicLog));
        // A localized toast asked for before any label has shown, as a failed video does.
        TamselSDK_CommonSimpleTool.ShowToast(Zorbel_i18nMgr.getString("videoFaild"));
    }
}
