/*
 * Lays out the gallery and keeps what must move later. Lay runs once, placing captions, pictures,
 * effects and real ball views at fixed coordinates, and fills the replay lists and the spot fields
 * as it goes. GalleryLoop then reads those lists and spots on each replay, and calls View again
 * for balls that are removed or dropped. Nothing is animated from here, so an effect or cover that
 * is missing from the lists does not replay.
 */
using System.Numerics;
using Zorbel.App;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.App.ShowcaseBuilder;

namespace Zorbel.App;

/// <summary>The gallery's rows: real ball views set up for every element id, and the pieces the replay loop animates.</summary>
internal sealed class GalleryBoard(GameObject root, GameObject ballPa, GameObject template, Zorbel_boardEffects effects)
{
    public readonly GameObject Root = root;
    public readonly GameObject BallPa = ballPa;
    public readonly Zorbel_boardEffects Effects = effects;

    /// <summary>Cover nodes that replay a break or a spread: node, animation, idle to return to.</summary>
    public readonly List<(SkeletonGraphic Skeleton, string Animation)> CoverReplays = new();

    /// <summary>Effect rigs that replay in a loop.</summary>
    public readonly List<(SkeletonGraphic Skeleton, string Animation)> EffectReplays = new();

    /// <summary>The colour balls that take a bump now and then.</summary>
    public readonly List<Zorbel_ballItem> Bumped = new();

    /// <summary>
    /// Spots filled in by Lay and zero until then. GalleryLoop plays the burst at its spot as
    /// given, but converts the explosion and fire spots to world points first.
    /// </summary>
    public Vector3 BurstAt, ExplosionAt, FireAt, RemovalAt, FallAt;

    /// <summary>
    /// GalleryScene sets the global ball scale from the same constant before Lay runs, so size and
    /// scale agree.
    /// </summary>
    private const float Size = GalleryScene.BallSize;
    private static readonly string[] Colours = ["1", "2", "3", "4", "5", "6"];

