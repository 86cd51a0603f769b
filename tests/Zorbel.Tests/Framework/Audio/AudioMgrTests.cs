/*
 * Exercises the audio manager inside a booted headless game: repeat intervals, music rotation,
 * switches, pausing, volume and cleanup. Tests load either the game's own sound table or a short
 * silent one, call the manager, advance simulated time through the host, and inspect its public
 * lists of sources. Settings reach the manager in two steps, a value written to storage and then
 * an event that makes it take the value up. The manager, the storage and the event centre are
 * singletons, so each test boots its own host before touching them.
 */
using Zorbel.Content;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Audio;

public class AudioMgrTests
{
    private static TamselSDK_AudioMgr Audio => TamselSDK_AudioMgr.GetInstance();
    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    /// <summary>
    /// The sample count sets the clip's length at 44100 samples per second: 0.5 s gives 22050 zero
    /// samples.
    /// </summary>
    private static AudioClip Silent(string name, float seconds) => new(name, new float[(int)(seconds * 44100)]);

    /// <summary>Five 0.5 s rotation tracks "t0" … "t4", a 1 s effect "fx" (interval 0.1) and a looping 1 s music "loop".</summary>
    private static void InitShortTable()
    {
        var table = new OrderedDictionary<string, TamselSDK_musInfo>();
        for (var i = 0; i < 5; i++) table["t" + i] = new TamselSDK_musInfo(1f) { clip = Silent("t" + i, 0.5f) };
        table["fx"] = new TamselSDK_musInfo(0.8f, false, false, 0.1f, Silent("fx", 1f));
        table["loop"] = new TamselSDK_musInfo(true, true) { clip = Silent("loop", 1f) };
        Audio.ClearAudioData(); // the boot initialised the game's own table; start over with this one
        Audio.Init(table);
    }

    /// <summary>
    /// Counts sources that still exist, whether playing, paused or finished but not yet swept. The
    /// destroyed check comes first, so a dead source's clip is not read.
    /// </summary>
    private static int Sources(string name)
    {
        var count = 0;
        foreach (var source in Audio.audioList)
            if (!source.IsDestroyed && source.Clip?.Name == name) count++;
        return count;
    }

    /// <summary>
    /// Names come in the order of the manager's list, such as "loop,fx"; paused and finished
    /// sources are left out.
    /// </summary>
    private static string PlayingTracks()
    {
        var names = new List<string>();
        foreach (var source in Audio.audioList)
            if (source.IsPlaying) names.Add(source.Clip!.Name);
        return string.Join(",", names);
    }

    /// <summary>
    /// Storage is written before the event is raised, because the event carries no value and its
    /// listener can only learn the new state from storage.
    /// </summary>
    private static void Switch(string key, string eventName, bool on)
    {
        Storage.SetBool(key, on, false);
        TamselSDK_EventCenter.GetInstance().EventTrigger(eventName);
    }

    [Fact]
    public void A_second_play_inside_the_interval_is_ignored_and_one_after_it_plays()
    {
        using var host = GameBoot.Start();
        ZorbelSounds.InitAudioManager();
        Audio.PlayAudio("clearbubble");
        host.StepSeconds(0.05);
        Audio.PlayAudio("clearbubble");
        Assert.Equal(1, Sources("clearbubble"));
        Assert.Contains("clearbubble", Audio.intervalNoArrivedAudioName);
        // Brings the time since the first play to 0.12 s, past the interval. The first source
        // still exists then, so an accepted second play makes the count 2.
        host.StepSeconds(0.07);
        Audio.PlayAudio("clearbubble");
        Assert.Equal(2, Sources("clearbubble"));

        // Sounds without an interval restart freely.
        Audio.PlayAudio("coin");
        Audio.PlayAudio("coin");
        Assert.Equal(2, Sources("coin"));
    }

    [Fact]
    public void With_sounds_off_nothing_plays_and_no_lock_is_taken_while_music_still_plays()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Switch(TamselSDK_GlobalValue.SoundSwitch, TamselSDK_GlobalEventValue.soundTogChange, false);
        Audio.PlayAudio("fx");
        Assert.Empty(Audio.audioList);
        // A play refused by the switch must not start the interval either, or the effect would
        // stay blocked just after sounds are turned on again.
        Assert.Empty(Audio.intervalNoArrivedAudioName);
        Audio.PlayAudio("loop");
        Assert.Equal("loop", PlayingTracks());

