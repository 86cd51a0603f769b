/*
 * Builds three animated skeletons in code and files each with SkeletonDataRegistry under its rig
 * name. Register hands over factories, and each factory adds bones first, then the slots that hang
 * pictures on them, then animations keyed by (seconds, value) pairs. Bone, slot, skin and
 * animation names are plain strings that tie these steps together, so a renamed one must change
 * wherever it is used. Glows and lit stars begin at alpha 0 and stay hidden until a Fade key
 * raises them.
 */
using System.Globalization;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// The rigs of the result screens: the celebration's title burst (skins "en" and "zh", the
/// "caidai" beat for the ribbon cannons), the win panel's three stars and the failure panel's sad bubble.
/// </summary>
internal static class ResultRigs
{
    public const string WinRig = "winAnima_SkeletonData";
    public const string StarsRig = "overStars_SkeletonData";
    public const string LoverRig = "failLover_SkeletonData";

    public static void Register()
    {
        SkeletonDataRegistry.Register(WinRig, () => Win(WinRig));
        SkeletonDataRegistry.Register(StarsRig, () => Stars(StarsRig));
        SkeletonDataRegistry.Register(LoverRig, () => Lover(LoverRig));
    }

    private static Sprite? Art(string folder, string name) => GameArt.Sprites.Get(folder + name);

    public static SkeletonData Win(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("rays", "root");
        d.AddBone("banner", "root");
        var rays = d.AddSlot("rays", "rays", Art(HudArt.Folder, HudArt.StarLight));
        rays.Width = 620;
        rays.Height = 620;
        rays.Blend = BlendMode.Additive;
        rays.Color = Color.White.WithAlpha(0f);
        // The banner takes its skin's picture at its own size: the Chinese title is shorter.
        d.AddSlot("banner", "banner", Art(ResultArt.Folder, ResultArt.BannerEn));
        d.AddSkin("en");
        d.AddSkin("zh");
        d.SetSkinSprite("en", "banner", Art(ResultArt.Folder, ResultArt.BannerEn));
        d.SetSkinSprite("zh", "banner", Art(ResultArt.Folder, ResultArt.BannerZh));
        float[] starX = [-130, 0, 130];
        float[] starY = [40, 70, 40];
        // The stars stand at y 100, 130 and 100, since 60 is added to starY, and the middle one is
        // larger.
        for (var i = 0; i < 3; i++)
        {
            d.AddBone("star" + i, "root", starX[i], starY[i] + 60);
            var star = d.AddSlot("star" + i, "star" + i, Art(HudArt.Folder, HudArt.StarLit));
            star.Width = star.Height = i == 1 ? 120 : 96;
            star.Color = Color.White.WithAlpha(0f);
        }

        var start = d.AddAnimation("01-start", 1.9f);
        start.Scale("rays", (0, 0.2f), (0.35f, 1.15f), (1.9f, 1f));
        start.Keys("rays", TransformProperty.Rotation, (0, 0), (1.9f, -60));
        start.Fade("rays", (0, 0), (0.25f, 0.9f), (1.5f, 0.7f), (1.9f, 0.5f));
        start.Scale("banner", (0, 0), (0.22f, 1.18f), (0.36f, 0.94f), (0.48f, 1f));
        for (var i = 0; i < 3; i++)
        {
            // Stars start at 0.4, 0.52 and 0.64 seconds and hold scale 0 and alpha 0 until then.
            // Each is at rest by t + 0.28, so the last settles at 0.92, well inside the 1.9
            // seconds.
            var t = 0.4f + i * 0.12f;
            start.Scale("star" + i, (0, 0), (t, 0), (t + 0.14f, 1.35f), (t + 0.28f, 1f));
            start.Keys("star" + i, TransformProperty.Rotation, (0, -40), (t, -40), (t + 0.28f, 0));
            start.Fade("star" + i, (0, 0), (t, 0), (t + 0.06f, 1), (1.9f, 1));
        }
        start.AddEvent(0.45f, Zorbel.Play.Zorbel_winAnima.CaidaiEvent);
        return d;
    }

    /// <summary>When star i of a win lands on the panel, in seconds into "02-start-N".</summary>
    public static float StarLandsAt(int i) => 0.18f + 0.35f * i;

