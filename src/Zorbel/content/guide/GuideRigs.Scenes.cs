using Zorbel.Engine.Animation;

namespace Zorbel.Content;

/// <summary>
/// The demonstrations. The stage is 540 × 400 with its centre at the origin: the little board
/// hangs from the top, the launcher sits at the bottom. Colours are ball image numbers (1 red,
/// 2 yellow, 3 blue, 4 green, 5 cyan, 6 purple).
/// </summary>
public static partial class GuideRigs
{
    public const float Duration = 2.6f;
    private const float Top = 140f;
    private const float Row = 54f;
    private const float Pitch = 62f;
    private const float LauncherY = -160f;

    public static SkeletonData Build(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        BankShot(d);
        TwoColour(d);
        Stone(d, "metal", SpecialBallArt.Stone);
        Stone(d, "jewel", SpecialBallArt.Jewel);
        Vortex(d);
        Sniper(d);
        Cover(d, "ironChain", CoverArt.Chain, hits: 1);
        Cover(d, "doubleIronChain", CoverArt.Chain, hits: 2);
        Cover(d, "mucus", CoverArt.Mucus, hits: 1);
        Spreading(d, "glass", CoverArt.Glass, brokenByMatch: true);
        Spreading(d, "ice", CoverArt.Ice, brokenByMatch: false);
        return d;
    }

    /// <summary>A shot off the right wall into a pair of its colour tucked behind a wall of blue.</summary>
    private static void BankShot(SkeletonData d)
    {
        var s = new GuideStage(d, "bankShot", Duration);
        s.Launcher(0, LauncherY);
        s.Piece("wallL", GuideArt.Folder + GuideArt.Wall, -255, 0, 16f, 380f);
        s.Piece("wallR", GuideArt.Folder + GuideArt.Wall, 255, 0, 16f, 380f);
        for (var i = 0; i < 5; i++) s.Ball("b" + i, "3", -200 + i * Pitch, Top);
        var r0 = s.Ball("r0", "1", 110, Top);
        var r1 = s.Ball("r1", "1", 172, Top);
        for (var i = 0; i < 4; i++) s.Ball("c" + i, "3", -170 + i * Pitch, Top - Row);
        var shot = s.Ball("shot", "1", 0, LauncherY);
        s.AimDots(0.3f, (0, LauncherY), (222, -10), (141, Top - Row));
        s.Move(shot, (0.3f, 0, LauncherY), (0.8f, 222, -10), (1.1f, 141, Top - Row));
        s.Burst("hit", 141, Top - Row, 1.15f);
        foreach (var p in new[] { r0, r1, shot }) s.Pop(p, 1.2f);
        s.Finish();
    }

    /// <summary>A red shot clears a red ball together with a red-and-yellow ball.</summary>
    private static void TwoColour(SkeletonData d)
    {
        var s = new GuideStage(d, "mixBall", Duration);
        s.Launcher(0, LauncherY);
        var r = s.Ball("r", "1", -62, Top);
        var mix = s.Ball("mix", "1&2", 0, Top);
        s.Ball("y", "2", 62, Top);
        s.Ball("g", "4", 124, Top);
        s.Ball("b", "3", -124, Top);
        var shot = s.Ball("shot", "1", 0, LauncherY);
        s.Move(shot, (0.3f, 0, LauncherY), (0.9f, -31, Top - Row));
        foreach (var p in new[] { r, mix, shot }) s.Pop(p, 1.0f);
        s.Burst("hit", -31, Top - Row + 20, 0.95f);
        s.Finish();
    }

    /// <summary>Stones or jewels hang from blue balls; the blue ones are matched and the hangers fall.</summary>
    private static void Stone(SkeletonData d, string animation, string sprite)
    {
        var s = new GuideStage(d, animation, Duration);
        s.Launcher(0, LauncherY);
        var blues = new List<string>();
        for (var i = 0; i < 3; i++) blues.Add(s.Ball("b" + i, "3", -62 + i * Pitch, Top));
        s.Ball("l", "4", -124, Top);
        s.Ball("r", "4", 124, Top);
        var h0 = s.Piece("h0", sprite, -31, Top - Row);
        var h1 = s.Piece("h1", sprite, 31, Top - Row);
        var shot = s.Ball("shot", "3", 0, LauncherY);
        s.Move(shot, (0.3f, 0, LauncherY), (0.85f, -93, Top - Row));
        blues.Add(shot);
        foreach (var p in blues) s.Pop(p, 0.95f);
        s.Fall(h0, 1.25f);
        s.Fall(h1, 1.3f);
        if (animation == "jewel") s.Burst("gleam", 0, -150, 1.9f, 220f);
        s.Finish();
    }