    /// <summary>
    /// Must run after the global ball scale is set, and expects the template to carry a
    /// Zorbel_ballItem: View returns null without one, and several results here are used unchecked.
    /// </summary>
    public void Lay()
    {
        Caption("Colours, and their colour-blind symbols", 535);
        for (var i = 0; i < 6; i++) Bumped.Add(View(Colours[i], -330 + i * 60, 490)!);
        // The flag is static and shared by all ball views, so it is on only while this second row
        // is built. Left on, it would still be set for the views created below.
        Zorbel_ballItem.showColourSymbols = true;
        for (var i = 0; i < 6; i++) View(Colours[i], 30 + i * 60, 490);
        Zorbel_ballItem.showColourSymbols = false;

        Caption("Two-coloured balls", 440);
        var k = 0;
        // Each unordered pair once, since b starts above a: 15 balls. The first eight fill the
        // upper row and the other seven the lower one, shifted by 34, half the 68 spacing. For
        // example k = 8 is "2&6", at column 0 of the lower row, x = -206 and y = 337.
        for (var a = 1; a <= 6; a++)
        {
            for (var b = a + 1; b <= 6; b++, k++)
            {
                var row = k < 8 ? 0 : 1;
                var col = row == 0 ? k : k - 8;
                View(a + "&" + b, -240 + col * 68 + row * 34, 395 - row * 58);
            }
        }
        Zorbel_ballItem.showColourSymbols = true;
        View("2&5", 300, 366);
        Zorbel_ballItem.showColourSymbols = false;

        Caption("Stone, jewel, vortex and the boosters", 290);
        string[] specials = ["12", "13", "14", "901", "902", "903", "904"];
        for (var i = 0; i < specials.Length; i++) View(specials[i], -300 + i * 75, 245);
        TrayBooster("1", "903", 240, 245);
        TrayBooster("2", "902", 315, 245);

        Caption("Snipers and a gift ball", 190);
        for (var i = 0; i < 6; i++) View("15&" + Colours[i], -300 + i * 75, 145);
        var gift = View("3", 180, 145)!;
        // The parent is the ball itself, so the offset 18, 22 is measured from the ball and the
        // marker moves with it.
        var marker = Picture("gift", gift.GameObject, MarkerArt.Gift, 18, 22, 34, 34);
        marker.GameObject.SiblingIndex = 99;
        // Four dots to a row, 26 apart: dot 4 lands at x = 313 on the first row, dot 5 at x = 235
        // on the second. Seven dots leave the eighth cell, 313, 132, for the booster dot below.
        for (var n = 1; n <= 7; n++) Picture("dot" + n, Root, MarkerArt.LinePointName(n.ToString()), 235 + (n - 1) % 4 * 26, 158 - (n - 1) / 4 * 26, 18, 18);
        Picture("dotProp", Root, MarkerArt.BoosterDot, 313, 132, 22, 22);

        Caption("Covers: chain, double chain, mucus, glass, ice", 90);
        string[] covers = ["1&51", "2&52", "3&53", "4&54", "5&55", "6&54", "1&3&55"];
        for (var i = 0; i < covers.Length; i++) View(covers[i], -300 + i * 75, 45);
        Picture("rangeEmpty", Root, MarkerArt.RangeNoBall, 240, 45, Size, Size);
        var ranged = View("4", 315, 45)!;
        Picture("rangeBall", ranged.GameObject, MarkerArt.RangeHaveBall, 0, 0, Size, Size);

        Caption("Breaks and spreads", -10);
        (string Id, string Animation)[] breaks =
        [
            ("1&52", "animation2"), ("2&51", "animation4"), ("3&54", "animation3"), ("4&55", "animation2"),
            ("5&53", "animation2"), ("6&54", "animation2"), ("1&55", "animation3"),
        ];
        for (var i = 0; i < breaks.Length; i++)
        {
            var view = View(breaks[i].Id, -300 + i * 75, -55);
            // A view without a cover node or without a skeleton on it is left out of the replays,
            // without an error.
            if (view?.converImgObj?.GetComponent<SkeletonGraphic>() is { } skeleton) CoverReplays.Add((skeleton, breaks[i].Animation));
        }
        // No ball is placed at these two spots here. GalleryLoop makes a new one at each on every
        // replay, as the removal and the fall each start from a fresh view.
        RemovalAt = new Vector3(240, -55, 0);
        FallAt = new Vector3(315, -55, 0);

        Caption("Effects", -120);
        // The loop plays a second burst 90 to the right, at x = -180, so that space must stay
        // free.
        BurstAt = new Vector3(-270, -190, 0);
        ExplosionAt = new Vector3(-90, -200, 0);
        FireAt = new Vector3(250, -190, 0);
        Effect(EffectRigs.HitGlowRig, EffectRigs.HitGlowAnimation, 80, -190, 1);
        Effect("juji_xiaoguo_SkeletonData", "animation2", 160, -190, 0.8f);
        // Effect returns the skeleton so that a caller can adjust speed or rotation after it has
        // been queued for replay.
        var bolt = Effect(EffectRigs.BoltRig, EffectRigs.BoltAnimation, 0, -330, 1);
        bolt.TimeScale = 1.3f;
        Effect("wannengqiu_SkeletonData", "animation2", -270, -450, 1);
        Effect("caise_xc_SkeletonData", "animation", -130, -450, 0.8f);
        var sniper = View("15&4", 60, -470)!;
        var shot = Effect("juji_xiaoguo_SkeletonData", "animation", 60, -470, 1);
        shot.GameObject.LocalEulerZ = 135;
        var muzzle = Effect("juji_xiaoguo_SkeletonData", "animation3", 60, -470, 1);
        muzzle.GameObject.LocalEulerZ = 135;
        sniper.GameObject.SetAsLastSibling();
        View("14", 270, -470);
        Bumped.Add(View("3&53", 200, -470)!);
    }

    /// <summary>A board view of <paramref name="id"/> at (x, y).</summary>
    public Zorbel_ballItem? View(string id, float x, float y)
    {
        var view = GameObject.Instantiate(template, BallPa).GetComponent<Zorbel_ballItem>();
        // The type is looked up from the id, so callers pass only the id and the two cannot
        // disagree.
        view?.init2(0, id, new Vector3(x, y, 0), Size, Size, Zorbel_newElementData.getCurTypeByID(id), false, 0);
        return view;
    }

    /// <summary>A tray ball turned into a booster, with its flame or fuse decoration.</summary>
    private void TrayBooster(string trayId, string id, float x, float y)
    {
        // Starts as an ordinary colour ball and is then converted by setProp, so the gallery shows
        // the result of the conversion, not a ball created as a booster.
        var view = View(trayId, x, y);
        view?.setProp(Size, Zorbel_newElementData.getCurTypeByID(id));
    }

    private SkeletonGraphic Effect(string rig, string animation, float x, float y, float scale)
    {
        var node = new GameObject("fx " + animation, Root);
        node.LocalPosition = new Vector3(x, y, 0);
        node.LocalScale = new Vector3(scale, scale, 0);
        var skeleton = node.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataName = rig;
        // Only queued here; GalleryLoop starts it. Its loop does not check effect skeletons for
        // destruction as it does covers, so these nodes must live as long as the gallery.
        EffectReplays.Add((skeleton, animation));
        return skeleton;
    }

    private void Caption(string text, float y) => Label("caption", Root, text, 0, y, 22, Color.FromHex("#d9ccff"), bold: true, outline: 2);
}
