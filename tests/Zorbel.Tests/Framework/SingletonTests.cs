/*
 * Tests the lifetime of the framework's long-lived objects: self-creating singletons, scene-bound
 * singletons, the shared canvas and the update hub. Each test runs its own headless host and loads
 * scenes to see what survives the change. Destroyed objects are recognised by IsDestroyed, and
 * per-frame work is counted over a known number of steps.
 */
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework;

public class SingletonTests
{
    /// <summary>
    /// GetInstance creates the holder object on first use and names it after this type, so renaming
    /// the class changes the expected object name.
    /// </summary>
    public class SampleManager : TamselSDK_SingletonAutoMono<SampleManager>;

    /// <summary>
    /// GetInstance does not create this one; it gives null until a component of this type has woken
    /// in a scene.
    /// </summary>
    public class SampleSceneSingleton : TamselSDK_SingletonMono<SampleSceneSingleton>;

    [Fact]
    public void Auto_mono_singleton_is_made_once_survives_scene_loads_and_is_remade_after_destroy()
    {
        using var host = GameBoot.Start();
        host.Runtime.Scenes.Register("Next", _ => { });
        var first = SampleManager.GetInstance();
        Assert.Equal("SampleManager", first.GameObject.Name);
        Assert.Same(first, SampleManager.GetInstance());

        host.Runtime.Scenes.LoadScene("Next");
        host.Step();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, SampleManager.GetInstance());

        // The step gives the destroy a frame to complete. The next GetInstance must then notice
        // the dead instance and build another.
        GameObject.Destroy(first.GameObject);
        host.Step();
        var second = SampleManager.GetInstance();
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Scene_singleton_exists_only_once_its_object_wakes_and_dies_with_its_scene()
    {
        using var host = GameBoot.Start();
        host.Runtime.Scenes.Register("WithIt", _ => new GameObject("holder").AddComponent<SampleSceneSingleton>());
        host.Runtime.Scenes.Register("Empty", _ => { });
        Assert.Null(SampleSceneSingleton.GetInstance());
        host.Runtime.Scenes.LoadScene("WithIt");
        var inst = SampleSceneSingleton.GetInstance();
        Assert.NotNull(inst);
        host.Runtime.Scenes.LoadScene("Empty");
        Assert.True(inst!.IsDestroyed);
    }

    [Fact]
    public void Framework_canvas_hosts_its_components_and_draws_above_scenes()
    {
        using var host = GameBoot.Start();
        var fw = TamselSDK_CanvasDontDestory.GetInstance();
        var canvasObj = fw.GetCanvas();
        Assert.Equal(9, fw.canvas!.SortingOrder);
        Assert.Equal(Layers.NameToLayer("TamSelSDKThs"), canvasObj.Layer);
        Assert.NotNull(fw.camer);
        Assert.Equal(6.4f, fw.camer!.OrthographicSize);
        Assert.Same(TamselSDKTimer.instance, fw.GetOtherInstance<TamselSDKTimer>());

        // The name identifies the child that carries the component, so asking twice with the same
        // name returns one receiver.
        var receiver = fw.GetOtherInstance<SampleManager>("androidReceiverObj", null);
        Assert.Same(receiver, fw.GetOtherInstance<SampleManager>("androidReceiverObj", null));
        fw.RemoveOtherInstance<TamselSDKTimer>();
        Assert.Null(canvasObj.GetComponent<TamselSDKTimer>());
    }

    [Fact]
    public void Update_hub_calls_listeners_every_frame_and_keeps_routines_across_scenes()
    {
        using var host = GameBoot.Start();
        host.Runtime.Scenes.Register("Other", _ => { });
        var hub = TamselSDK_MonoMgr.GetInstance();
        var updates = 0;
        var lates = 0;
        // Kept in a variable because removal needs the same delegate that was added.
        Action onUpdate = () => updates++;
        hub.AddUpdateListener(onUpdate);
        hub.AddLateUpdateListener(() => lates++);
        var steps = 0;
        hub.StartCoroutine(Count());
        host.Step(3);
        host.Runtime.Scenes.LoadScene("Other");
        host.Step(3);
        hub.RemoveUpdateListener(onUpdate);
        host.Step(2);
        // The update listener saw 3 + 3 frames before its removal, and the late listener 3 + 3 +
        // 2. The routine stopped by itself after 5, two of them after the scene load.
        Assert.Equal(6, updates);
        Assert.Equal(8, lates);
        Assert.Equal(5, steps);

        System.Collections.IEnumerator Count()
        {
            for (var i = 0; i < 5; i++) { steps++; yield return null; }
        }
    }
}
