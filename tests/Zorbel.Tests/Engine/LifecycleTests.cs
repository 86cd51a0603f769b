/*
 * Pins when component callbacks run and what instantiating a template copies. A test makes a
 * HeadlessHost before its objects, because they live in the current runtime, and then moves time
 * on with host.Step(). Probe writes its callbacks as "tag:event" strings into one static list, and
 * comparing that list as a whole checks the order as well as the events. Holder serves the cloning
 * test with a reference, a list and a flag to compare between template and copy.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;

namespace Zorbel.Tests.Engine;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static, so it outlives a test: a test that reads it has to clear it first, or entries of
        /// an earlier one would show up.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        protected override void Awake() => Calls.Add(Tag + ":awake");
        protected override void OnEnable() => Calls.Add(Tag + ":enable");
        protected override void Start() => Calls.Add(Tag + ":start");
        protected internal override void Update() => Calls.Add(Tag + ":update");
        protected override void OnDisable() => Calls.Add(Tag + ":disable");
        protected override void OnDestroy() => Calls.Add(Tag + ":destroy");
    }

    [Fact]
    public void Awake_and_enable_run_at_once_start_before_first_update_destroy_at_frame_end()
    {
        using var host = new HeadlessHost();
        Probe.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        // No frame has run yet, so both calls came from inside AddComponent. Tag is still empty at
        // that moment, hence the bare colon.
        Assert.Equal(new[] { ":awake", ":enable" }, Probe.Calls);

        host.Step();
        Assert.Equal(new[] { ":awake", ":enable", ":start", ":update" }, Probe.Calls);

        Probe.Calls.Clear();
        GameObject.Destroy(go);
        // Destroy only queues the object. It still gets the Update of the next frame before it is
        // disabled and destroyed.
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { ":update", ":disable", ":destroy" }, Probe.Calls);
    }

    [Fact]
    public void Inactive_object_defers_awake_until_activated_and_children_follow_parent()
    {
        using var host = new HeadlessHost();
        Probe.Calls.Clear();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent);
        // The tag is set after AddComponent returns, yet the entries below carry it, which shows
        // that Awake really waited for the activation.
        child.AddComponent<Probe>().Tag = "c";
        Assert.Empty(Probe.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:awake", "c:enable" }, Probe.Calls);
        parent.SetActive(false);
        Assert.Equal("c:disable", Probe.Calls[^1]);
        host.Step();
        // The object was switched off again before its first frame, so Start had no chance to run.
        Assert.DoesNotContain("c:start", Probe.Calls);
    }

    [Fact]
    public void Instantiate_copies_tree_and_remaps_inner_references()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("ball");
        var child = new GameObject("img", template);
        child.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        var holder = template.AddComponent<Holder>();
        holder.Target = child;
        holder.Values.Add(7);

        var copy = GameObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        Assert.Equal("ball(Clone)", copy.Name);
        // Target points inside the template's own tree, so the clone has to point at its own
        // "img". A plain copy of the field would tie it to the template.
        Assert.NotSame(child, copyHolder.Target);
        Assert.Same(copy.Find("img"), copyHolder.Target);
        Assert.NotSame(holder.Values, copyHolder.Values);
        Assert.Equal(new[] { 7 }, copyHolder.Values);
        Assert.Equal(3, copy.Find("img")!.LocalPosition.X);
        Assert.True(copyHolder.Awoken);
        // Components on a template stay asleep; the copy wakes when it is instantiated.
        Assert.False(holder.Awoken);
    }

    [Fact]
    public void Template_copies_keep_canvas_and_scaler_settings()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("overlay");
        var canvas = template.AddComponent<Zorbel.Engine.Ui.Canvas>();
        canvas.SortingOrder = 20;
        canvas.OverrideSorting = true;
        template.AddComponent<Zorbel.Engine.Ui.CanvasScaler>().MatchWidthOrHeight = 1;
        var copy = GameObject.Instantiate(template);
        Assert.Equal(20, copy.GetComponent<Zorbel.Engine.Ui.Canvas>()!.SortingOrder);
        Assert.True(copy.GetComponent<Zorbel.Engine.Ui.Canvas>()!.OverrideSorting);
        Assert.Equal(1, copy.GetComponent<Zorbel.Engine.Ui.CanvasScaler>()!.MatchWidthOrHeight);
    }

    private sealed class Holder : Component
    {
        public GameObject? Target;
        public List<int> Values = new();
        public bool Awoken;
        protected override void Awake() => Awoken = true;
    }
}
