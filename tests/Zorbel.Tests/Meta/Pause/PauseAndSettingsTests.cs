/*
 * Checks the panel that serves both as the pause panel in a level and as the settings panel on the
 * home page. Open finds it under either name; Pause opens it from a running level with a click on
 * the HUD button. The tests then use its switches, sliders, language chips and buttons and read
 * the result from storage, the audio manager, the i18n manager, the ball items or the active
 * scene. Pausing sets the time scale to 0, so tests that leave the panel also check that it
 * returns to 1.
 */
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Hud;
using Zorbel.Tests.Meta.Home;

namespace Zorbel.Tests.Meta.Pause;

public class PauseAndSettingsTests
{
    /// <summary>
    /// The name tells the two uses apart, as both have the same type. The result is null when that
    /// panel is not open.
    /// </summary>
    private static Zorbel_PausePanel? Open(string name) => TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_PausePanel>(name);

    /// <summary>
    /// Clicks the real button and runs 30 frames, after which the panel has finished opening. It
    /// relies on a level in play with no other panel in front.
    /// </summary>
    private static Zorbel_PausePanel Pause(HudScene scene)
    {
        scene.Host.Pointer.Click(HomeScene.Center(scene.Hud.btn_set!.GameObject));
        scene.Host.Step(30);
        return Open(Zorbel_PanelValue.pause)!;
    }

    [Fact]
    public void On_a_fresh_install_every_switch_is_off_the_language_follows_the_system_and_volumes_are_full()
    {
        using var scene = new HomeScene();
        scene.Host.Pointer.Click(HomeScene.Center(scene.Home.btnSet!.GameObject));
        scene.Host.StepSeconds(0.5);
        var panel = Open(Zorbel_PanelValue.set)!;
        // A switch that is off means the stored setting is on for music, sound and vibration,
        // since those three store the opposite of what they show.
        Assert.All(new[] { panel.tog_mus, panel.tog_sound, panel.tog_vibrate, panel.tog_symbols, panel.tog_fullScreen }, t => Assert.False(t!.IsOn));
        // The chips are in the order system language, Chinese, English, so a fresh install has the
        // first one chosen.
        Assert.Equal([true, false, false], panel.tog_languages.Select(t => t.IsOn));
        Assert.Equal(1f, panel.sld_music!.Value);
        Assert.Equal(1f, panel.sld_sound!.Value);
        // There is no level to restart on the home page, so the panel is built without that
        // button.
        Assert.Null(panel.btnReset);
    }

