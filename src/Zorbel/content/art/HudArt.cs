/*
 * Ties the names of the HUD's pictures to the code that paints them and hands the finished sprites
 * back. Register gives the catalog a key, a pixel size, a painter and, for some pictures, a slice
 * border; Get later looks a picture up under the same key. Both put Folder in front of the bare
 * name, so callers pass only the constants below. Register has to run before the first Get, since
 * an unregistered name yields null. The class keeps no state of its own beyond these constants.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The game scene's pictures: the night sky and the board's walls, the top bar with the score and
/// the star bar, the pause, booster and ten-ball buttons, the launcher ring, the boss banner, the
/// encouragement ribbon, and the level effects (sparks, embers, glows, preview
/// markers). Found as resources "image/hud/NAME" in the game's folder.
/// </summary>
public static class HudArt
{
    /// <summary>
    /// Shared by Add and Get. Both build their key from it, so "sky" is registered and looked up as
    /// "image/hud/sky".
    /// </summary>
    public const string Folder = "image/hud/";

    /// <summary>
    /// The names are bare, without folder. They are the second half of the catalog key, so a new
    /// picture needs both a constant here and a line in Register.
    /// </summary>
    public const string Sky = "sky";
    public const string Bokeh = "bokeh";
    public const string BoardArea = "boardArea";
    public const string SideWall = "sideWall";
    public const string TopBar = "topBar";
    public const string ScorePlate = "scorePlate";
    public const string LevelBadge = "levelBadge";
    public const string StarBarFrame = "starBarFrame";
    public const string StarBarFill = "starBarFill";
    public const string StarSlot = "starSlot";
    public const string StarLit = "starLit";
    public const string StarLight = "starLight";
    public const string PauseButton = "pauseButton";
    public const string BoosterButton = "boosterButton";
    public const string CountBadge = "countBadge";
    public const string IconFire = "iconFire";
    public const string IconBomb = "iconBomb";
    public const string IconUniversal = "iconUniversal";
    public const string IconLightning = "iconLightning";
    public const string TenBallButton = "tenBallButton";
    public const string BottomBar = "bottomBar";
    public const string LauncherBase = "launcherBase";
    public const string LauncherRing = "launcherRing";
    public const string RingGlow = "ringGlow";
    public const string TraySlot = "traySlot";
    public const string SwapButton = "swapButton";
    public const string CounterPlate = "counterPlate";
    public const string BossBanner = "bossBanner";
    public const string TipRibbon = "tipRibbon";
    public const string Spark = "spark";
    public const string Ember = "ember";
    public const string Glow = "glow";

    /// <summary>
    /// The sizes are the pixel width and height passed to the painter. Painters that mix fixed
    /// pixel insets with shares of the width change their proportions when a size changes, and the
    /// borders must then be checked too.
    /// </summary>
    public static void Register(PainterCatalog catalog)
    {
        Add(catalog, Sky, 180, 320, HudScenePainters.PaintSky);
        Add(catalog, Bokeh, 64, 64, HudEffectPainters.PaintBokeh);
        // The corner ends 4 + 30 = 34 pixels in from the edge, so a border of 40 holds it whole
        // and only the plain middle stretches.
        Add(catalog, BoardArea, 96, 96, HudScenePainters.PaintBoardArea, new Vector4(40, 40, 40, 40));
        // The zero side borders leave the width unsliced; the 40 at the ends keeps the rounded
        // tips out of the stretched part.
        Add(catalog, SideWall, 40, 128, HudScenePainters.PaintSideWall, new Vector4(0, 40, 0, 40));
        // The bar's lower corners begin 14 + 44 = 58 pixels above the canvas bottom, just inside
        // the border of 60.
        Add(catalog, TopBar, 160, 180, HudBarPainters.PaintTopBar, new Vector4(60, 60, 60, 60));
        Add(catalog, ScorePlate, 120, 72, HudBarPainters.PaintPlate, new Vector4(34, 30, 34, 30));
        Add(catalog, LevelBadge, 120, 120, HudBarPainters.PaintLevelBadge);
        // The groove's round end takes 2 + 20 = 22 pixels on either side. Vertically 44 - 20 - 20
        // leaves 4 pixels to stretch.
        Add(catalog, StarBarFrame, 120, 44, HudBarPainters.PaintStarBarFrame, new Vector4(22, 20, 22, 20));
        Add(catalog, StarBarFill, 240, 28, HudBarPainters.PaintStarBarFill);
        // PaintStar takes an extra argument, so a lambda fits it to the painter's three-parameter
        // shape.
        Add(catalog, StarSlot, 64, 64, (c, w, h) => HudIconPainters.PaintStar(c, w, h, lit: false));
        Add(catalog, StarLit, 128, 128, (c, w, h) => HudIconPainters.PaintStar(c, w, h, lit: true));
        Add(catalog, StarLight, 160, 160, HudEffectPainters.PaintRays);
        Add(catalog, PauseButton, 96, 96, HudIconPainters.PaintPause);
        Add(catalog, BoosterButton, 136, 136, HudIconPainters.PaintBoosterButton);
        Add(catalog, CountBadge, 48, 48, HudIconPainters.PaintCountBadge);
        Add(catalog, IconFire, 96, 96, HudIconPainters.PaintFire);
        Add(catalog, IconBomb, 96, 96, HudIconPainters.PaintBomb);
        Add(catalog, IconUniversal, 96, 96, HudIconPainters.PaintUniversal);
        Add(catalog, IconLightning, 96, 96, HudIconPainters.PaintLightning);
        Add(catalog, TenBallButton, 144, 144, HudIconPainters.PaintTenBall);
        Add(catalog, BottomBar, 160, 200, HudBarPainters.PaintBottomBar, new Vector4(70, 40, 70, 70));
        Add(catalog, LauncherBase, 200, 200, HudScenePainters.PaintLauncherBase);
        Add(catalog, LauncherRing, 200, 200, HudScenePainters.PaintLauncherRing);
        Add(catalog, RingGlow, 200, 200, HudEffectPainters.PaintRingGlow);
        Add(catalog, TraySlot, 112, 112, HudScenePainters.PaintTraySlot);
        Add(catalog, SwapButton, 80, 80, HudIconPainters.PaintSwap);
        Add(catalog, CounterPlate, 120, 64, HudBarPainters.PaintCounterPlate, new Vector4(30, 30, 30, 30));
        Add(catalog, BossBanner, 520, 200, HudBarPainters.PaintBossBanner);
        Add(catalog, TipRibbon, 480, 130, HudBarPainters.PaintTipRibbon);
        Add(catalog, Spark, 24, 24, (c, w, h) => HudEffectPainters.SoftDisc(c, w, h, SkiaSharp.SKColors.White, 255));
        Add(catalog, Ember, 32, 32, (c, w, h) => HudEffectPainters.SoftDisc(c, w, h, SkiaSharp.SKColor.Parse("#ffd36a"), 255));
        Add(catalog, Glow, 64, 64, (c, w, h) => HudEffectPainters.SoftDisc(c, w, h, SkiaSharp.SKColors.White, 220));
    }

    /// <summary>The baked sprite NAME, or null (logged) when it was never registered.</summary>
    public static Sprite? Get(string name) => ArtLookup.Load(Folder + name, "hud");

    /// <summary>
    /// A border left out becomes the zero vector, meaning no slice margins are given for that
    /// picture.
    /// </summary>
    private static void Add(PainterCatalog catalog, string name, int width, int height, PaintAction paint, Vector4 border = default) =>
        catalog.Register(Folder + name, width, height, paint, border);
}
