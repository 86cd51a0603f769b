/*
 * Supplies the level's effect objects by name. Clone asks Template for the prototype, copies it
 * under the wanted parent, renames the copy and switches it on. Template forwards two of the names
 * to the board's registry; the other four are assembled by the Build methods on first request and
 * kept in a dictionary, so later copies share one prototype. The bomb sparks and the shot puff are
 * both tuned forms of Burst, while the two trails are set up on their own. Nothing here starts a
 * particle system: PlayOnAwake is off, so the caller plays the copy.
 */
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;

namespace Zorbel.Play.Effects;

/// <summary>
/// The level effect templates copied per use. The explosion, the fire burn, the landing glow and the
/// range marker are the board's registered templates, so the HUD's pools show the same effects;
/// the bomb particles, the shot trails and the launcher's shot puff are built here in code once
/// per runtime.
/// </summary>
public static class Zorbel_effectTemplates
{
    public const string BombParticalPre = "bombParticalPre";
    public const string TrailPre = "tuoweiPre";
    public const string FireTrailPre = "huoqiu_tuoweiPre";
    public const string ShootBallHitPre = "shootBallhitSkePre";
    public const string ShootBallShootEffectPre = "shootBallshootEffectPre";
    public const string RangeMarkerPre = "bombShowRangePre";

    /// <summary>
    /// Names in this set skip the switch in Template. A new effect needs either an entry here or a
    /// case there, otherwise asking for it throws.
    /// </summary>
    private static readonly HashSet<string> BoardTemplates = new(StringComparer.Ordinal) { ShootBallHitPre, RangeMarkerPre };

    private static Dictionary<string, GameObject> Templates => TemplatesSlot.Value;
    private static readonly ContextSlot<Dictionary<string, GameObject>> TemplatesSlot = new(static () => new Dictionary<string, GameObject>(StringComparer.Ordinal));

    /// <summary>A copy of template <paramref name="name"/> under <paramref name="parent"/>, active; none when the template is missing.</summary>
    public static GameObject? Clone(string name, GameObject? parent)
    {
        // Only the board's registry can lead to the null below; for the other names Template
        // returns an object or throws.
        var template = Template(name);
        if (template is null) return null;
        var copy = GameObject.Instantiate(template, parent);
        copy.Name = name;
        // Needed because a prototype may itself be inactive, as the shot puff's is.
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The template itself; a missing board template is logged by the art registry.</summary>
    public static GameObject? Template(string name)
    {
        if (BoardTemplates.Contains(name)) return Zorbel_ballImgsSkeManager.GetPre(name);
        // A prototype that has been destroyed counts as missing and is built again; the indexer
        // write at the end then replaces the dead entry, where Add would throw on the existing
        // key.
        if (Templates.TryGetValue(name, out var t) && !t.IsDestroyed) return t;
        t = GameObject.CreateTemplate(name);
        switch (name)
        {
            case BombParticalPre: BuildBombParticles(t); break;
            case TrailPre: BuildTrail(t); break;
            case FireTrailPre: BuildFireTrail(t); break;
            case ShootBallShootEffectPre: BuildShotPuff(t); break;
            // Throws before the cache write, so an unknown name never gets an entry.
            default: throw new ArgumentException("no effect template " + name, nameof(name));
        }
        Templates[name] = t;
        return t;
    }

    /// <summary>
    /// Makes a one-shot effect: the steady rate is 0 and a single burst at time 0 emits all the
    /// particles. MaxParticles equals count, so the full burst just fits. Each particle fades to
    /// transparent and shrinks toward 0.3 over its life.
    /// </summary>
    private static ParticleSystem Burst(GameObject go, string sprite, int count, FloatRange speed, FloatRange life, FloatRange size, ColorRange colour)
    {
        go.AddRect(10, 10);
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = HudArt.Get(sprite);
        p.Looping = false;
        p.PlayOnAwake = false;
        p.Duration = 0.5f;
        p.RateOverTime = 0;
        p.Bursts = new List<ParticleBurst> { new(0f, count) };
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 8;
        p.StartSpeed = speed;
        p.StartLifetime = life;
        p.StartSize = size;
        p.LifetimeStartColor = Color.White;
        p.LifetimeEndColor = Color.White.WithAlpha(0f);
        p.ColorOverLifetime = true;
        p.SizeOverLifetime = true;
        p.LifetimeEndSize = 0.3f;
        p.SpeedKeptPerSecond = 0.15f;
        p.Blend = BlendMode.Additive;
        p.MaxParticles = count;
        p.StartColor = colour;
        return p;
    }

    private static void BuildBombParticles(GameObject t) =>
        Burst(t, HudArt.Spark, 18, new FloatRange(260, 520), new FloatRange(0.35f, 0.6f), new FloatRange(10, 22), Color.White);

    /// <summary>
    /// The trail's length follows from its speed, since a point lasts 0.18 s: at 1000 units per
    /// second it stretches about 180 units behind, narrowing from 34 to 4.
    /// </summary>
    private static void BuildTrail(GameObject t)
    {
        t.AddRect(10, 10);
        var trail = t.AddComponent<TrailRenderer>();
        trail.Sprite = HudArt.Get(HudArt.Glow);
        trail.Time = 0.18f;
        trail.StartWidth = 34;
        trail.EndWidth = 4;
        trail.Blend = BlendMode.Additive;
    }

    /// <summary>
    /// Loops until stopped, unlike the bursts. At 60 embers per second living at most 0.45 s, about
    /// 27 are alive at once, well under the cap of 64.
    /// </summary>
    private static void BuildFireTrail(GameObject t)
    {
        t.AddRect(10, 10);
        var p = t.AddComponent<ParticleSystem>();
        p.Sprite = HudArt.Get(HudArt.Ember);
        p.PlayOnAwake = false;
        p.Looping = true;
        p.RateOverTime = 60;
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 14;
        p.StartSpeed = new FloatRange(10, 60);
        p.StartLifetime = new FloatRange(0.25f, 0.45f);
        p.StartSize = new FloatRange(16, 30);
        // World space leaves emitted embers where they were born, which is what draws a tail; in
        // local space they would travel along with the ball.
        p.SimulationSpace = ParticleSpace.World;
        p.ColorOverLifetime = true;
        p.LifetimeStartColor = Color.FromHex("#ffe08a");
        p.LifetimeEndColor = Color.FromHex("#ff3a10").WithAlpha(0f);
        p.SizeOverLifetime = true;
        p.LifetimeEndSize = 0.2f;
        p.Blend = BlendMode.Additive;
        p.MaxParticles = 64;
    }

    private static void BuildShotPuff(GameObject t)
    {
        Burst(t, HudArt.Glow, 8, new FloatRange(60, 160), new FloatRange(0.2f, 0.35f), new FloatRange(18, 30), Color.White.WithAlpha(0.8f));
        t.SetActive(false);
    }
}
