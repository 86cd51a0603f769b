/*
 * Checks the frame loop and the services around it: scene loading, clock, dispatcher, seeded
 * random, language names and the object tree. Most tests create a HeadlessHost, set something up
 * and call Step, since scene switches, fixed updates and posted work take effect within a step.
 * FrameSeconds sets how much time a step stands for, so results don't depend on the real clock.
 * The random and language tests need no host.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Testing;

namespace Zorbel.Tests.Engine;

public class SceneAndFrameTests
{
    [Fact]
    public void Held_background_load_waits_at_ninety_percent_until_allowed()
    {
        using var host = new HeadlessHost();
        var built = 0;
        // The first callback builds the scene on activation; Prepare is advanced during the load
        // and yields how far it has come.
        host.Runtime.Scenes.Register("Game", _ => { built++; new GameObject("board"); }, Prepare);
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        var old = new GameObject("old");

        var op = host.Runtime.Scenes.LoadSceneAsync("Game")!;
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++) { host.Step(); progress.Add(op.Progress); }
        // One yield is taken per step and scaled to 0.9: a third gives 0.3, two thirds 0.6 and the
        // end 0.9. There it stays, as the last tenth stands for the activation. Rounding removes
        // float noise.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 2)));
        Assert.Equal(0, built);
        Assert.False(op.IsDone);

        var completed = false;
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        // One step is enough for the switch, as the preparation is already complete.
        host.Step();
        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Game", host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(old.IsDestroyed);
        // DontDestroyOnLoad is what sets the keeper apart from "old", which went with its scene.
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("board"));
        Assert.Same(keeper, GameObject.Find("keeper"));

        static IEnumerator<float> Prepare()
        {
            yield return 1 / 3f;
            yield return 2 / 3f;
            yield return 1f;
        }
    }

    [Fact]
    public void Scene_switch_asked_during_a_frame_happens_at_its_boundary()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", _ => new GameObject("fresh"));
        var switcher = new GameObject("switcher").AddComponent<SwitchOnUpdate>();
        host.Step();
        Assert.True(switcher.SawOwnSceneDuringUpdate);
        Assert.Equal("Next", host.Runtime.Scenes.ActiveScene.Name);
        // The switch came within the same step, but after Update had returned.
        Assert.True(switcher.IsDestroyed);
    }

    private sealed class SwitchOnUpdate : Component
    {
        public bool SawOwnSceneDuringUpdate;
        protected internal override void Update()
        {
            Runtime.Current!.Scenes.LoadScene("Next");
            // Read right after the request: the old scene must still be active and this component
            // alive, or the rest of the frame would run on destroyed objects.
            SawOwnSceneDuringUpdate = Runtime.Current.Scenes.ActiveScene.Name != "Next" && !IsDestroyed;
        }
    }

    [Fact]
    public void Huge_frames_are_clamped_fixed_steps_catch_up_and_frame_count_grows()
    {
        using var host = new HeadlessHost();
        var fixedSteps = new GameObject("f").AddComponent<FixedCounter>();
        host.FrameSeconds = 5.0; // a hitch: counts as the maximum frame time
        host.Step();
        Assert.Equal(1f / 3f, host.Runtime.Time.DeltaTime, 5);
        Assert.Equal(16, fixedSteps.Count); // 0.333 s of 0.02 s steps
        host.FrameSeconds = 0.01;
        host.Step(4);
        Assert.Equal(5, host.Runtime.Time.FrameCount);
        // The 16 steps used 0.32 s of the first frame and left about 0.013 s. Four frames of 0.01
        // s bring that to 0.053 s, enough for two more steps.
        Assert.Equal(18, fixedSteps.Count);
    }

    private sealed class FixedCounter : Component
    {
        public int Count;
        protected internal override void FixedUpdate() => Count++;
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        var ranOnMain = false;
        var worker = new Thread(() => host.Runtime.Dispatcher.Post(() => ranOnMain = host.Runtime.Dispatcher.IsMainThread));
        worker.Start();
        // Joining makes sure the work is queued before the step. The flag is filled in when the
        // work runs, so it would stay false if that happened on the worker.
        worker.Join();
        Assert.False(ranOnMain);
        host.Step();
        Assert.True(ranOnMain);
    }

    [Fact]
    public void Seeded_random_repeats_and_keeps_to_its_ranges()
    {
        var a = new SeededRandom(99);
        var b = new SeededRandom(99);
        for (var i = 0; i < 1000; i++)
        {
            var n = a.Range(2, 5);
            Assert.Equal(n, b.Range(2, 5));
            // The upper bound of a whole-number range is exclusive, so 2 to 5 gives 2, 3 or 4.
            Assert.InRange(n, 2, 4);
            var f = a.Range(-1f, 1f);
            // Both generators have to make the same calls in the same order, as a draw moves the
            // sequence on.
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
        }
        // An empty range returns its lower bound.
        Assert.Equal(7, a.Range(7, 7));
    }

    /// <summary>
    /// Underscore and hyphen both separate the parts. Chinese is split by region or script, so TW
    /// and Hant give the traditional form, and an empty name falls back to English.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("ja_JP", "Japanese")]
    [InlineData("", "English")]
    public void Locale_names_map_to_language_names(string locale, string expected) =>
        Assert.Equal(expected, LanguageNames.FromLocale(locale));

    [Fact]
    public void Objects_are_found_by_name_and_path_and_ids_are_unique()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("ui");
        var panel = new GameObject("panel", root);
        var title = new GameObject("title", panel);
        var hidden = new GameObject("hidden", root);
        hidden.SetActive(false);
        Assert.Same(title, root.Find("panel/title"));
        Assert.Null(root.Find("panel/missing"));
        Assert.Same(title, GameObject.Find("ui/panel/title"));
        // A bare name also finds an object deep in the tree, while a path is followed from the
        // root.
        Assert.Same(title, GameObject.Find("title"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Same(hidden, GameObject.Find("hidden", includeInactive: true));
        Assert.Equal("ui/panel/title", title.Path);
        Assert.Equal(4, new[] { root, panel, title, hidden }.Select(o => o.InstanceId).Distinct().Count());
    }

    [Fact]
    public void Reparenting_keeps_world_position_unless_told_otherwise_and_rects_follow_anchors()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a") { LocalPosition = new Vector3(100, 0, 0), LocalScale = new Vector3(2, 2, 1) };
        var child = new GameObject("c") { LocalPosition = new Vector3(140, 20, 0) };
        child.SetParent(a);
        // Seen from a parent at x = 100 with scale 2, the world point (140, 20) is ((140 - 100) /
        // 2, 20 / 2) = (20, 10).
        Assert.Equal(new Vector3(20, 10, 0), child.LocalPosition);
        Assert.Equal(140, child.Position.X, 3);

        var other = new GameObject("o");
        child.SetParent(other, worldPositionStays: false);
        // The local numbers are kept this time, so the object moves in the world from x = 140 to
        // 20.
        Assert.Equal(new Vector3(20, 10, 0), child.LocalPosition);

        var parent = new GameObject("p");
        parent.AddRect(400, 200);
        var stretched = new GameObject("s", parent);
        var rect = stretched.AddRect();
        rect.StretchToParent();
        rect.OffsetMin = new Vector2(10, 10);
        rect.OffsetMax = new Vector2(-10, -30);
        // The offsets are insets from the parent's edges: 400 - 10 - 10 = 380 and 200 - 10 - 30 =
        // 160. Vertically the rectangle runs from -90 to 70 about the parent's centre, so its own
        // centre lies at -10.
        Assert.Equal(new Vector2(380, 160), rect.Size);
        Assert.Equal(new Vector3(0, -10, 0), stretched.LocalPosition);
        var corner = new GameObject("corner", parent).AddRect(50, 50);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.Pivot = new Vector2(1, 1);
        // Anchor and pivot are both the upper right corner, so the position is that corner of the
        // 400 × 200 parent, whatever the child's size.
        Assert.Equal(new Vector3(200, 100, 0), corner.GameObject.LocalPosition);
    }

    [Fact]
    public void Disposing_the_runtime_destroys_everything_and_a_new_one_starts_fresh()
    {
        var first = new HeadlessHost();
        var obj = new GameObject("x");
        // Disposed by hand and not by a using, because the object has to be inspected afterwards
        // and the second host must start after the first has ended.
        first.Dispose();
        Assert.True(obj.IsDestroyed);
        using var second = new HeadlessHost();
        Assert.Null(GameObject.Find("x"));
    }
}
