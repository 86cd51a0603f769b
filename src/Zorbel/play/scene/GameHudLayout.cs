/*
 * Builds the game scene's fixed visuals in code and hands the finished nodes to the HUD and the
 * level controller, which animate and show them later. Dress is the only public method and calls
 * one private builder per screen region. The canvas height is read once and passed to the builders
 * that place things against the top or bottom edge, with positions measured from the canvas
 * centre. Stacking depends on sibling indices, so the order of the builder calls and the index
 * arithmetic matter as much as the coordinates. Several pieces are left inactive, transparent or
 * scaled to zero until other code reveals them.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Play.Effects;
using static Zorbel.Play.Scene.GameSceneLayout;

namespace Zorbel.Play.Scene;

/// <summary>
/// Dresses the game scene for the 720-wide portrait canvas: the board area with its side walls,
/// the top bar (level, score, star bar, pause), the launcher's base and turning ring with the two
/// tray cups, the bottom bar with the four booster buttons, the ten-ball button, the boss banner,
/// the encouragement template and the parents of the level effects, all wired into the HUD.
/// </summary>
public static class GameHudLayout
{
    public const float TopBarHeight = 176;
    public const float BottomBarHeight = 150;
    /// <summary>
    /// Width of the star bar's fill, not of its frame, which is made 16 units wider. At a fill
    /// amount of 0.5 the lit part is 165 units long.
    /// </summary>
    public const float StarBarWidth = 330;

    private static readonly Color Gold = Color.FromHex("#ffe27a");

    /// <summary>How far the top bar reaches down from the top edge (its art stands 4 units high).</summary>
    public const float TopBarReach = TopBarHeight - 4;

    /// <summary>
    /// Needs a controller whose shouldMoveObj, ballPa, dropPa, shootBallPosInfo and two or more
    /// caoDuoPosArr entries are already set, and a HUD whose downMovePos is final. The builders
    /// read these without null checks, so dressing a half-built scene throws.
    /// </summary>
    public static void Dress(GameObject canvas, GameObject game, Zorbel_GameManager controller, Zorbel_gameUIManager hud)
    {
        // A canvas without a rect falls back to the global canvas height, so the bars still get an
        // edge to sit against.
        var height = canvas.Rect?.Height ?? Zorbel_GlobalValue.canvasHei;
        // The board rests below the top bar, never under it.
        controller.playAreaTopInset = TopBarReach;
        BuildBoardArea(canvas, game, height);
        BuildEffectParents(game, controller, hud);
        BuildLauncher(game, controller, hud);
        BuildBottomBar(game, hud, height);
        BuildTopBar(game, hud, height);
        BuildBanners(game, hud);
        controller.ports.starBox.placeIn(game);
        BuildAmbientSparkles(canvas, hud, height);
        // Stays after everything else that is added to the game node, because it moves the counter
        // to the last sibling slot as it stands at that moment. A node appended afterwards would
        // land in front of the counter.
        DressCounter(game);
    }

    /// <summary>The ball counter sits on a warm plate beside the launcher.</summary>
    private static void DressCounter(GameObject game)
    {
        // A scene without a counter is accepted: the search gives null and the plate is skipped.
        var counter = game.Find("ballCounter");
        if (counter is null) return;
        var plate = Picture("plate", counter, HudArt.Folder + HudArt.CounterPlate, 0, -8, 120, 70);
        plate.Type = ImageType.Sliced;
        // The plate is added after the counter's own children, so it has to be moved to the front
        // of the list to lie behind the number.
        plate.GameObject.SiblingIndex = 0;
        // Above the bottom bar, left of the launcher, clear of the booster buttons.
        counter.LocalPosition = new Vector3(ZorbelGameScene.LauncherPosition.X - 140, ZorbelGameScene.LauncherPosition.Y + 40, 0);
        counter.SiblingIndex = game.ChildCount - 1;
    }

    // ----- board -----

    /// <summary>A lighter pane behind the board, between the bars, with glowing walls at both sides.</summary>
    private static void BuildBoardArea(GameObject canvas, GameObject game, float height)
    {
        // The pane reaches 20 units up behind the top bar so that no gap shows between them. With
        // a height of 1280 the pane's top is 640 - 176 + 24 = 488, while the bar's lower edge is
        // at 640 - 172 = 468.
        var top = height / 2f - TopBarHeight + 24;
        var bottom = ZorbelGameScene.LauncherPosition.Y + 40;
        var area = Node("boardArea", canvas, 0, (top + bottom) / 2f, Zorbel_GlobalValue.canvasWid - 8, top - bottom);
        // Taking the game node's own index pushes that node one place later, which leaves the pane
        // behind everything in the game.
        area.SiblingIndex = game.SiblingIndex;
        var pane = area.AddComponent<Image>();
        pane.Sprite = HudArt.Get(HudArt.BoardArea);
        pane.Type = ImageType.Sliced;
        // The pane is decoration across the whole play area, so it must not catch the presses
        // meant for aiming.
        pane.RaycastTarget = false;
        // The walls stop 10 units short of the pane at either end. On a 720-wide canvas their
        // centres stand at -352 and 352, so with a width of 18 each pokes 1 unit past the canvas
        // edge.
        var wallHeight = top - bottom - 20;
        Picture("wallLeft", area, HudArt.Folder + HudArt.SideWall, -Zorbel_GlobalValue.canvasWid / 2f + 8, 0, 18, wallHeight).Type = ImageType.Sliced;
        Picture("wallRight", area, HudArt.Folder + HudArt.SideWall, Zorbel_GlobalValue.canvasWid / 2f - 8, 0, 18, wallHeight).Type = ImageType.Sliced;
    }

    /// <summary>Pools for the level effects: markers and cover images in the board's space, the rest over the board.</summary>
    private static void BuildEffectParents(GameObject game, Zorbel_GameManager controller, Zorbel_gameUIManager hud)
    {
        var board = controller.shouldMoveObj!;
        // Both board-space pools go directly after the balls so they cover them. If the ball layer
        // has index 2, the cover images take 3 and the bomb range markers 4.
        var afterBalls = controller.ballPa!.SiblingIndex + 1;
        hud.imgPa = Node("imgPa", board, 0, 0);
        hud.imgPa.SiblingIndex = afterBalls;
        hud.bombShowRangePa = Node("bombShowRangePa", board, 0, 0);
        hud.bombShowRangePa.SiblingIndex = afterBalls + 1;
        // This index is counted among the game node's children, just past the drop layer. The five
        // Layer calls then take consecutive places, so their order here is their stacking order,
        // with flying items on top.
        var over = controller.dropPa!.SiblingIndex + 1;
        hud.tuoweiPa = Layer("tuoweiPa", game, ref over);
        hud.huoqiu_xiaochuPa = Layer("huoqiu_xiaochuPa", game, ref over);
        hud.bombEffectPa = Layer("bombEffectPa", game, ref over);
        hud.bombParticalPa = Layer("bombParticalPa", game, ref over);
        hud.flyItemPa = Layer("flyItemPa", game, ref over);
        // The ball views pool their cover art, explosions, burns and falls on these same layers.
        Zorbel_boardEffects.Adopt(new GameObject("boardEffects", board), hud.imgPa, hud.bombEffectPa, hud.huoqiu_xiaochuPa,
            controller.dropPa!, controller.shouldMoveObj2 ?? board, hud.gameEffects);
    }

    /// <summary>
    /// Creates an empty node at the parent's origin, puts it at the given index and moves the
    /// caller's index on by one. Starting from 5, the first layer gets 5 and the next one 6, which
    /// keeps a run of calls contiguous.
    /// </summary>
    private static GameObject Layer(string name, GameObject parent, ref int index)
    {
        var go = Node(name, parent, 0, 0);
        go.SiblingIndex = index++;
        return go;
    }

    // ----- launcher -----

    /// <summary>The launcher's base and turning ring behind the tray, the two cups, the flash, and the flying balls' layer.</summary>
    private static void BuildLauncher(GameObject game, Zorbel_GameManager controller, Zorbel_gameUIManager hud)
    {
        // The stand takes the launcher's current index, which moves the launcher one place later,
        // so the tray and its balls stay in front of the base and ring.
        var launcher = controller.shootBallPosInfo!;
        var at = ZorbelGameScene.LauncherPosition;
        var index = launcher.SiblingIndex;
        var stand = Node("launcherStand", game, at.X, at.Y);
        stand.SiblingIndex = index;
        Picture("base", stand, HudArt.Folder + HudArt.LauncherBase, 0, 0, 176, 176);
        // Only the ring goes to the HUD as the turning part. The glow is its child and turns with
        // it, while the base and the tray slot hang on the stand and keep still.
        var ring = Node("shootCycleImg", stand, 0, 0, 168, 168);
        ring.AddComponent<Image>().Sprite = HudArt.Get(HudArt.LauncherRing);
        ring.GetComponent<Image>()!.RaycastTarget = false;
        var glow = Picture("glow", ring, HudArt.Folder + HudArt.RingGlow, 0, 0, 188, 188).GameObject;
        glow.SetActive(false);
        hud.shootCycleImg = ring;
        // The stand is already at the launcher's position, so the slot needs only the offset
        // between the two tray points. Points at (0, 0) and (80, -30) would put it at (80, -30)
        // from the stand's centre.
        var second = controller.caoDuoPosArr[1] - controller.caoDuoPosArr[0];
        Picture("traySlot", stand, HudArt.Folder + HudArt.TraySlot, second.X, second.Y, 84, 84);

        var flash = Picture("addBallHeightLight", game, HudArt.Folder + HudArt.Glow, at.X, at.Y, 200, 200);
        // The flash stays active but fully transparent, so showing it is a matter of raising its
        // alpha. The caption below is hidden the other way, by being inactive.
        flash.Color = Color.White.WithAlpha(0f);
        flash.Material = new Material("UI/Additive") { Blend = BlendMode.Additive };
        hud.addBallHeightLight = flash;
        hud.addBallPa = Node("addBallPa", game, 0, 0);

        var caption = Node("ballAddAniSke", game, at.X, at.Y + 130, 200, 80);
        Label("num", caption, "+5", 0, 0, 56, Gold, 200);
        caption.SetActive(false);
        hud.ballAddAniSke = caption;
    }

    // ----- bottom bar -----

    private static void BuildBottomBar(GameObject game, Zorbel_gameUIManager hud, float height)
    {
        var down = Node("downMoveObj", game, hud.downMovePos.X, hud.downMovePos.Y);
        // The first sibling slot keeps the bar and its boosters behind the launcher and the other
        // game nodes.
        down.SiblingIndex = 0;
        hud.downMoveObj = down;
        // The bar is a child of downMoveObj, so that node's Y is subtracted to cancel its offset.
        // With a height of 1280 the bar's centre lands at -640 + 75 - 4 = -569 in the game node,
        // and its lower edge at -644, 4 units past the canvas edge.
        var barY = -height / 2f + BottomBarHeight / 2f - hud.downMovePos.Y - 4;
        var bar = Picture("bar", down, HudArt.Folder + HudArt.BottomBar, 0, barY, Zorbel_GlobalValue.canvasWid + 12, BottomBarHeight);
        bar.Type = ImageType.Sliced;
        var y = barY - 6;
        // The boosters stand in pairs on both sides, leaving the middle free for the launcher.
        // Centres in a pair are 104 apart and the buttons are 100 wide, so there are 4 units
        // between them; a wider button would overlap its neighbour.
        hud.firePropBtn = BoosterButton(down, "firePropBtn", HudArt.IconFire, Board.Zorbel_ENUM_originalBallType.fireBall, -292, y);
        hud.bombPropBtn = BoosterButton(down, "bombPropBtn", HudArt.IconBomb, Board.Zorbel_ENUM_originalBallType.bomb, -188, y);
        hud.univPropBtn = BoosterButton(down, "univPropBtn", HudArt.IconUniversal, Board.Zorbel_ENUM_originalBallType.universalBall, 188, y);
        hud.flashPropBtn = BoosterButton(down, "flashPropBtn", HudArt.IconLightning, Board.Zorbel_ENUM_originalBallType.flashBallBeProactive, 292, y);
        hud.flyItemPre = BoosterButtonLayout.FlyItemTemplate();

        var ten = Node("addBallBtnObj", game, 282, ZorbelGameScene.LauncherPosition.Y + 70, 116, 116);
        var face = ten.AddComponent<Image>();
        face.Sprite = HudArt.Get(HudArt.TenBallButton);
        Label("label", ten, "+10", -4, 8, 40, Color.White, 116);
        var gift = Picture("freeGift", ten, HudArt.Folder + HudArt.TenBallButton, 29, -27, 30, 30);
        var mark = VideoButtonKit.FreeGiftMark(gift, Framework.FreeRewardKind.TenBalls);
        // A smaller badge that stays on the round button.
        mark.badge!.Rect!.Size = new Vector2(24, 24);
        mark.badge.Rect.AnchoredPosition = new Vector2(17, 15);
        mark.lab_left!.Rect!.Size = new Vector2(24, 24);
        mark.lab_left.FontSize = 16;
        ten.AddComponent<Button>().OnClick.AddListener(() => hud.buttonCallBack("addBallTen"));
        ten.AddComponent<Zorbel_btn_ani>();
        // The button starts both transparent and scaled to zero, though its object stays active.
        // Whatever reveals it must restore the alpha and the scale, since either one alone leaves
        // it invisible.
        ten.AddComponent<CanvasGroup>().Alpha = 0;
        ten.LocalScale = Vector3.Zero;
        hud.addBallBtnObj = ten;
    }

    /// <summary>A booster button; its own component handles the click (load, take back or buy).</summary>
    private static GameObject BoosterButton(GameObject parent, string name, string icon, Board.Zorbel_ENUM_originalBallType type, float x, float y)
    {
        var go = Node(name, parent, x, y, 100, 100);
        go.AddComponent<Image>().Sprite = HudArt.Get(HudArt.BoosterButton);
        Picture("icon", go, HudArt.Folder + icon, 0, 2, 66, 66);
        var badge = Picture("count", go, HudArt.Folder + HudArt.CountBadge, 34, -30, 38, 38).GameObject;
        Label("num", badge, "0", 0, 1, 26, Color.White, 38).OutlineWidth = 2;
        // No listener is added here, unlike for the ten-ball and pause buttons. The ball type
        // passed to Dress on the next line is what tells the four otherwise identical buttons
        // apart.
        go.AddComponent<Button>();
        BoosterButtonLayout.Dress(go, type);
        return go;
    }

    // ----- top bar -----

    private static void BuildTopBar(GameObject game, Zorbel_gameUIManager hud, float height)
    {
        var top = Node("topObj", game, 0, 0);
        hud.topObj = top;
        // All of the bar's art and labels hang below this node, so the alpha of its single canvas
        // group fades the whole bar together, while topObj above it can be moved independently.
        var fade = Node("topFadeObj", top, 0, 0);
        hud.topFadeObj = fade.AddComponent<CanvasGroup>();
        var y = height / 2f - TopBarHeight / 2f;
        // The bar is raised 4 units and is 12 units wider than the canvas, which pushes its outer
        // edges off screen. TopBarReach subtracts the same 4, so the two must change together.
        var bar = Picture("bar", fade, HudArt.Folder + HudArt.TopBar, 0, y + 4, Zorbel_GlobalValue.canvasWid + 12, TopBarHeight);
        bar.Type = ImageType.Sliced;

        var badge = Picture("levelBadge", fade, HudArt.Folder + HudArt.LevelBadge, -286, y + 6, 104, 104).GameObject;
        var levelCaption = Label("caption", badge, Zorbel_i18nMgr.getStringOr("hudLevel", "LEVEL"), 0, 24, 18, Gold, 104);
        levelCaption.OutlineWidth = 2;
        // Follows a language chosen in the pause panel at once.
        levelCaption.GameObject.AddComponent<Zorbel_i18nLabel>().i8n_string = "hudLevel";
        hud.lab_level = Label("lab_level", badge, "1", 0, -8, 42, Color.White, 104);

        var plate = Picture("scorePlate", fade, HudArt.Folder + HudArt.ScorePlate, 0, y + 34, 250, 62);
        plate.Type = ImageType.Sliced;
        hud.lab_score = Label("lab_score", plate.GameObject, "0", 0, 0, 44, Color.White, 240);
        BuildStarBar(fade, hud, y - 28);

        // Raycasts are asked for explicitly because this picture is itself the press target.
        var pause = Picture("btn_set", fade, HudArt.Folder + HudArt.PauseButton, 292, y + 6, 88, 88, raycast: true);
        var button = pause.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => hud.buttonCallBack("pause"));
        // The pause button is built locked, and presses do nothing until other code makes it
        // interactable through hud.btn_set.
        button.Interactable = false;
        hud.btn_set = button;
    }

    /// <summary>
    /// Wires the fill, the slot parent and the star parent into the HUD. The slots' parent is
    /// created first, so unlit slots lie beneath the star markers.
    /// </summary>
    private static void BuildStarBar(GameObject parent, Zorbel_gameUIManager hud, float y)
    {
        var frame = Picture("starBar", parent, HudArt.Folder + HudArt.StarBarFrame, 0, y, StarBarWidth + 16, 36);
        frame.Type = ImageType.Sliced;
        var fill = Picture("igm_value", frame.GameObject, HudArt.Folder + HudArt.StarBarFill, 0, 0, StarBarWidth, 22);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
        hud.igm_value = fill;
        hud.starBoardPa = Node("starBoardPa", frame.GameObject, 0, 0);
        hud.starPa = Node("starPa", frame.GameObject, 0, 0);
        // Slots and markers are built stacked at the bar's centre, and this loop does not spread
        // them out. Slot i and star i belong together by index, 0 to 2, so code that places them
        // has to move both.
        for (var i = 0; i < 3; i++)
        {
            Picture("slot" + i, hud.starBoardPa, HudArt.Folder + HudArt.StarSlot, 0, 0, 46, 46);
            var marker = Node("star" + i, hud.starPa, 0, 0);
            var item = marker.AddComponent<Zorbel_starItem>();
            var light = Picture("light", marker, HudArt.Folder + HudArt.StarLight, 0, 0, 160, 160);
            light.Material = new Material("UI/Additive") { Blend = BlendMode.Additive };
            item.lightObj = light.GameObject;
            // The light and the lit star start inactive and the sparkles do not play by
            // themselves, so a new marker shows nothing but the slot beneath it.
            item.lightObj.SetActive(false);
            item.star = Picture("star", marker, HudArt.Folder + HudArt.StarLit, 0, 0, 128, 128).GameObject;
            item.star.SetActive(false);
            var sparkles = Node("sparkles", marker, 0, 0, 10, 10).AddComponent<ParticleSystem>();
            ConfigureSparkles(sparkles);
            item.effect = sparkles;
        }
    }

    /// <summary>
    /// Sets up a one-shot burst shared by the stars and the encouragement tip: no steady emission,
    /// no loop, no start on its own. All 14 particles leave at time 0 and live at most 0.6 seconds.
    /// Callers that want other values must set them after this call, which overwrites them.
    /// </summary>
    private static void ConfigureSparkles(ParticleSystem p)
    {
        p.Sprite = HudArt.Get(HudArt.Spark);
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.6f;
        p.RateOverTime = 0;
        p.Bursts = new List<ParticleBurst> { new(0f, 14) };
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 10;
        p.StartSpeed = new FloatRange(90, 200);
        p.StartLifetime = new FloatRange(0.3f, 0.6f);
        p.StartSize = new FloatRange(8, 16);
        p.SpeedKeptPerSecond = 0.1f;
        p.ColorOverLifetime = true;
        p.LifetimeStartColor = Color.FromHex("#fff3b0");
        p.LifetimeEndColor = Color.FromHex("#ffb347").WithAlpha(0f);
        p.Blend = BlendMode.Additive;
        p.MaxParticles = 14;
    }

    // ----- banners -----

    private static void BuildBanners(GameObject game, Zorbel_gameUIManager hud)
    {
        var boss = Node("bossLog", game, 0, 0, 520, 200);
        boss.AddComponent<Image>().Sprite = HudArt.Get(HudArt.BossBanner);
        boss.GetComponent<Image>()!.RaycastTarget = false;
        Label("title", boss, Zorbel_i18nMgr.getStringOr("bossLevel", "Boss Level"), 0, 6, 54, Color.White, 420).OutlineColor = Color.FromHex("#8a1f1a");
        // The banner is both inactive and scaled to zero, so activating it shows nothing until its
        // scale is also raised.
        boss.LocalScale = Vector3.Zero;
        boss.SetActive(false);
        hud.bossLog = boss;

        // The tip is a template handed to the HUD to make tips from, so it is not placed under the
        // game node as the boss banner is.
        var tip = GameObject.CreateTemplate("encouragePre");
        tip.AddRect(480, 130);
        tip.LocalPosition = new Vector3(0, 120, 0);
        var ribbon = tip.AddComponent<Image>();
        ribbon.Sprite = HudArt.Get(HudArt.TipRibbon);
        ribbon.RaycastTarget = false;
        var item = tip.AddComponent<Zorbel_encourageTip>();
        item.group = tip.AddComponent<CanvasGroup>();
        item.icon = Picture("icon", tip, HudArt.Folder + HudArt.IconFire, -170, 2, 92, 92);
        item.label = Label("label", tip, "", 40, 4, 44, Color.White, 340);
        item.label.OutlineColor = Color.FromHex("#1f6b2e");
        var sparkles = Node("sparkles", tip, 0, 0, 10, 10).AddComponent<ParticleSystem>();
        ConfigureSparkles(sparkles);
        sparkles.ShapeRadius = 120;
        // The burst size and the particle cap go up together. With the shared cap of 14 left in
        // place, a burst of 24 would be cut short.
        sparkles.Bursts = new List<ParticleBurst> { new(0f, 24) };
        sparkles.MaxParticles = 24;
        item.effect = sparkles;
        hud.encouragePre = tip;
    }

    /// <summary>Slow sparkles rising over the sky; they dim while a panel is open.</summary>
    private static void BuildAmbientSparkles(GameObject canvas, Zorbel_gameUIManager hud, float height)
    {
        // The emitter lies on the canvas's lower edge, and its radius of 360 spans half the
        // 720-wide canvas to either side.
        var go = Node("skySparkles", canvas, 0, -height / 2f, 10, 10);
        go.SiblingIndex = 1;
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = HudArt.Get(HudArt.Bokeh);
        p.Looping = true;
        p.Prewarm = true;
        p.RateOverTime = 3;
        p.Shape = ParticleShape.Edge;
        p.ShapeRadius = 360;
        p.StartSpeed = new FloatRange(20, 50);
        p.StartLifetime = new FloatRange(10, 18);
        p.StartSize = new FloatRange(14, 40);
        p.ColorOverLifetime = true;
        p.LifetimeStartColor = Color.White.WithAlpha(0.5f);
        p.LifetimeEndColor = Color.White.WithAlpha(0f);
        // The cap leaves headroom over the steady state: 3 particles a second living up to 18
        // seconds give at most about 54 at once. Raising the rate or lifetime needs a higher cap.
        p.MaxParticles = 60;
        // Joining this list is what lets the HUD reach the sparkles later, as no other field keeps
        // them.
        hud.fixedEffects.Add(p);
    }
}
