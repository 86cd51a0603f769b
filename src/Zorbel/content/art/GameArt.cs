using System.Diagnostics;
using Zorbel.Engine.Core;

namespace Zorbel.Content;

/// <summary>
/// The game's pictures: every content module registers its painters here, and <see cref="Bake"/>
/// paints them once at start-up. The sprites are plain data, so they outlive a runtime and a test
/// host bakes them only once per process.
/// </summary>
public static class GameArt
{
    private static readonly List<Action<PainterCatalog>> Modules = new()
    {
        BallArt.Register,
        ShowcaseArt.Register,
        PanelArt.Register,
        FeedbackArt.Register,
        ColourBallArt.Register,
        SpecialBallArt.Register,
        CoverArt.Register,
        EffectArt.Register,
        MarkerArt.Register,
        HudArt.Register,
        BoosterArt.Register,
        ResultArt.Register,
        MapArt.Register,
        HomeArt.Register,
        SettingsArt.Register,
        RewardArt.Register,
        GuideArt.Register,
        ComplianceArt.Register,
    };
    private static SpriteRegistry? _sprites;
    private static readonly object Gate = new();

    /// <summary>The baked sprites (baking on first use).</summary>
    public static SpriteRegistry Sprites => _sprites ?? Bake();

    public static bool IsBaked => _sprites is not null;

    /// <summary>How long the last bake took, in milliseconds.</summary>
    public static double LastBakeMilliseconds { get; private set; }

    public static PainterCatalog BuildCatalog()
    {
        var catalog = new PainterCatalog();
        foreach (var register in Modules) register(catalog);
        return catalog;
    }

    public static SpriteRegistry Bake()
    {
        lock (Gate)
        {
            if (_sprites is not null) return _sprites;
            var watch = Stopwatch.StartNew();
            var sprites = ArtBaker.Bake(BuildCatalog());
            LastBakeMilliseconds = watch.Elapsed.TotalMilliseconds;
            Log.Info($"baked {sprites.Count} sprites into {sprites.Pages.Count} atlas page(s) in {LastBakeMilliseconds:F0} ms");
            _sprites = sprites;
            return sprites;
        }
    }
}