    /// <summary>A ball that lands against the vortex is swallowed.</summary>
    private static void Vortex(SkeletonData d)
    {
        var s = new GuideStage(d, "vortexBall", Duration);
        s.Launcher(0, LauncherY);
        for (var i = 0; i < 5; i++) s.Ball("b" + i, i % 2 == 0 ? "6" : "4", -124 + i * Pitch, Top);
        var core = s.Piece("core", SpecialBallArt.VortexBase, 0, Top - Row);
        var swirl = s.Piece("swirl", SpecialBallArt.VortexSwirl, 0, Top - Row);
        s.Spin(swirl, 220f);
        _ = core;
        var shot = s.Ball("shot", "1", 0, LauncherY);
        s.Move(shot, (0.3f, 0, LauncherY), (0.85f, 0, Top - Row * 2 + 6));
        s.Swallow(shot, 0.9f, 0, Top - Row);
        s.Finish();
    }

    /// <summary>A red sniper pulls a passing red shot to itself and the reds are matched.</summary>
    private static void Sniper(SkeletonData d)
    {
        var s = new GuideStage(d, "snipe", Duration);
        s.Launcher(0, LauncherY);
        for (var i = 0; i < 6; i++) s.Ball("b" + i, "3", -155 + i * Pitch, Top);
        var sniper = s.Ball("sniper", "1", -124, Top - Row);
        var visor = s.Piece("visor", SpecialBallArt.SniperVisor, -124, Top - Row);
        var red = s.Ball("red", "1", -186, Top - Row);
        var shot = s.Ball("shot", "1", 0, LauncherY);
        s.Move(shot, (0.3f, 0, LauncherY), (0.75f, 0, -40), (1.1f, -155, Top - Row * 2));
        s.Burst("aim", -124, Top - Row, 0.75f, 120f);
        foreach (var p in new[] { sniper, visor, red, shot }) s.Pop(p, 1.25f);
        s.Finish();
    }

    /// <summary>A covered red ball: the first match beside it breaks the cover, the next one clears it.</summary>
    private static void Cover(SkeletonData d, string animation, string coverSprite, int hits)
    {
        var s = new GuideStage(d, animation, Duration + (hits - 1) * 0.9f);
        s.Launcher(0, LauncherY);
        s.Ball("b0", "3", -124, Top);
        var r0 = s.Ball("r0", "1", -62, Top);
        var covered = s.Ball("covered", "1", 0, Top);
        var cover = s.Piece("cover", coverSprite, 0, Top, GuideStage.BallSize + 8);
        var r1 = s.Ball("r1", "1", 62, Top);
        s.Ball("b1", "3", 124, Top);
        var shot = s.Ball("shot", "1", 0, LauncherY);
        s.Move(shot, (0.3f, 0, LauncherY), (0.8f, -31, Top - Row));
        foreach (var p in new[] { r0, shot }) s.Pop(p, 0.9f);
        var t = 0.9f;
        if (hits > 1)
        {
            // The first hit cracks the outer chain; a second match is needed.
            s.Burst("crack", 0, Top, t, 110f);
            var second = s.Ball("shot2", "1", 0, LauncherY);
            s.Appear(second, t + 0.2f);
            s.Move(second, (t + 0.5f, 0, LauncherY), (t + 1.0f, 31, Top - Row));
            s.Pop(second, t + 1.1f);
            s.Pop(r1, t + 1.1f);
            t += 1.1f;
        }
        s.Burst("break", 0, Top, t, 130f);
        s.Pop(cover, t);
        if (hits == 1) s.Pop(r1, t);
        s.Finish();
    }

    /// <summary>A shot that clears nothing lets the cover creep onto a neighbour; a match (glass) or a booster (ice) breaks it.</summary>
    private static void Spreading(SkeletonData d, string animation, string coverSprite, bool brokenByMatch)
    {
        var s = new GuideStage(d, animation, Duration + 0.6f);
        s.Launcher(0, LauncherY);
        s.Ball("b0", "3", -124, Top);
        var g = s.Ball("g", "4", -62, Top);
        var covered = s.Ball("covered", "1", 0, Top);
        var cover = s.Piece("cover", coverSprite, 0, Top, GuideStage.BallSize + 8);
        var neighbour = s.Ball("n", "1", 62, Top);
        var spread = s.Piece("spread", coverSprite, 62, Top, GuideStage.BallSize + 8, shown: false);
        s.Ball("b1", "3", 124, Top);
        var miss = s.Ball("miss", "6", 0, LauncherY);
        s.Move(miss, (0.3f, 0, LauncherY), (0.8f, -93, Top - Row));
        s.Appear(spread, 1.0f);
        s.Burst("creep", 62, Top, 1.0f, 110f);
        var shot = s.Ball("shot", brokenByMatch ? "1" : "4", 0, LauncherY);
        s.Appear(shot, 1.3f);
        s.Move(shot, (1.5f, 0, LauncherY), (2.0f, 31, Top - Row));
        s.Burst("break", 31, Top - 20, 2.05f, 160f);
        s.Pop(cover, 2.1f);
        s.Pop(spread, 2.1f);
        if (brokenByMatch) s.Pop(shot, 2.1f);
        else
        {
            s.Pop(g, 2.1f);
            s.Pop(shot, 2.1f);
        }
        _ = covered;
        _ = neighbour;
        s.Finish();
    }
}
