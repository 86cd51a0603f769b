using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Play.Effects;

/// <summary>
/// The level effect templates, built in code once per runtime and copied per use: bomb particles,
/// the bomb explosion, the fire burn, the shot trails, the launcher's hit and shot effects and the
/// preview marker.
/// </summary>
public static class Zorbel_effectTemplates
{
    public const string BombParticalPre = "bombParticalPre";
    public const string BombEffectPre = "bombEffectPre";
    public const string FireBurnPre = "huoqiu_xiaochuPre";
    public const string TrailPre = "tuoweiPre";
    public const string FireTrailPre = "huoqiu_tuoweiPre";
    public const string ShootBallHitPre = "shootBallhitSkePre";
    public const string ShootBallShootEffectPre = "shootBallshootEffectPre";
    public const string RangeMarkerPre = "bombShowRangePre";

    private static readonly Dictionary<string, GameObject> Templates = new(StringComparer.Ordinal);

    static Zorbel_effectTemplates() => EngineStatics.Register(static () => Templates.Clear());

    /// <summary>A copy of template <paramref name="name"/> under <paramref name="parent"/>, active.</summary>
    public static GameObject Clone(string name, GameObject? parent)
    {
        var copy = GameObject.Instantiate(Template(name), parent);
        copy.Name = name;
        copy.SetActive(true);
        return copy;
    }

    public static GameObject Template(string name)
    {
        if (Templates.TryGetValue(name, out var t) && !t.IsDestroyed) return t;
        t = GameObject.CreateTemplate(name);
        switch (name)
        {
            case BombParticalPre: BuildBombParticles(t); break;
            case BombEffectPre: BuildBombEffect(t); break;
            case FireBurnPre: BuildFireBurn(t); break;
            case TrailPre: BuildTrail(t); break;
            case FireTrailPre: BuildFireTrail(t); break;
            case ShootBallHitPre: BuildHit(t); break;
            case ShootBallShootEffectPre: BuildShotPuff(t); break;
            case RangeMarkerPre: BuildMarker(t); break;
            default: throw new ArgumentException("no effect template " + name, nameof(name));
        }
        Templates[name] = t;
        return t;
    }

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

    private static void BuildBombEffect(GameObject t)
    {
        t.AddRect(10, 10);
        var effect = t.AddComponent<Zorbel_bombEffect>();
        effect.ring = Picture(t, "ring", HudArt.ShockRing, 300, new Color(1f, 0.85f, 0.55f, 1f));
        effect.flash = Picture(t, "flash", HudArt.BlastFlash, 260, Color.White);
        var sparks = new GameObject("sparks", t);
        effect.sparks = Burst(sparks, HudArt.Spark, 24, new FloatRange(300, 640), new FloatRange(0.3f, 0.6f), new FloatRange(12, 26), new ColorRange(Color.FromHex("#fff3b0"), Color.FromHex("#ff9a3c")));
        t.LocalScale = Vector3.Zero;
    }

    private static void BuildFireBurn(GameObject t)
    {
        var p = Burst(t, HudArt.Ember, 14, new FloatRange(40, 140), new FloatRange(0.5f, 1.1f), new FloatRange(12, 26), new ColorRange(Color.FromHex("#ffd36a"), Color.FromHex("#ff5a1f")));
        p.Gravity = -120;
    }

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
        p.SimulationSpace = ParticleSpace.World;
        p.ColorOverLifetime = true;
        p.LifetimeStartColor = Color.FromHex("#ffe08a");
        p.LifetimeEndColor = Color.FromHex("#ff3a10").WithAlpha(0f);
        p.SizeOverLifetime = true;
        p.LifetimeEndSize = 0.2f;
        p.Blend = BlendMode.Additive;
        p.MaxParticles = 64;
    }

    private static void BuildHit(GameObject t)
    {
        t.AddRect(10, 10);
        Picture(t, "ring", HudArt.ShockRing, 120, Color.White.WithAlpha(0f));
        t.SetActive(false);
    }

    private static void BuildShotPuff(GameObject t)
    {
        Burst(t, HudArt.Glow, 8, new FloatRange(60, 160), new FloatRange(0.2f, 0.35f), new FloatRange(18, 30), Color.White.WithAlpha(0.8f));
        t.SetActive(false);
    }

    private static void BuildMarker(GameObject t) => BoardEffectTemplates.BuildRangeMarker(t);

    private static Image Picture(GameObject parent, string name, string sprite, float size, Color colour)
    {
        var go = new GameObject(name, parent);
        go.AddRect(size, size);
        var img = go.AddComponent<Image>();
        img.Sprite = HudArt.Get(sprite);
        img.Color = colour;
        img.RaycastTarget = false;
        img.Material = Additive;
        return img;
    }

    private static readonly Material Additive = new("UI/Additive") { Blend = BlendMode.Additive };
}
