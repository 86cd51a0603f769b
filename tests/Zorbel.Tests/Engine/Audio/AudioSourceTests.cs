/*
 * Plays short silent clips through AudioSource in a headless host and checks position, state and
 * voices as frames are stepped. Most tests get their host and source from Setup, with frames of
 * 0.25 s, so expected times are multiples of that. The voice tests look at the backend instead:
 * one counts live voices on the silent backend, and another swaps in a recording backend to read
 * the volumes. The vibration test replaces its backend in the same way.
 */
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Engine.Audio;

public class AudioSourceTests
{
    // One second of silence at 100 samples a second keeps the arithmetic exact.
    private static AudioClip Clip(float seconds) => new("c", new float[(int)(seconds * 100)], sampleRate: 100);

    /// <summary>
    /// The host comes first because the object is created in it. Ownership passes to the caller,
    /// which must dispose it.
    /// </summary>
    private static (HeadlessHost Host, GameObject Go, AudioSource Source) Setup(double frame = 0.25)
    {
        var host = new HeadlessHost(frameSeconds: frame);
        var go = new GameObject("speaker");
        var source = go.AddComponent<AudioSource>();
        return (host, go, source);
    }

    [Fact]
    public void Playback_position_follows_frame_time_and_a_clip_without_loop_stops_at_its_end()
    {
        var (host, _, source) = Setup();
        using var _h = host;
        source.Clip = Clip(1f);
        source.Play();
        Assert.True(source.IsPlaying);
        // Two frames of 0.25 s give 0.5 s. The next two reach the clip's 1 s end, where the source
        // stops and rewinds to 0.
        host.Step(2);
        Assert.Equal(0.5f, source.Time, 3);
        host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        var (host, _, source) = Setup();
        using var _h = host;
        source.Clip = Clip(1f);
        source.Loop = true;
        source.Play();
        // Five frames are 1.25 s, which wraps round the 1 s clip to 0.25.
        host.Step(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_unpause_continues_stop_rewinds_play_restarts()
    {
        var (host, _, source) = Setup();
        using var _h = host;
        source.Clip = Clip(2f);
        source.Play();
        host.Step(2);
        source.Pause();
        // The frames stepped while paused add nothing, so the position stays at 0.5 and continues
        // from there.
        host.Step(3);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        source.UnPause();
        host.Step(1);
        Assert.Equal(0.75f, source.Time, 3);
        // Play on a clip already under way starts it again from 0, unlike UnPause.
        source.Play();
        Assert.Equal(0f, source.Time);
        host.Step(1);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Switching_the_object_off_pauses_everything_and_on_again_resumes_but_not_a_paused_clip()
    {
        var (host, go, source) = Setup();
        using var _h = host;
        source.Clip = Clip(4f);
        source.Play();
        source.PlayOneShot(Clip(2f));
        host.Step(1);
        go.SetActive(false);
        // A full second passes while the object is off, yet the clip stays at 0.25 s and the
        // one-shot keeps its voice.
        host.Step(4);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        Assert.Equal(1, source.OneShotCount);
        go.SetActive(true);
        host.Step(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        // A clip paused by hand before the object goes off must stay paused when it comes back on.
        source.Pause();
        go.SetActive(false);
        go.SetActive(true);
        host.Step(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_free_their_voices_when_done_as_does_destroy()
    {
        var (host, go, source) = Setup();
        using var _h = host;
        var backend = (SilentAudioBackend)host.Runtime.Audio;
        source.Clip = Clip(10f);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Clip(0.5f), 0.5f);
        source.PlayOneShot(Clip(0.5f));
        // One voice for the clip and one for each of the two one-shots.
        Assert.Equal(3, backend.LiveVoiceCount);
        // 0.75 s outlasts both 0.5 s one-shots, so their voices are freed and the 10 s clip's
        // voice remains.
        host.Step(3);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(1, backend.LiveVoiceCount);
        Assert.True(source.IsPlaying);

        GameObject.Destroy(go);
        // The voice count is read after a further frame, by which time the destroyed source has
        // released its last voice.
        host.Step();
        Assert.Equal(0, backend.LiveVoiceCount);
    }

    [Fact]
    public void Mute_and_volume_reach_the_voice()
    {
        using var host = new HeadlessHost();
        var recording = new RecordingBackend();
        // Set before anything plays, so the source's voices are created by the recording backend.
        host.Runtime.Audio = recording;
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Clip(1f), 0.5f);
        // A one-shot's own volume is multiplied by the source's: 0.8 x 0.5 = 0.4.
        Assert.Equal(new[] { 0.8f, 0.4f }, recording.Voices.Select(v => v.Volume));
        // Muting silences voices already playing but leaves Volume alone, so unmuting restores
        // 0.8.
        source.Mute = true;
        Assert.All(recording.Voices, v => Assert.Equal(0f, v.Volume));
        source.Mute = false;
        Assert.Equal(0.8f, recording.Voices[0].Volume);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_says_so()
    {
        var (host, go, source) = Setup();
        using var _h = host;
        using var log = new LogCapture();
        source.Clip = Clip(1f);
        // Play requests made while the object is off are dropped with a warning, not saved up:
        // switching it on again starts nothing.
        go.SetActive(false);
        source.Play();
        source.PlayOneShot(Clip(1f));
        go.SetActive(true);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(log.Has(LogLevel.Warning, "disabled audio source"));
    }

    [Fact]
    public void Template_copies_carry_the_set_up_and_play_on_awake()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("music");
        var source = template.AddComponent<AudioSource>();
        source.Clip = Clip(3f);
        source.Loop = true;
        source.Volume = 0.3f;
        source.PlayOnAwake = true;
        // PlayOnAwake acts on the copy, which enters the scene; the template keeps the setting but
        // stays silent.
        var copy = GameObject.Instantiate(template).GetComponent<AudioSource>()!;
        Assert.Same(source.Clip, copy.Clip);
        Assert.True(copy.Loop);
        Assert.Equal(0.3f, copy.Volume);
        Assert.True(copy.IsPlaying);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Vibration_goes_to_the_runtime_backend_and_defaults_to_a_logged_no_op()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // A strength of 2 is limited to 1, as the log line shows.
        Haptics.Vibrate(2f, 0.1f);
        Assert.Equal(1, ((NoVibrationBackend)host.Runtime.Vibration).PulseCount);
        Assert.True(log.Has(LogLevel.Info, "vibrate 1 for 0.1 s"));

        var pulses = new List<(float, float)>();
        host.Runtime.Vibration = new ListVibration(pulses);
        Haptics.LightPulse();
        Assert.Equal(new[] { (0.3f, 0.02f) }, pulses);
    }

    private sealed class ListVibration(List<(float, float)> pulses) : IVibrationBackend
    {
        public void Vibrate(float strength, float seconds) => pulses.Add((strength, seconds));
    }

    /// <summary>
    /// Keeps its voices in the order they were created, so index 0 is the clip's voice and the
    /// one-shot's comes next.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<Voice> Voices = new();
        public bool IsAvailable => true;
        public IAudioVoice CreateVoice(AudioClip clip)
        {
            var v = new Voice();
            Voices.Add(v);
            return v;
        }

        public sealed class Voice : IAudioVoice
        {
            public float Volume { get; set; }
            public bool Loop { get; set; }
            /// <summary>
            /// Changes only through the calls below; no time passes in this voice, so it doesn't
            /// finish by itself.
            /// </summary>
            public bool IsPlaying { get; private set; }
            public float Position { get; set; }
            public void Play() => IsPlaying = true;
            public void Pause() => IsPlaying = false;
            public void Resume() => IsPlaying = true;
            public void Stop() => IsPlaying = false;
            public void Dispose() { }
        }
    }
}
