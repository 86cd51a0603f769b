/*
 * Covers the object pool and the scene manager on a headless host, where frames advance only when
 * a test steps them. The pool tests register a "ball" template, then take objects out with GetObj
 * and return them with PushObj under the same path, looking into poolDic to see what lies idle.
 * The scene tests register scenes A and B and check when callbacks, progress events and the actual
 * switch happen relative to the frame. Templates and scenes belong to the running runtime, so they
 * are registered after GameBoot.Start.
 */
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Resources;

public class PoolAndSceneTests
{
    private static TamselSDK_PoolMgr Pools => TamselSDK_PoolMgr.GetInstance();

    /// <summary>
    /// The builder adds a child named "face", which lets a test tell a properly built copy from an
    /// empty object. It goes through Runtime.Current, so a host must already be running.
    /// </summary>
    private static void RegisterBall() =>
        Runtime.Current!.Resources.RegisterTemplate(TamselSDK_ResMgr.PathOf("prefab/gameUsePre/ball"), t => _ = new GameObject("face", t));

    private static void RegisterScenes(HeadlessHost host)
    {
        host.Runtime.Scenes.Register("A", _ => { });
        host.Runtime.Scenes.Register("B", _ => { }, Prepare);
    }

    /// <summary>
    /// Reports two stages of preparation, 0.3 and then 0.6, so that loading B takes more than one
    /// step.
    /// </summary>
    private static IEnumerator<float> Prepare()
    {
        yield return 0.3f;
        yield return 0.6f;
    }

    [Fact]
    public void The_first_object_is_the_template_in_use_pushed_objects_come_back_in_order()
    {
        using var host = GameBoot.Start();
        RegisterBall();
        var first = Pools.GetObj("prefab/gameUsePre/ball")!;
        Assert.Equal("ball", first.Name);
        Assert.NotNull(Pools.poolObj);
        Assert.Equal("Pool", Pools.poolObj!.Name);
        // The first get creates the pool entry, but the object is handed straight out, so the idle
        // list is empty.
        Assert.Empty(Pools.poolDic["prefab/gameUsePre/ball"].poolList);

        var second = Pools.GetObj("prefab/gameUsePre/ball")!;
        Assert.NotSame(first, second);
        Assert.NotNull(second.Find("face"));
        // The second object goes back first and comes out first: the pool is a queue, not a stack.
        // Pushing deactivates an object and getting it activates it again.
        Pools.PushObj("prefab/gameUsePre/ball", second);
        Pools.PushObj("prefab/gameUsePre/ball", first);
        Assert.False(second.ActiveSelf);
        Assert.Same(second, Pools.GetObj("prefab/gameUsePre/ball"));
        Assert.True(second.ActiveSelf);
        Assert.Same(first, Pools.GetObj("prefab/gameUsePre/ball"));
        Assert.Null(Pools.GetObj("prefab/gameUsePre/none"));
    }

    [Fact]
    public void A_pool_whose_objects_died_with_their_scene_makes_new_copies()
    {
        using var host = GameBoot.Start();
        RegisterScenes(host);
        RegisterBall();
        host.Runtime.Scenes.LoadScene("A");
        var first = Pools.GetObj("prefab/gameUsePre/ball")!;
        var idle = Pools.GetObj("prefab/gameUsePre/ball")!;
        Pools.PushObj("prefab/gameUsePre/ball", idle);
        // One pushed object plus two created ones make three idle entries, all living in scene A.
        Pools.poolDic["prefab/gameUsePre/ball"].Create(2);
        Assert.Equal(3, Pools.poolDic["prefab/gameUsePre/ball"].poolList.Count);

        // Called from outside a frame, the load has already replaced the scene when it returns, so
        // the old objects are destroyed by the next line.
        host.Runtime.Scenes.LoadScene("B");
        Assert.True(first.IsDestroyed);
        Assert.True(idle.IsDestroyed);

        // The idle list still held objects that died with scene A. The get has to pass over those
        // and build a new copy in scene B, and it leaves no dead entries behind.
        var fresh = Pools.GetObj("prefab/gameUsePre/ball")!;
        Assert.False(fresh.IsDestroyed);
        Assert.True(fresh.ActiveInHierarchy);
        Assert.Equal("ball", fresh.Name);
        Assert.NotNull(fresh.Find("face"));
        Assert.Same(host.Runtime.Scenes.ActiveScene, fresh.Scene);
        Assert.Empty(Pools.poolDic["prefab/gameUsePre/ball"].poolList);
    }

