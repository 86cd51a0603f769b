using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Tests.Scene;

/// <summary>
/// The sound and vibration devices of a headless runtime that note what reaches them: the name of
/// every clip a voice is made for, and every pulse. Voices keep time as the silent device's do.
/// </summary>
internal sealed class RecordingDevices : IAudioBackend, IVibrationBackend
{
    private readonly SilentAudioBackend _silent;

    public readonly List<string> Clips = new();
    public readonly List<(float Strength, float Seconds)> Pulses = new();

    private RecordingDevices(Runtime runtime) => _silent = new SilentAudioBackend(runtime);

    public static RecordingDevices On(Runtime runtime)
    {
        var devices = new RecordingDevices(runtime);
        runtime.Audio = devices;
        runtime.Vibration = devices;
        return devices;
    }

    public int Played(string clip) => Clips.Count(c => c == clip);

    public bool IsAvailable => false;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        Clips.Add(clip.Name);
        return _silent.CreateVoice(clip);
    }

    public void Vibrate(float strength, float seconds) => Pulses.Add((strength, seconds));
}