    /// <summary>
    /// Turning a switch on stores false under its key. The listener counts calls, so an event
    /// raised twice by one click fails as well as one not raised.
    /// </summary>
    [Theory]
    [InlineData("music", TamselSDK_GlobalValue.MusicSwitch, TamselSDK_GlobalEventValue.musTogChange)]
    [InlineData("sound", TamselSDK_GlobalValue.SoundSwitch, TamselSDK_GlobalEventValue.soundTogChange)]
    [InlineData("vibrate", TamselSDK_GlobalValue.VibrateSwitch, TamselSDK_GlobalEventValue.vibrateTogChange)]
    public void A_switch_stores_the_negation_of_itself_and_raises_its_event_once(string row, string key, string eventName)
    {
        using var scene = new HudScene();
        var panel = Pause(scene);
        var raised = 0;
        TamselSDK_EventCenter.GetInstance().AddEventListener(eventName, () => raised++);
        var toggle = row switch { "music" => panel.tog_mus!, "sound" => panel.tog_sound!, _ => panel.tog_vibrate! };
        scene.Host.Pointer.Click(HomeScene.Center(toggle.GameObject));
        scene.Host.Step();
        Assert.True(toggle.IsOn);
        Assert.False(TamselSDK_StorageMgr.GetInstance().GetBool(key, true, false));
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// A timer of 0.3 s and a move of 1 s run on the game clock, and neither may advance while the
    /// panel is open. The panel itself must finish its opening on a stopped clock, which
    /// _isShowOver shows.
    /// </summary>
    [Fact]
    public void Pausing_stops_the_level_but_not_the_panel_and_resuming_lets_it_go_on()
    {
        using var scene = new HudScene();
        var fired = false;
        TamselSDKTimer.Once(0.3f, () => fired = true, scene.Game.GameObject);
        var board = scene.Game.shouldMoveObj!;
        var y = board.LocalPosition.Y;
        Zorbel.Engine.Tweening.GameObjectTweens.TweenLocalMoveY(board, y - 100, 1f).SetOwner(board);
        var panel = Pause(scene);
        Assert.True(panel._isShowOver);
        // Taken after the panel has opened, because the board may still move in the moment before
        // the pause takes hold.
        var yPaused = board.LocalPosition.Y;
        scene.Host.StepSeconds(2);
        Assert.False(fired);
        Assert.Equal(yPaused, board.LocalPosition.Y);
        Assert.Equal(0f, scene.Host.Runtime.Time.TimeScale);

        scene.Host.Pointer.Click(HomeScene.Center(panel.btnResume!.GameObject));
        // 1.2 seconds is longer than the whole timer, so it must fire in that time however little
        // of it had run before the pause.
        scene.Host.StepSeconds(1.2);
        Assert.True(fired);
        Assert.Equal(1f, scene.Host.Runtime.Time.TimeScale);
        Assert.NotEqual(yPaused, board.LocalPosition.Y);
        Assert.Null(Open(Zorbel_PanelValue.pause));
    }

    [Fact]
    public void The_pause_button_is_lifted_into_the_panel_closes_it_and_goes_back_where_it_was()
    {
        using var scene = new HudScene();
        var button = scene.Hud.btn_set!.GameObject;
        // Parent and world position are kept from before the pause. The button changes parent
        // twice, and its world position must be the same after each move.
        var parent = button.Parent;
        var where = button.Position;
        var panel = Pause(scene);
        Assert.Equal(panel.GameObject, button.Parent);
        Assert.Equal(where, button.Position);
        // The same button, now a child of the panel, acts as its close button.
        scene.Host.Pointer.Click(HomeScene.Center(button));
        scene.Host.StepSeconds(0.5);
        Assert.Null(Open(Zorbel_PanelValue.pause));
        Assert.Equal(parent, button.Parent);
        Assert.Equal(where, button.Position);
    }

    /// <summary>
    /// Replaces the level reports and keeps only the level numbers of failures, so a test can check
    /// how many were sent and for which level.
    /// </summary>
    private sealed class RecordingEnd : ServiceLevelReports
    {
        public readonly List<int> Fails = new();
        public override void levelFailEvent(string mode, int lv) => Fails.Add(lv);
    }

    [Fact]
    public void Restart_reports_the_level_as_failed_and_plays_it_again()
    {
        using var scene = new HudScene();
        var end = new RecordingEnd();
        // Must be in place before the click, since the failure is reported as part of it.
        scene.Game.ports.reports = end;
        var panel = Pause(scene);
        scene.Host.Pointer.Click(HomeScene.Center(panel.btnReset!.GameObject));
        scene.Host.Step();
        Assert.Equal([scene.Game.curLV], end.Fails);
        // The level is first taken out of play and starts again some frames later, so the restart
        // is seen as isGameStart going from false to true.
        Assert.False(scene.Game.isGameStart);
        Assert.Equal(1f, scene.Host.Runtime.Time.TimeScale);
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart, 600));
        Assert.Null(Open(Zorbel_PanelValue.pause));
    }

    [Fact]
    public void Home_reports_the_level_as_failed_and_opens_the_home_page_with_the_clock_running()
    {
        using var scene = new HudScene();
        var end = new RecordingEnd();
        scene.Game.ports.reports = end;
        var panel = Pause(scene);
        scene.Host.Pointer.Click(HomeScene.Center(panel.btnHome!.GameObject));
        // The home scene loads over the next frames. The time scale must be back at 1 by then, or
        // the home page would open with a stopped clock.
        scene.Host.Step(2);
        Assert.Single(end.Fails);
        Assert.Equal(ZorbelHomeScene.Name, scene.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, scene.Host.Runtime.Time.TimeScale);
        Assert.NotNull(Zorbel_HomePage.instance);
    }

    [Fact]
    public void Every_setting_survives_a_restart_and_takes_effect_on_the_next_start()
    {
        // Both starts use this one folder, and the first host is disposed before the second
        // begins, so the second can know the settings only from what was saved.
        var folder = GameBoot.UseFreshDataFolder();
        using (var host = GameBoot.StartIn(folder))
        {
            host.Runtime.Scenes.LoadScene(ZorbelHomeScene.Name);
            host.Step(2);
            Zorbel_HomePage.instance!.ButtonClick("set");
            host.StepSeconds(0.5);
            var panel = Open(Zorbel_PanelValue.set)!;
            // The sound switch is left out on purpose: it must still read as true after the
            // restart, which shows that each switch has its own stored value.
            foreach (var toggle in new[] { panel.tog_mus!, panel.tog_vibrate!, panel.tog_symbols!, panel.tog_fullScreen!, panel.tog_languages[1] })
            {
                host.Pointer.Click(HomeScene.Center(toggle.GameObject));
                host.Step();
            }
            panel.sld_music!.Value = 0.25f;
            panel.sld_sound!.Value = 0.5f;
            Assert.Equal("zh", Zorbel_i18nMgr.language);
            Assert.True(Zorbel_ballItem.showColourSymbols);
            host.Step();
        }
        using var again = GameBoot.StartIn(folder);
        Assert.False(TamselSDK_StorageMgr.GetInstance().GetBool(TamselSDK_GlobalValue.MusicSwitch, true, false));
        Assert.True(TamselSDK_StorageMgr.GetInstance().GetBool(TamselSDK_GlobalValue.SoundSwitch, true, false));
        Assert.False(TamselSDK_StorageMgr.GetInstance().GetBool(TamselSDK_GlobalValue.VibrateSwitch, true, false));
        Assert.True(PlayerSettings.fullScreen);
        Assert.True(Zorbel_ballItem.showColourSymbols);
        Assert.Equal("zh", Zorbel_i18nMgr.language);
        var audio = TamselSDK_AudioMgr.GetInstance();
        // Volumes are compared to three decimals, which allows for rounding when they are stored
        // and read back.
        Assert.Equal(0.25f, audio.musicVolume, 3);
        Assert.Equal(0.5f, audio.soundVolume, 3);
        // The switch and the volume are separate: music is off although its volume of 0.25 was
        // kept.
        Assert.False(audio.musicStateIsOn);
    }

    [Fact]
    public void Colour_symbols_appear_on_the_balls_of_the_board_at_once()
    {
        using var scene = new HudScene();
        var panel = Pause(scene);
        // Searches the board anew on each call, so it covers the balls that exist at that moment.
        // The check for a non-empty list matters because Assert.All passes on an empty one.
        List<Zorbel_ballItem> balls() => scene.Game.ballPa!.GetComponentsInChildren<Zorbel_ballItem>();
        Assert.NotEmpty(balls());
        Assert.All(balls(), b => Assert.False(b.symbolObj!.ActiveSelf));
        scene.Host.Pointer.Click(HomeScene.Center(panel.tog_symbols!.GameObject));
        scene.Host.Step();
        Assert.All(balls(), b => Assert.True(b.symbolObj!.ActiveSelf));
    }

    [Fact]
    public void Choosing_a_language_relabels_the_open_panel_at_once()
    {
        using var scene = new HomeScene();
        scene.Home.ButtonClick("set");
        scene.Host.StepSeconds(0.5);
        var panel = Open(Zorbel_PanelValue.set)!;
        // The text component is fetched once, before any change, so a new value proves that the
        // open panel was relabelled in place and not rebuilt.
        var title = panel.window!.Find("ribbon/title")!.GetComponent<Text>()!;
        scene.Host.Pointer.Click(HomeScene.Center(panel.tog_languages[2].GameObject));
        scene.Host.Step();
        Assert.Equal("Settings", title.Value);
        scene.Host.Pointer.Click(HomeScene.Center(panel.tog_languages[1].GameObject));
        scene.Host.Step();
        Assert.Equal(Zorbel_i18nMgr.getString("setTitle"), title.Value);
        Assert.Equal("zh", Zorbel_i18nMgr.language);
        // The chips act as one group: choosing Chinese turns off the English chip chosen before
        // it.
        Assert.Equal([false, true, false], panel.tog_languages.Select(t => t.IsOn));
    }

    [Fact]
    public void Volume_sliders_set_the_music_and_sound_mix()
    {
        using var scene = new HomeScene();
        scene.Home.ButtonClick("set");
        scene.Host.StepSeconds(0.5);
        var panel = Open(Zorbel_PanelValue.set)!;
        // The music volume is set before any music plays and the sound volume after the click has
        // started, so the test covers both a source that starts later and one already playing.
        panel.sld_music!.Value = 0.2f;
        var audio = TamselSDK_AudioMgr.GetInstance();
        Assert.Equal(0.2f, audio.musicVolume, 3);
        audio.PlayAudio("ButtonClick");
        audio.PlayBgTakeTurns(0);
        panel.sld_sound!.Value = 0.4f;
        // The sources are found by clip name, and First throws if the clip was never given a
        // source.
        var music = audio.audioList.First(s => s.Clip?.Name == "bgm1");
        var click = audio.audioList.First(s => s.Clip?.Name == "ButtonClick");
        Assert.Equal(0.2f, music.Volume, 3);
        Assert.Equal(0.4f, click.Volume, 3);
    }
    /// <summary>
    /// Runs for both uses of the panel, as they show different sets of buttons. Only one of the two
    /// scenes is created; the other stays null, which using accepts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_button_and_language_chip_sits_inside_the_panel_without_touching_another(bool inLevel)
    {
        using var home = inLevel ? null : new HomeScene();
        using var level = inLevel ? new HudScene() : null;
        Zorbel_PausePanel panel;
        if (level is not null) panel = Pause(level);
        else
        {
            home!.Home.ButtonClick("set");
            home.Host.StepSeconds(0.5);
            panel = Open(Zorbel_PanelValue.set)!;
        }
        (level?.Host ?? home!.Host).StepSeconds(0.5);

        var window = Bounds(panel.window!);
        // Buttons that are null or hidden in this use of the panel are dropped, and the language
        // chips are added. A box is taken in world space, so parts under different parents can be
        // compared.
        var parts = new[] { panel.btnReplayGuide, panel.btnReset, panel.btnHome, panel.btnResume }
            .Where(b => b is not null && b.GameObject.ActiveInHierarchy).Select(b => (b!.GameObject.Name, Bounds(b.GameObject)))
            .Concat(panel.tog_languages.Select(t => (t.GameObject.Name, Bounds(t.GameObject)))).ToList();
        // Three chips and at least one button must remain, so the checks below cannot pass on a
        // nearly empty list.
        Assert.True(parts.Count >= 4);
        foreach (var (name, box) in parts)
            Assert.True(box.min.X >= window.min.X && box.max.X <= window.max.X && box.min.Y >= window.min.Y && box.max.Y <= window.max.Y,
                $"{name} {box} leaves the panel {window}");
        // Starting b at a + 1 compares each pair once and never a part with itself.
        for (var a = 0; a < parts.Count; a++)
            for (var b = a + 1; b < parts.Count; b++)
            {
                var (x, y) = (parts[a].Item2, parts[b].Item2);
                // Two boxes are apart when one ends before the other begins on either axis. Shared
                // edges count as apart: one from 0 to 100 and one from 100 to 200 pass, while one
                // starting at 99 overlaps unless they are apart on the other axis.
                var apart = x.max.X <= y.min.X || y.max.X <= x.min.X || x.max.Y <= y.min.Y || y.max.Y <= x.min.Y;
                Assert.True(apart, $"{parts[a].Name} overlaps {parts[b].Name}");
            }
    }

    /// <summary>
    /// Gives the upright world box around a node from its four corners, so the result does not
    /// depend on corner order or rotation. The node must have a rect.
    /// </summary>
    private static (System.Numerics.Vector2 min, System.Numerics.Vector2 max) Bounds(GameObject node)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        node.Rect!.GetWorldCorners(corners);
        // Starts from a real corner instead of zero; otherwise a box lying wholly on the positive
        // side would be stretched to the origin.
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = System.Numerics.Vector2.Min(min, c);
            max = System.Numerics.Vector2.Max(max, c);
        }
        return (min, max);
    }
}
