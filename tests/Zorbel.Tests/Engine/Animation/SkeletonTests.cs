/*
 * Builds a small banner rig in code, shows it under a canvas in a headless host, and steps frames
 * to check the animation state, the posed skeleton and the sprites drawn. The same rig serves all
 * the tests, so its key times and values are the source of the numbers they expect. Stepping the
 * host advances the animation, which poses bones and slots and raises events. Frame lengths are
 * powers of two, which keeps the sums of frame times exact where a test sets them.
 */
using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Animation;

public class SkeletonTests
{
    private static readonly TextureData Texture = new("atlas", 64, 64);
    private static readonly Sprite Body = new("body", Texture, 0, 0, 40, 20);
    private static readonly Sprite TitleEn = new("title_en", Texture, 0, 20, 30, 10);
    private static readonly Sprite TitleZh = new("title_zh", Texture, 0, 30, 20, 10);
    private static readonly Sprite Spark = new("spark", Texture, 40, 0, 8, 8);

    /// <summary>A banner: a body on the root, a title on an arm bone, a spark that flashes in.</summary>
    private static SkeletonData Rig()
    {
        var data = new SkeletonData("banner");
        data.AddBone("root");
        data.AddBone("arm", "root", x: 10, y: 0);
        data.AddSlot("body", "root", Body);
        data.AddSlot("title", "arm", TitleEn).Y = 5;
        data.AddSlot("spark", "arm", null, "spark");
        data.AddAttachment("spark", "spark", Spark);
        data.SetSkinSprite("zh", "title", TitleZh);
        // The setup pose shows no spark, so it appears only when the 0.5 s key of "start" attaches
        // it.
        data.FindSlot("spark")!.Attachment = null;

        var start = data.AddAnimation("start", 1f);
        start.Bone("arm", TransformProperty.X).AddKey(0, 10).AddKey(1, 30);
        // Alpha rises from 0 to 1 over half a second, while the arm above needs the full second
        // for its move.
        start.SlotColor("body").AddKey(0, new Color(1, 1, 1, 0)).AddKey(0.5f, Color.White);
        start.SlotAttachment("spark").AddKey(0, null).AddKey(0.5f, "spark");
        // The stepped key holds 0 degrees until 0.5 s and then jumps to 90, with no angles
        // between.
        start.Bone("root", TransformProperty.Rotation).AddKey(0, 0, Interpolation.Stepped).AddKey(0.5f, 90);
        start.AddEvent(0.5f, "caidai");

        // The arm's Y starts and ends at 0, so the loop repeats without a jump.
        data.AddAnimation("idle", 0.5f).Bone("arm", TransformProperty.Y).AddKey(0, 0).AddKey(0.25f, 4).AddKey(0.5f, 0);
        return data;
    }

    /// <summary>
    /// Callers create their HeadlessHost first, since these objects need a running host to be
    /// stepped and drawn.
    /// </summary>
    private static SkeletonGraphic Show(SkeletonData data)
    {
        var canvasGo = new GameObject("canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var go = new GameObject("ske", canvasGo);
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = data;
        return graphic;
    }

    /// <summary>
    /// At scale 2 the 0.5 s event needs 16 frames (index 15) and the 1 s end needs 32 (index 31);
    /// at scale 1 the end falls on index 63.
    /// </summary>
    [Theory]
    [InlineData(1f, 31, 63)]
    [InlineData(2f, 15, 31)]
    public void Animation_raises_its_event_once_at_its_time_and_completes_at_the_end(float timeScale, int eventFrame, int endFrame)
    {
        // 1/64 s frames keep the times exact: at scale 1 the event (0.5 s) falls on the 32nd frame (index 31).
        using var host = new HeadlessHost(frameSeconds: 1.0 / 64.0);
        var ske = Show(Rig());
        ske.TimeScale = timeScale;
        var log = new List<string>();
        var entry = ske.AnimationState!.SetAnimation(0, "start", false)!;
        entry.Event += (_, e) => log.Add($"entry:{e.Name}@{host.FrameCount}");
        entry.Complete += _ => log.Add($"entry:complete@{host.FrameCount}");
        // The state's handlers are added after the entry's, and the expected log has the entry's
        // line first in both pairs.
        ske.AnimationState.Event += (_, e) => log.Add($"state:{e.Name}@{host.FrameCount}");
        ske.AnimationState.Complete += _ => log.Add($"state:complete@{host.FrameCount}");

        // 200 frames run far past the end, so an event or completion raised twice would show up as
        // extra log lines.
        host.Step(200);
        Assert.Equal(new[]
        {
            $"entry:caidai@{eventFrame}", $"state:caidai@{eventFrame}",
            $"entry:complete@{endFrame}", $"state:complete@{endFrame}",
        }, log);
        Assert.True(entry.IsComplete);
        // A finished entry that doesn't loop stays current and holds its last pose, here the arm
        // at its final key of 30.
        Assert.Same(entry, ske.AnimationState.GetCurrent(0));
        Assert.Equal(30f, ske.Skeleton!.FindBone("arm")!.X, 3);
    }

    [Fact]
    public void Looping_animation_completes_every_loop_and_queued_animation_follows()
    {
        // At 0.125 s a frame, one "idle" loop takes 4 frames and "start" takes 8.
        using var host = new HeadlessHost(frameSeconds: 0.125);
        var ske = Show(Rig());
        var completes = new List<string>();
        ske.AnimationState!.Complete += e => completes.Add($"{e.Animation.Name}@{host.FrameCount}");
        ske.AnimationState.SetAnimation(0, "idle", true);
        host.Step(8); // 1 s: two loops of 0.5 s
        Assert.Equal(new[] { "idle@3", "idle@7" }, completes);

        ske.AnimationState.SetAnimation(0, "start", false);
        // A delay of 0 is turned into the length of the entry before it, 1 s for "start", so the
        // queued entry waits for that one to finish.
        var queued = ske.AnimationState.AddAnimation(0, "idle", true, 0)!;
        Assert.Equal(1f, queued.Delay);
        // Frames 8 to 15 play "start" to its end, and the queued entry is current by the end of
        // that same last frame.
        host.Step(8);
        Assert.Same(queued, ske.AnimationState.GetCurrent(0));
        Assert.Equal(new[] { "idle@3", "idle@7", "start@15" }, completes);
        // Four more frames are one loop of the queued "idle", which completes on frame 19.
        host.Step(4);
        Assert.Equal("idle@19", completes[^1]);
    }

    [Fact]
    public void Keys_interpolate_linearly_or_step_and_sprites_swap()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var ske = Show(Rig());
        ske.AnimationState!.SetAnimation(0, "start", false);
        var skeleton = ske.Skeleton!;
        // At 0.25 s the arm is a quarter of the way from 10 to 30, which is 15, and alpha is
        // halfway at 0.5. The stepped rotation and the spark haven't reached their 0.5 s keys.
        host.Step();
        Assert.Equal(15f, skeleton.FindBone("arm")!.X, 3);
        Assert.Equal(0.5f, skeleton.FindSlot("body")!.Color.A, 3);
        Assert.Equal(0f, skeleton.FindBone("root")!.Rotation);
        Assert.Null(skeleton.FindSlot("spark")!.Sprite);
        // The second frame lands exactly on 0.5 s, and a key takes effect at its own time, not a
        // frame later.
        host.Step();
        Assert.Equal(90f, skeleton.FindBone("root")!.Rotation);
        Assert.Same(Spark, skeleton.FindSlot("spark")!.Sprite);

        // Going back to the setup pose undoes the animated values: the arm returns to its authored
        // 10 and the spark loses its sprite.
        skeleton.SetToSetupPose();
        Assert.Equal(10f, skeleton.FindBone("arm")!.X);
        Assert.Null(skeleton.FindSlot("spark")!.Sprite);
    }