        Switch(TamselSDK_GlobalValue.SoundSwitch, TamselSDK_GlobalEventValue.soundTogChange, true);
        Audio.PlayAudio("fx");
        Assert.Equal(1, Sources("fx"));
    }

    [Fact]
    public void Playing_music_is_never_started_twice_and_the_game_table_rotates_from_bgm1()
    {
        using var host = GameBoot.Start();
        ZorbelSounds.InitAudioManager();
        Audio.PlayAudio("bgm2");
        host.Step();
        Audio.PlayAudio("bgm2");
        Assert.Equal(1, Sources("bgm2"));

        // bgm2 is stopped first, so that bgm1 starting shows where the rotation begins.
        Audio.StopAudio("bgm2");
        Audio.PlayBgTakeTurns(0);
        Assert.Equal("bgm1", PlayingTracks());
        // A positive id means that a timer for the next track is pending; -1 stands for none.
        Assert.True(Audio.TurnsAudioTimerId > 0);
        Assert.Equal(["bgm1", "bgm2", "bgm3", "bgm4", "bgm5"], Audio.BgTakeTurnsAudioName);
    }

    [Fact]
    public void The_rotation_plays_each_track_once_and_after_the_fifth_starts_the_first_again()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Audio.PlayBgTakeTurns(0);
        var heard = new List<string>();
        // The frame limit ends the loop should the rotation stall. Silent frames between tracks
        // are skipped, and a name is noted only when it changes, so each track counts once however
        // many frames it lasts.
        for (var frame = 0; frame < 200 && heard.Count < 7; frame++)
        {
            var now = PlayingTracks();
            if (now.Length > 0 && (heard.Count == 0 || heard[^1] != now)) heard.Add(now);
            host.Step();
        }
        Assert.Equal(["t0", "t1", "t2", "t3", "t4", "t0", "t1"], heard);
        Assert.All(Audio.audioList, s => Assert.False(s.Loop));
        // Sources of finished tracks have been removed along the way; only the current one
        // remains.
        Assert.Single(Audio.audioList);
    }

    [Fact]
    public void Music_off_stops_the_track_and_its_timer_and_music_on_restarts_the_rotation_at_the_first_track()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Audio.PlayBgTakeTurns(2);
        host.StepSeconds(0.1);
        Switch(TamselSDK_GlobalValue.MusicSwitch, TamselSDK_GlobalEventValue.musTogChange, false);
        Assert.Empty(Audio.audioList);
        Assert.Equal(-1, Audio.TurnsAudioTimerId);
        // Well past the 0.5 s at which t2 would have handed over to t3, so a timer left running
        // would have started a track by now.
        host.StepSeconds(1.5);
        Assert.Empty(Audio.audioList);
        // A rotation requested while music is off starts nothing, and its index is not kept:
        // switching on begins at t0, not at t3.
        Audio.PlayBgTakeTurns(3);
        Assert.Empty(Audio.audioList);

        Switch(TamselSDK_GlobalValue.MusicSwitch, TamselSDK_GlobalEventValue.musTogChange, true);
        Assert.Equal("t0", PlayingTracks());
        host.StepSeconds(0.55);
        Assert.Equal("t1", PlayingTracks());
    }

    [Fact]
    public void Music_is_one_piece_at_a_time_when_the_switch_is_raised_during_a_track_or_another_piece_starts()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Audio.PlayBgTakeTurns(2);
        host.StepSeconds(0.1);
        // The settings raise the switch's event with music still on: the track plays on, alone.
        Switch(TamselSDK_GlobalValue.MusicSwitch, TamselSDK_GlobalEventValue.musTogChange, true);
        // An event without an actual change must not restart the rotation, which would show as t0
        // or as two tracks at once.
        Assert.Equal("t2", PlayingTracks());
        // In total 0.55 s have passed since t2 began, just over its length, so the original timer
        // still brings in t3.
        host.StepSeconds(0.45);
        Assert.Equal("t3", PlayingTracks());

        Audio.PlayAudio("loop");
        Assert.Equal("loop", PlayingTracks());
        // Starting another piece of music removes the rotation's source instead of only silencing
        // it.
        Assert.Equal(1, Audio.audioList.Count(s => !s.IsDestroyed));
    }

    [Fact]
    public void A_paused_source_survives_the_sweep_resumes_where_it_was_and_goes_once_stopped()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Audio.PlayAudio("fx");
        host.StepSeconds(0.3);
        Audio.PauseSound("fx");
        var source = Audio.audioList[0];
        // Longer than the 1 s clip, so a sweep that went by elapsed time or by not playing would
        // have removed the paused source.
        host.StepSeconds(2);
        Assert.Same(source, Assert.Single(Audio.audioList));
        Assert.False(source.IsDestroyed);
        // The position is about 0.3 s; the margin allows for stepping in whole frames.
        Assert.InRange(Audio.audioInfo["fx"].curPlayTime, 0.28f, 0.32f);

        Audio.ResumeSound("fx");
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.28f, 0.32f);
        Audio.StopAudio("fx");
        host.Step();
        Assert.Empty(Audio.audioList);
        Assert.Empty(Audio.audioPauseList);
        Assert.True(source.IsDestroyed);
    }

    [Fact]
    public void Finished_effects_are_swept_and_their_sources_destroyed()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Audio.PlayAudio("fx");
        var source = Audio.audioList[0];
        // The effect lasts 1 s: at 0.9 s its source must still be there, and at 1.1 s it must be
        // gone.
        host.StepSeconds(0.9);
        Assert.Single(Audio.audioList);
        host.StepSeconds(0.2);
        Assert.Empty(Audio.audioList);
        Assert.True(source.IsDestroyed);
    }

    [Fact]
    public void Pausing_and_resuming_by_kind_touches_only_that_kind()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Audio.PlayAudio("loop");
        Audio.PlayAudio("fx");
        host.StepSeconds(0.2);
        Audio.PauseAllAudio(TamselSDK_AudioType.Mus);
        Assert.Equal("fx", PlayingTracks());
        // The effect has then run 0.5 s of its 1 s, so it is still playing when the music resumes.
        host.StepSeconds(0.3);
        Audio.ResumeAllSound(TamselSDK_AudioType.Mus);
        // The order shows that the paused music kept its place in the list; resuming does not
        // append it after the effect.
        Assert.Equal("loop,fx", PlayingTracks());
        Assert.Empty(Audio.audioPauseList);
        Audio.StopAllAudio(TamselSDK_AudioType.Sound);
        Assert.Equal("loop", PlayingTracks());
        Audio.StopAllAudio(TamselSDK_AudioType.All);
        Assert.Empty(Audio.audioList);
    }

    [Fact]
    public void The_master_volume_scales_every_source_by_its_own_volume()
    {
        using var host = GameBoot.Start();
        ZorbelSounds.InitAudioManager();
        Audio.PlayAudio("coin");
        Storage.SetFloat(TamselSDK_GlobalValue.AudioVolControl, 0.5f, false);
        TamselSDK_EventCenter.GetInstance().EventTrigger(TamselSDK_GlobalEventValue.audioVolChange);
        // The event rescales a source that is already playing: coin's own volume of 0.7 times 0.5
        // gives 0.35.
        Assert.Equal(0.35f, Audio.audioList[0].Volume, 3);
        Audio.PlayAudio("noclearbubble");
        // A source created after the change takes the master volume too, here 0.3 * 0.5.
        Assert.Equal(0.15f, Audio.audioList[1].Volume, 3);
    }

    [Fact]
    public void An_unknown_name_warns_and_plays_nothing()
    {
        using var host = GameBoot.Start();
        ZorbelSounds.InitAudioManager();
        using var log = new LogCapture();
        Audio.PlayAudio("trumpet");
        Assert.True(log.Has(LogLevel.Warning, " 声音资源:trumpet未初始化"));
        Assert.Empty(Audio.audioList);
        // The object that carries the sources is not created until a known sound is played.
        Assert.Null(Audio.audioObj);
    }

    [Fact]
    public void Stored_switches_are_loaded_at_init_and_vibration_follows_its_switch()
    {
        using var host = GameBoot.Start();
        // Stored before the table is loaded and without an event, so only the initialisation can
        // pick it up.
        Storage.SetBool(TamselSDK_GlobalValue.SoundSwitch, false, false);
        InitShortTable();
        Assert.False(Audio.soundStatueIsOn);
        Assert.True(Audio.musicStateIsOn);

        var pulses = new RecordingVibration();
        host.Runtime.Vibration = pulses;
        var taps = 0;
        Audio.vibrate();
        Audio.vibrate(() => taps++);
        Switch(TamselSDK_GlobalValue.VibrateSwitch, TamselSDK_GlobalEventValue.vibrateTogChange, false);
        Audio.vibrate();
        Audio.vibrate(() => taps++);
        // Of four calls, the two made while the switch was on count. The one with a callback runs
        // it in place of a pulse, so pulses and taps are 1 each.
        Assert.Equal((1, 1), (pulses.Count, taps));
    }

    [Fact]
    public void Clearing_forgets_the_table_and_stops_listening()
    {
        using var host = GameBoot.Start();
        InitShortTable();
        Audio.PlayBgTakeTurns(0);
        Audio.ClearAudioData();
        Assert.Empty(Audio.audioList);
        Assert.Empty(Audio.audioInfo);
        // This event restarts the rotation while the manager listens; after clearing it must do
        // nothing.
        Switch(TamselSDK_GlobalValue.MusicSwitch, TamselSDK_GlobalEventValue.musTogChange, true);
        Assert.Empty(Audio.audioList);
        // Also outlasts the 0.5 s first track, so a surviving rotation timer would show itself.
        host.StepSeconds(1);
        Assert.Empty(Audio.audioList);
    }

    private sealed class RecordingVibration : IVibrationBackend
    {
        public int Count { get; private set; }
        public void Vibrate(float strength, float seconds) => Count++;
    }
}
