/*
 * Registers builders that turn an empty root object into a board effect, each under a resource
 * path. Some only attach a skeleton and name its rig, others configure particle systems, and the
 * range marker is made of images. The skeleton templates refer to rigs by name, and
 * BoardRigCatalog registers those same names before it calls Register here. Sprites are fetched
 * through RigKit.Art while a builder runs, not at registration.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Content;

/// <summary>
/// The effect and decoration templates the ball views and the effect pools copy, under
/// "prefab/gameUsePre/NAME": removal burst, explosion, lightning bolt, landing glow, fire burn,
/// fire-ball flame, bomb fuse and the range marker.
/// </summary>
public static class BoardEffectTemplates
{
    /// <summary>
    /// Prefix of the template paths. The names appended to it are lookup keys, so their odd
    /// spellings must be kept.
    /// </summary>
    public const string Folder = "Zorbel/" + Zorbel_ballImgsSkeManager.TemplateFolder;

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(Folder + "eleminetEffectPre", root => Rig(root, EffectRigs.BurstRig));
        resources.RegisterTemplate(Folder + "bombEffectPre", root =>
        {
            Rig(root, EffectRigs.ExplosionRig);
            root.AddComponent<Zorbel_bombEffect>();
            // A zero scale keeps the explosion out of sight until something raises it.
            root.LocalScale = Vector3.Zero;
        });
        resources.RegisterTemplate(Folder + "ligntPreInitiative", root => Rig(root, EffectRigs.BoltRig));
        resources.RegisterTemplate(Folder + "shootBallhitSkePre", root => Rig(root, EffectRigs.HitGlowRig));
        resources.RegisterTemplate(Folder + "huoqiu_xiaochuPre", BuildBurn);
        resources.RegisterTemplate(Folder + "huoqiu_huoxinPre", BuildFlame);
        resources.RegisterTemplate(Folder + "bomb_hmPre", BuildFuse);
        resources.RegisterTemplate(Folder + "bombShowRangePre", BuildRangeMarker);
    }

    /// <summary>
    /// Stores only the rig's name, so the name must match an entry in the skeleton data registry.
    /// </summary>
    private static void Rig(GameObject root, string rigName)
    {
        var skeleton = root.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataName = rigName;
    }

    /// <summary>Embers bursting out of a burnt ball and drifting up.</summary>
    private static void BuildBurn(GameObject root)
    {
        var p = root.AddComponent<ParticleSystem>();
        // The burn does not start by itself; whoever uses the copy has to play it.
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.6f;
        p.RateOverTime = 0;
        // With a steady rate of 0, these bursts are the whole effect: 24 embers, the last 8 at
        // 0.12 seconds. With lifetimes up to 0.9, the final ember is gone about 1.02 seconds after
        // the start, later than the Duration of 0.6.
        p.Bursts = [new ParticleBurst(0, 16), new ParticleBurst(0.12f, 8)];
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 22;
        p.StartLifetime = new FloatRange(0.5f, 0.9f);
        p.StartSpeed = new FloatRange(40, 130);
        p.StartSize = new FloatRange(10, 20);
        // The sign is opposite to the fuse's 120, so embers and fuse sparks are pulled in opposite
        // directions.
        p.Gravity = -90;
        p.SpeedKeptPerSecond = 0.3f;
        p.StartColor = new ColorRange(Color.FromHex("#ffd36a"), Color.FromHex("#ff6a1a"));
        p.ColorOverLifetime = true;
        p.LifetimeStartColor = Color.White;
        // Ends at alpha 0, so embers fade out instead of popping away when their life ends.
        p.LifetimeEndColor = Color.White.WithAlpha(0);
        p.SizeOverLifetime = true;
        p.LifetimeEndSize = 0.3f;
        p.Sprite = RigKit.Art(EffectArt.Ember);
        p.Blend = BlendMode.Additive;
    }

    /// <summary>Flames licking up inside a fire ball in the tray.</summary>
    private static void BuildFlame(GameObject root)
    {
        var p = root.AddComponent<ParticleSystem>();
        p.Looping = true;
        // With lifetimes averaging 0.475 seconds, about 12 flames are alive at a time; a change to
        // either value changes how dense the fire looks.
        p.RateOverTime = 26;
        p.Shape = ParticleShape.Cone;
        p.ShapeRadius = 14;
        p.ConeAngle = 12;
        p.StartLifetime = new FloatRange(0.35f, 0.6f);
        p.StartSpeed = new FloatRange(50, 90);
        p.StartSize = new FloatRange(18, 30);
        p.StartColor = new ColorRange(Color.FromHex("#ffb21a"), Color.FromHex("#ff5a10"));
        p.ColorOverLifetime = true;
        p.LifetimeStartColor = Color.White;
        // Shifts towards red while the alpha falls to 0, so the tips of the flames redden as they
        // vanish.
        p.LifetimeEndColor = new Color(1, 0.4f, 0.2f, 0);
        p.SizeOverLifetime = true;
        p.LifetimeEndSize = 0.4f;
        p.Sprite = RigKit.Art(SpecialBallArt.Flame);
        p.Blend = BlendMode.Additive;
    }

    /// <summary>The lit fuse: sparks spitting from the tip, and a glow under them (the first child).</summary>
    private static void BuildFuse(GameObject root)
    {
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Looping = true;
        // At an average life of 0.3 seconds this keeps about 9 sparks in the air.
        sparks.RateOverTime = 30;
        sparks.Shape = ParticleShape.Point;
        sparks.StartLifetime = new FloatRange(0.2f, 0.4f);
        sparks.StartSpeed = new FloatRange(40, 90);
        sparks.StartSize = new FloatRange(4, 8);
        sparks.Gravity = 120;
        sparks.StartColor = new ColorRange(Color.FromHex("#fff6c0"), Color.FromHex("#ffb020"));
        sparks.Sprite = RigKit.Art(EffectArt.Ember);
        sparks.Blend = BlendMode.Additive;

        // Must stay the first child, so add any further children after it.
        var glow = new GameObject("glow", root).AddComponent<ParticleSystem>();
        glow.Looping = true;
        // A life of 0.3 seconds at 8 per second keeps two or three glows overlapping, so the light
        // flickers but does not go out for long.
        glow.RateOverTime = 8;
        glow.Shape = ParticleShape.Point;
        glow.StartLifetime = 0.3f;
        // No speed: the glow stays at the tip while the sparks fly off.
        glow.StartSpeed = 0;
        glow.StartSize = new FloatRange(18, 26);
        glow.StartColor = Color.FromHex("#ffcf5a").WithAlpha(0.8f);
        glow.ColorOverLifetime = true;
        glow.LifetimeEndColor = Color.White.WithAlpha(0);
        glow.Sprite = RigKit.Art(SpecialBallArt.BombSpark);
        glow.Blend = BlendMode.Additive;
    }

    /// <summary>The range marker: a bright look for a cell with a ball and a faint one for an empty cell.</summary>
    public static void BuildRangeMarker(GameObject root)
    {
        root.AddRect(Zorbel_ballItem.ArtSize, Zorbel_ballItem.ArtSize);
        // The item gets references to both looks, and neither is hidden here, so choosing between
        // them is left to the item.
        var item = root.AddComponent<Zorbel_bombShowRangeItem>();
        item.noBall = Look(root, "noBall", MarkerArt.RangeNoBall);
        item.haveBall = Look(root, "haveBall", MarkerArt.RangeHaveBall);
        // Relies on Look having put an Image on the object it returns.
        item.gra_haveBall = item.haveBall.GetComponent<Image>();
    }

    /// <summary>
    /// Makes one full-size child image of the marker. Raycasts are off so that the marker does not
    /// take input meant for what lies beneath it.
    /// </summary>
    private static GameObject Look(GameObject parent, string name, string sprite)
    {
        var look = new GameObject(name, parent);
        look.AddRect(Zorbel_ballItem.ArtSize, Zorbel_ballItem.ArtSize);
        var image = look.AddComponent<Image>();
        image.Sprite = RigKit.Art(sprite);
        image.RaycastTarget = false;
        return look;
    }
}