    [Fact]
    public void Graphic_emits_one_sprite_per_visible_slot_with_skin_and_bone_transforms()
    {
        using var host = new HeadlessHost();
        var ske = Show(Rig());
        // No animation is set, so this frame draws the setup pose; commands come in the order the
        // slots were added.
        host.Step();
        var commands = host.RenderList.FindBySourceName("ske");
        Assert.Equal(2, commands.Count); // the spark shows no attachment in the setup pose
        Assert.Same(Body, commands[0].Sprite);
        Assert.Same(TitleEn, commands[1].Sprite);
        // The title sits on the arm (x 10) with a slot offset (y 5); the screen is the 720 design space.
        var centre = Vector2.Transform(Vector2.Zero, commands[1].Transform);
        Assert.Equal(new Vector2(360 + 10, 640 + 5), centre);
        // The rectangle is centred on the slot: a 30 by 10 sprite spans -15 to 15 and -5 to 5.
        Assert.Equal(new RectF(-15, -5, 30, 10), commands[1].Rect);

        ske.Skin = "zh";
        host.Step();
        Assert.Same(TitleZh, host.RenderList.FindBySourceName("ske")[1].Sprite);
        ske.Skin = "fr"; // unknown: logged, skin kept
        Assert.Equal("zh", ske.Skin);
        // Null drops the skin and brings back the sprite given to the slot itself.
        ske.Skin = null;
        host.Step();
        Assert.Same(TitleEn, host.RenderList.FindBySourceName("ske")[1].Sprite);
    }

    [Fact]
    public void Rig_by_name_from_the_registry_and_unknown_names_do_not_crash()
    {
        using var host = new HeadlessHost();
        var built = 0;
        // The counter shows that the maker runs once and that both graphics share the resulting
        // data.
        SkeletonDataRegistry.Register("banner", () => { built++; return Rig(); });
        var a = Show(Rig());
        a.SkeletonDataName = "banner";
        var b = Show(Rig());
        b.SkeletonDataName = "banner";
        Assert.Equal(1, built);
        Assert.Same(a.SkeletonData, b.SkeletonData);
        // An unknown animation gives null instead of an entry, so callers must check before adding
        // handlers.
        Assert.Null(a.AnimationState!.SetAnimation(0, "missing", false));
        // An unknown rig name leaves the graphic invalid, and it then draws nothing.
        b.SkeletonDataName = "missing";
        Assert.False(b.IsValid);
        host.Step();
        // Both graphics' objects are named "ske", so the commands are also filtered by source to
        // leave out those of the valid one.
        Assert.Empty(host.RenderList.FindBySourceName("ske").FindAll(c => c.Source == b));
    }

    [Fact]
    public void Clear_tracks_ends_the_entry_and_replacing_in_a_complete_handler_is_safe()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var ske = Show(Rig());
        var state = ske.AnimationState!;
        var ended = 0;
        var first = state.SetAnimation(0, "idle", false)!;
        first.End += _ => ended++;
        // This replaces the current entry while its own completion is being raised. The old entry
        // must still end exactly once, and "start" must be left in place.
        first.Complete += _ => state.SetAnimation(0, "start", false);
        host.Step(2);
        Assert.Equal(1, ended);
        Assert.Equal("start", state.GetCurrent(0)!.Animation.Name);
        state.ClearTracks();
        Assert.Null(state.GetCurrent(0));
        // A step with no tracks at all must still run without throwing.
        host.Step();
    }
}