    public static SkeletonData Stars(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        float[] x = [-150, 0, 150];
        float[] y = [-8, 18, -8];
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 150f : 124f;
            // The side stars lean by 12 and -12 degrees. The lit and glow bones below are its
            // children, so they take the lean but can be scaled without touching the empty star.
            d.AddBone("star" + i, "root", x[i], y[i], i == 0 ? 12 : i == 2 ? -12 : 0);
            d.AddBone("lit" + i, "star" + i);
            d.AddBone("glow" + i, "star" + i);
            var empty = d.AddSlot("empty" + i, "star" + i, Art(ResultArt.Folder, ResultArt.StarEmpty));
            empty.Width = empty.Height = size;
            var glow = d.AddSlot("glow" + i, "glow" + i, Art(HudArt.Folder, HudArt.StarLight));
            glow.Width = glow.Height = size * 1.7f;
            glow.Blend = BlendMode.Additive;
            glow.Color = Color.White.WithAlpha(0f);
            var lit = d.AddSlot("lit" + i, "lit" + i, Art(HudArt.Folder, HudArt.StarLit));
            lit.Width = lit.Height = size * 1.06f;
            lit.Color = Color.White.WithAlpha(0f);
        }

        // Has no keys, so the setup pose shows: empty stars, with lit and glow at alpha 0.
        d.AddAnimation("01-empty", 0.1f);
        for (var s = 0; s <= 3; s++)
        {
            var n = s.ToString(CultureInfo.InvariantCulture);
            // The last landing plus 0.45 seconds gives 0.63, 0.98 and 1.33 for one to three stars.
            // That tail must stay above 0.3, because the last star's glow has a key at t + 0.3 and
            // then one at length.
            var length = s == 0 ? 0.3f : StarLandsAt(s - 1) + 0.45f;
            var start = d.AddAnimation("02-start-" + n, length);
            var idle = d.AddAnimation("03-idle-" + n, 2f);
            for (var i = 0; i < s; i++)
            {
                // For star 1, t is 0.53: it appears from 0.45 at 2.4 times its size, is opaque at
                // 0.53, squashed at 0.58 and still at 0.83.
                var t = StarLandsAt(i);
                start.Fade("lit" + i, (0, 0), (t - 0.08f, 0), (t, 1), (length, 1));
                start.Scale("lit" + i, (0, 2.4f), (t - 0.08f, 2.4f), (t + 0.05f, 0.85f), (t + 0.2f, 1.08f), (t + 0.3f, 1f));
                start.Fade("glow" + i, (0, 0), (t, 0), (t + 0.08f, 1), (length, 0.35f));
                start.Scale("glow" + i, (0, 0.4f), (t, 0.4f), (t + 0.3f, 1.1f), (length, 0.9f));
                idle.Fade("lit" + i, (0, 1), (2f, 1));
                idle.Scale("lit" + i, (0, 1f), (1f, 1.06f), (2f, 1f));
                // Begins and ends at 0.35, the alpha where the start animation leaves the glow, so
                // neither the hand-over nor a repeat jumps.
                idle.Fade("glow" + i, (0, 0.35f), (1f, 0.6f), (2f, 0.35f));
                idle.Keys("glow" + i, TransformProperty.Rotation, (0, 0), (2f, -45));
            }
        }
        return d;
    }

    public static SkeletonData Lover(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("bubble", "root");
        d.AddBone("tear", "bubble", 52, 0);
        var bubble = d.AddSlot("bubble", "bubble", Art(ResultArt.Folder, ResultArt.SadBubble));
        bubble.Width = bubble.Height = 200;
        var tear = d.AddSlot("tear", "tear", Art(ResultArt.Folder, ResultArt.Tear));
        tear.Width = 26;
        tear.Height = 36;
        tear.Color = Color.White.WithAlpha(0f);

        var sad = d.AddAnimation("animation", 1.6f);
        // Drops from 160 to 0, then rebounds to 12. The scale tracks below pull opposite ways,
        // wide and flat at the landing (1.14 by 0.84), which keeps the area nearly the same.
        sad.Keys("bubble", TransformProperty.Y, (0, 160), (0.3f, 0), (0.5f, 12), (0.62f, 0));
        sad.Keys("bubble", TransformProperty.ScaleX, (0, 0.9f), (0.3f, 1.14f), (0.45f, 0.96f), (0.62f, 1f));
        sad.Keys("bubble", TransformProperty.ScaleY, (0, 1.1f), (0.3f, 0.84f), (0.45f, 1.04f), (0.62f, 1f));
        sad.Keys("bubble", TransformProperty.Rotation, (0.62f, 0), (0.9f, 6), (1.2f, -4), (1.6f, 0));
        sad.Keys("tear", TransformProperty.Y, (0, 0), (0.7f, 0), (1.5f, -60));
        // The tear waits until the bubble has settled at 0.62, and has faded out by 1.55, before
        // the animation ends.
        sad.Fade("tear", (0, 0), (0.7f, 0), (0.8f, 1), (1.3f, 1), (1.55f, 0));
        return d;
    }
}
