/*
 * Builds the object tree of the win celebration: confetti and ribbon emitters, plus a skeleton
 * carrying the title. Build makes the emitters through Emitter, which sets shared defaults, and
 * then overrides what differs per emitter. Automatic play is off and nothing is started here; the
 * references stored on the root's Zorbel_winAnima are how the pieces get reached for playing.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Play;

namespace Zorbel.Play;

/// <summary>
/// The win celebration "winAnima": confetti drifting down from the top edge and puffing in from
/// both sides, two ribbon cannons at the bottom corners for the "caidai" beat, and the title burst.
/// It covers the screen but takes no touches.
/// </summary>
internal static class ResultCelebrationTemplate
{
    /// <summary>
    /// Two-colour ranges for the particles. Emitter wraps its index by the array's length, so pairs
    /// can be added or dropped without touching the callers as long as one remains.
    /// </summary>
    private static readonly (Color A, Color B)[] Colours =
    [
        (Color.FromHex("#ff6b5a"), Color.FromHex("#fded00")),
        (Color.FromHex("#00daff"), Color.FromHex("#d900e3")),
        (Color.FromHex("#4cd964"), Color.FromHex("#ffa928")),
    ];

    public static void Build(GameObject root)
    {
        root.AddRect().StretchToParent();
        var celebration = root.AddComponent<Zorbel_winAnima>();
        var height = Zorbel_GlobalValue.canvasHei;

        // Half the height plus 20 starts the confetti just beyond the top edge: a canvas height of
        // 1280 gives y = 660.
        var top = Emitter(root, "top", new Vector2(0, height / 2f + 20), 0);
        top.Shape = ParticleShape.Edge;
        top.ShapeRadius = 380;
        top.ShapeRotation = 180;
        // 40 a second over 2.6 seconds is about 104 particles, which stays under the cap of 160
        // set in Emitter.
        top.RateOverTime = 40;
        top.Duration = 2.6f;
        top.StartSpeed = new FloatRange(60, 160);
        top.Gravity = 90;
        top.StartLifetime = new FloatRange(3.5f, 5f);
        celebration.top = top;

        // The first pass builds the left side and the second the right. The sign flips both the x
        // position and the rotation, so the pair stays mirrored.
        for (var i = 0; i < 2; i++)
        {
            var sign = i == 0 ? -1 : 1;
            var side = Emitter(root, "side" + i, new Vector2(sign * 380, height * 0.1f), i + 1);
            side.Shape = ParticleShape.Cone;
            side.ConeAngle = 20;
            side.ShapeRotation = sign * 70;
            // One burst at time 0 with a zero rate and no looping gives a single puff per play.
            side.Bursts = new List<ParticleBurst> { new(0f, 40) };
            side.RateOverTime = 0;
            side.StartSpeed = new FloatRange(380, 620);
            side.SpeedKeptPerSecond = 0.2f;
            side.Gravity = 260;
            celebration.side.Add(side);

            // Colour index i gives the cannons pairs 0 and 1, while the side puffs use i + 1 and
            // so pairs 1 and 2.
            var laba = Emitter(root, "laba" + i, new Vector2(sign * 330, -height / 2f + 60), i);
            laba.Shape = ParticleShape.Cone;
            laba.ConeAngle = 14;
            laba.ShapeRotation = sign * 28;
            laba.Bursts = new List<ParticleBurst> { new(0f, 70) };
            laba.RateOverTime = 0;
            laba.StartSpeed = new FloatRange(900, 1400);
            laba.SpeedKeptPerSecond = 0.25f;
            laba.Gravity = 420;
            celebration.laba.Add(laba);
        }

        var anima = ResultTemplates.Node(root, "anima", new Vector2(600, 400), new Vector2(0, height * 0.18f));
        var ske = anima.AddComponent<SkeletonGraphic>();
        ske.SkeletonDataName = ResultRigs.WinRig;
        celebration.anima = ske;
        // The label is a child of the skeleton's object, so it follows when that object is moved
        // or scaled.
        var title = PanelKit.Label(anima, "title", ResultTemplates.Text("winTitle", "Level Clear!"), new Vector2(420, 90), new Vector2(0, 8), 54, Color.White);
        title.OutlineColor = PanelPalette.CoralOutline;
        title.OutlineWidth = 3f;
        celebration.titleLab = title;
    }

    /// <summary>
    /// The short duration and lifetime suit the burst emitters; the top emitter replaces them for
    /// its longer fall. The colour index must not be negative, since the remainder would then fall
    /// outside the array.
    /// </summary>
    private static ParticleSystem Emitter(GameObject parent, string name, Vector2 position, int colours)
    {
        var go = ResultTemplates.Node(parent, name, new Vector2(10, 10), position);
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = ResultArt.Get(ResultArt.Confetti);
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.2f;
        p.StartLifetime = new FloatRange(1.6f, 2.6f);
        p.StartSize = new FloatRange(14, 24);
        p.StartRotation = new FloatRange(0, 360);
        p.RotationSpeed = new FloatRange(-420, 420);
        var (a, b) = Colours[colours % Colours.Length];
        p.StartColor = new ColorRange(a, b);
        p.MaxParticles = 160;
        return p;
    }
}
