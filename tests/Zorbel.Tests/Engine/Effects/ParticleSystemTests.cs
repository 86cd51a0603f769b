/*
 * Checks particle systems by stepping a headless host in frames of 0.25 s and comparing particle
 * counts, state and drawn commands with values worked out by hand. Each test creates its host
 * first, puts the system on an object under a fresh canvas, then steps. A particle has age 0 in
 * the frame that spawns it, so after n steps a particle born in the first has age (n - 1) * 0.25
 * s. Systems whose first moment matters are configured while their object is inactive, because
 * activating it starts playback.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Effects;

public class ParticleSystemTests
{
    private static GameObject Canvas()
    {
        var go = new GameObject("canvas");
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        return go;
    }

    /// <summary>A one-shot burst system, set up before it plays.</summary>
    private static ParticleSystem Burst(GameObject parent, int count, float lifetime, string name = "fx")
    {
        var go = new GameObject(name, parent);
        // Inactive while being configured, so that activation further down starts a system that
        // already has its burst and its one-shot duration.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.5f;
        // With no steady emission the burst is the sole source, which makes the expected counts
        // exact.
        ps.RateOverTime = 0;
        ps.StartLifetime = lifetime;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void Burst_spawns_its_count_which_die_after_their_lifetime()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var ps = Burst(Canvas(), 12, 1f);
        // Activation alone started it; no frame has run yet.
        Assert.True(ps.IsPlaying);
        host.Step();
        Assert.Equal(12, ps.ParticleCount);
        Assert.Equal(12, host.RenderList.FindBySourceName("fx").Count);
        host.Step(3); // the particles are 0.75 s old
        Assert.Equal(12, ps.ParticleCount);
        // This fifth frame brings the age to 1.0 s, equal to the lifetime, and that is enough to
        // die. The 0.5 s duration ended earlier, so playing lasted until the particles were gone.
        host.Step();
        Assert.Equal(0, ps.ParticleCount);
        Assert.Empty(host.RenderList.FindBySourceName("fx"));
        Assert.False(ps.IsPlaying, "a one-shot system ends when its cycle is over and its particles died");
    }

    [Fact]
    public void Rate_over_time_emits_steadily_and_max_particles_caps_it()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var go = new GameObject("fx", Canvas());
        var ps = go.AddComponent<ParticleSystem>();
        // 20 per second over 0.25 s is 5 per frame, so four frames give 20. The 10 s lifetime
        // keeps deaths out of the count.
        ps.RateOverTime = 20;
        ps.StartLifetime = 10f;
        host.Step(4);
        Assert.Equal(20, ps.ParticleCount);
        // Four more frames would bring the total to 40; the cap stops it at 30.
        ps.MaxParticles = 30;
        host.Step(4);
        Assert.Equal(30, ps.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_live_out_and_clear_removes_them()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var go = new GameObject("fx", Canvas());
        var ps = go.AddComponent<ParticleSystem>();
        // 8 per second gives a pair per frame. Pairs are born in frames 1 and 2 and, living 1 s,
        // die in frames 5 and 6.
        ps.RateOverTime = 8;
        ps.StartLifetime = 1f;
        host.Step(2);
        Assert.Equal(4, ps.ParticleCount);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        host.Step(2);
        Assert.Equal(4, ps.ParticleCount); // no new ones, the old ones live on
        host.Step();
        Assert.Equal(2, ps.ParticleCount); // the first frame's pair reached its second
        ps.Play();
        host.Step();
        Assert.Equal(2, ps.ParticleCount); // the second old pair died, a new pair came
        Assert.True(ps.IsEmitting);
        // Clear drops the particles at once, without a step, and leaves the playing state alone,
        // unlike Stop, which does the reverse.
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Looping_bursts_repeat_each_cycle_and_cycles_repeat_within_one()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var go = new GameObject("fx", Canvas());
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Duration = 1f;
        ps.RateOverTime = 0;
        // Nothing dies within the 2 s of the test, so the counts add up and each rise marks a
        // burst.
        ps.StartLifetime = 100f;
        // Two cycles 0.25 s apart fire 3 particles at 0.5 and 3 more at 0.75. The frame covering
        // [0.5, 0.75) is the third, hence the first 3 at index 2 of the counts.
        ps.Bursts.Add(new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.25f));
        go.SetActive(true);
        var counts = new List<int>();
        for (var i = 0; i < 8; i++) { host.Step(); counts.Add(ps.ParticleCount); }
        // Cycle spans [0, 0.25) … : bursts at 0.5 and 0.75 of each 1 s cycle.
        Assert.Equal(new[] { 0, 0, 3, 6, 6, 6, 9, 12 }, counts);
    }

    [Fact]
    public void Gravity_speed_and_shape_direction_move_particles()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var go = new GameObject("fx", Canvas());
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Edge;
        // A zero radius shrinks the edge to a point, so X must stay 0 and Y depends on speed and
        // gravity alone.
        ps.ShapeRadius = 0;
        ps.StartSpeed = 100f;
        ps.Gravity = 400f;
        ps.RateOverTime = 0;
        ps.Looping = false;
        ps.StartLifetime = 5f;
        ps.Bursts.Add(new ParticleBurst(0, 1));
        go.SetActive(true);
        host.Step(); // born this frame, at rest at the origin moving up
        host.Step(); // v = 100 - 100 = 0 after gravity, position += 0
        // Velocity is updated before position. The other order would move the particle up 25 in
        // the second frame and leave it at +25 here.
        host.Step(); // v = -100, y = -25
        var p = ps.Particles[0];
        Assert.Equal(0f, p.Position.X, 3);
        Assert.Equal(-25f, p.Position.Y, 3);
        Assert.Equal(-100f, p.Velocity.Y, 3);
    }

    [Fact]
    public void Start_colour_between_two_and_colour_and_size_over_life()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var ps = Burst(Canvas(), 40, 1f);
        // The system is already playing, but its burst spawns in the first step, so values set
        // before that step still apply to the particles.
        ps.StartColor = new ColorRange(new Color(1, 0, 0), new Color(0, 0, 1));
        ps.StartSize = new FloatRange(10, 20);
        ps.ColorOverLifetime = true;
        ps.LifetimeEndColor = Color.White.WithAlpha(0f);
        ps.SizeOverLifetime = true;
        ps.LifetimeEndSize = 0f;
        host.Step(); // born, age 0
        var particles = ps.Particles;
        var reds = 0;
        foreach (var p in particles)
        {
            // A blend of pure red and pure blue by t has R = 1 - t and B = t, so the two add up to
            // 1 for whatever t was drawn.
            Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 4);
            Assert.InRange(p.StartSize, 10f, 20f);
            if (p.StartColor.R > 0.5f) reds++;
        }
        // Wide bounds for 40 random draws: they rule out that one end of the range is picked for
        // nearly all of them, without depending on exact values.
        Assert.InRange(reds, 5, 35);
        host.Step(2); // half way through life
        var q = ps.Particles[0];
        // At age 0.5 of 1 s the alpha is midway between 1 and 0, and the size midway between the
        // particle's own start size and 0. StartSize itself stays unchanged; ColorOf and SizeOf
        // work out the current values.
        Assert.Equal(0.5f, ps.ColorOf(q).A, 4);
        Assert.Equal(q.StartSize * 0.5f, ps.SizeOf(q), 4);
        var drawn = host.RenderList.FindBySourceName("fx")[0];
        Assert.Equal(0.5f, drawn.Color.A, 4);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var canvas = Canvas();
        var local = Burst(canvas, 1, 10f, "local");
        var world = Burst(canvas, 1, 10f, "world");
        // No speed, so a difference in drawn position can come only from moving the objects.
        local.StartSpeed = world.StartSpeed = 0f;
        world.SimulationSpace = ParticleSpace.World;
        host.Step();
        local.GameObject.LocalPosition = new Vector3(100, 0, 0);
        world.GameObject.LocalPosition = new Vector3(100, 0, 0);
        host.Step();
        var l = Vector2.Transform(Vector2.Zero, host.RenderList.FindBySourceName("local")[0].Transform);
        var w = Vector2.Transform(Vector2.Zero, host.RenderList.FindBySourceName("world")[0].Transform);
        // The canvas origin lands on pixel (360, 640). The local particle follows its object by
        // 100, the world one stays where it was born.
        Assert.Equal(new Vector2(460, 640), l);
        Assert.Equal(new Vector2(360, 640), w);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        float[] Run()
        {
            // The host is made inside the function so that both runs start from seed 7 with
            // nothing drawn yet.
            using var host = new HeadlessHost(seed: 7, frameSeconds: 0.25);
            var ps = Burst(Canvas(), 5, 1f);
            ps.Shape = ParticleShape.Circle;
            ps.ShapeRadius = 30f;
            ps.StartSpeed = new FloatRange(50, 150);
            // The second step moves the particles, so X depends on the random speed as well as on
            // the random start point.
            host.Step(2);
            var xs = new float[5];
            for (var i = 0; i < 5; i++) xs[i] = ps.Particles[i].Position.X;
            return xs;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Play_and_stop_reach_child_systems()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var root = new GameObject("fx", Canvas());
        var parent = root.AddComponent<ParticleSystem>();
        parent.PlayOnAwake = false;
        var childGo = new GameObject("child", root);
        childGo.SetActive(false);
        var child = childGo.AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        childGo.SetActive(true);
        // Puts both systems into a known stopped state, so that the child's later playing can come
        // only from the parent's Play.
        parent.Stop();
        Assert.False(child.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop();
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Copy_of_a_template_keeps_its_set_up_but_not_its_particles()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var canvas = Canvas();
        var template = GameObject.CreateTemplate("burstPre");
        var source = template.AddComponent<ParticleSystem>();
        source.Looping = false;
        source.RateOverTime = 0;
        source.StartColor = new ColorRange(Color.Red);
        source.Bursts.Add(new ParticleBurst(0f, 6));

        var a = GameObject.Instantiate(template, canvas).GetComponent<ParticleSystem>()!;
        var b = GameObject.Instantiate(template, canvas).GetComponent<ParticleSystem>()!;
        // Added to one copy only. The counts 6 + 4 = 10 and 6, and the single burst left on the
        // template, show that each copy has its own list.
        a.Bursts.Add(new ParticleBurst(0f, 4));
        host.Step();
        Assert.Equal(10, a.ParticleCount);
        Assert.Equal(6, b.ParticleCount);
        Assert.Single(source.Bursts);
        Assert.Equal(Color.Red, b.Particles[0].StartColor);
        Assert.Equal(0, source.ParticleCount);
    }

    [Fact]
    public void Prewarmed_looping_system_starts_full()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var go = new GameObject("fx", Canvas());
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Duration = 1f;
        ps.RateOverTime = 30;
        ps.StartLifetime = 10f;
        ps.Prewarm = true;
        go.SetActive(true);
        // Read without a step, so activation itself simulated the past. One 1 s cycle at 30 per
        // second gives about 30; the range allows for one fewer at the cycle's edge.
        Assert.InRange(ps.ParticleCount, 29, 30);
        Assert.True(ps.IsPlaying);
    }
}