    [Fact]
    public void A_background_pool_get_delivers_a_copy_later_and_then_from_the_pool_at_once()
    {
        using var host = GameBoot.Start();
        RegisterBall();
        var got = new List<GameObject>();
        Pools.GetObj("prefab/gameUsePre/ball", got.Add);
        Assert.Empty(got);
        host.Step();
        Assert.Single(got);
        // Taking an object and pushing it straight back guarantees an idle one, so the next
        // callback runs inside the call, without a step.
        Pools.PushObj("prefab/gameUsePre/ball", Pools.GetObj("prefab/gameUsePre/ball")!);
        Pools.GetObj("prefab/gameUsePre/ball", got.Add);
        Assert.Equal(2, got.Count);
    }

    [Fact]
    public void LoadScene_calls_back_at_once_and_switches_at_the_frame_end()
    {
        using var host = GameBoot.Start();
        RegisterScenes(host);
        var order = new List<string>();
        host.Runtime.Scenes.SceneLoaded += s => order.Add("loaded " + s.Name);
        var driver = new GameObject("driver").AddComponent<Driver>();
        // The load is requested from inside Update, that is, in the middle of a frame; the
        // callback is recorded before SceneLoaded fires.
        driver.Action = () => TamselSDK_ScenesMgr.GetInstance().LoadScene("A", () => order.Add("fun"));
        host.Step();
        Assert.Equal(new[] { "fun", "loaded A" }, order);
    }

    [Fact]
    public void A_held_background_load_hands_over_its_operation_a_frame_later_and_waits_to_be_allowed()
    {
        using var host = GameBoot.Start();
        RegisterScenes(host);
        host.Runtime.Scenes.LoadScene("A");
        var progress = new List<float>();
        TamselSDK_EventCenter.GetInstance().AddEventListener<float>(TamselSDK_ScenesMgr.ProgressUpdate, progress.Add);
        SceneLoadOperation? handed = null;
        var framesAtHandOver = -1;

        // The last argument holds the scene back: the operation is handed over, but activation
        // waits until AllowSceneActivation is set.
        TamselSDK_ScenesMgr.GetInstance().LoadSceneAsyn("B", op => { handed = op; framesAtHandOver = host.FrameCount; }, true);
        var startFrame = host.FrameCount;
        // The first progress event, 0, is raised within the call itself, before any frame has run.
        Assert.Equal(new[] { 0f }, progress);
        Assert.Null(handed);
        host.Step();
        Assert.NotNull(handed);
        // The frame counter still has its starting value while the next step runs its callbacks,
        // so equal numbers here mean the hand-over came in the first step after the request.
        Assert.Equal(startFrame, framesAtHandOver);

        host.Step(10);
        // Ten steps are more than B's two stages need, so progress rests at 0.9 and scene A stays
        // active until activation is allowed.
        Assert.Equal(0.9f, handed!.Progress, 3);
        Assert.False(handed.IsDone);
        Assert.Equal("A", host.Runtime.Scenes.ActiveScene.Name);

        handed.AllowSceneActivation = true;
        host.Step();
        Assert.True(handed.IsDone);
        Assert.Equal("B", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_background_load_of_an_unknown_scene_hands_over_nothing()
    {
        using var host = GameBoot.Start();
        using var log = new LogCapture();
        var called = false;
        TamselSDK_ScenesMgr.GetInstance().LoadSceneAsyn("Nowhere", _ => called = true);
        host.Step(3);
        Assert.False(called);
        Assert.True(log.Has(LogLevel.Error, "Nowhere"));
    }

    private sealed class Driver : Component
    {
        public Action? Action;
        protected internal override void Update()
        {
            Action?.Invoke();
            // Cleared after the call so the action runs in one frame only, however many steps
            // follow.
            Action = null;
        }
    }
}
