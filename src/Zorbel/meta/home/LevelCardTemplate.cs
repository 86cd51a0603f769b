/*
 * Builds the level card's object tree in code and registers Build as the template for its panel
 * path. Build makes a Zorbel_levelPage dialog, adds two alternative headers, a star row and the
 * buttons, and stores the parts in the page's fields. The boss parts and lit stars start inactive,
 * so a fresh card looks like a normal level without stars.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Meta;

/// <summary>
/// The level card "levelPanel": a cream card with the level in its ribbon, three glossy bubbles
/// (a crown and "Boss Level" on boss levels), three stars and the green Play button.
/// </summary>
public static class LevelCardTemplate
{
    public const float Width = 560f;

    public static void Register(ResourceRegistry resources) =>
        resources.RegisterTemplate(TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + Zorbel_PanelValue.levelPanel, Build);

    public static void Build(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_levelPage>(root, new Vector2(Width, Zorbel_levelPage.NormalHeight), new Vector2(0, 30));
        panel.touchBgClose = true;
        var window = panel.window!;
        panel.bgA = window;
        panel.lab_lv = PanelKit.Ribbon(window, "");

        var normal = new GameObject("normalBg", window);
        normal.AddRect(Width - 80, 170).AnchoredPosition = new Vector2(0, 150);
        for (var i = 0; i < 3; i++)
        {
            // The bubbles stand at x -130, 0 and 130; the middle one is 124 wide and raised to 14,
            // its neighbours 100 wide at -6.
            var ball = PanelKit.Picture(normal, "ball" + i, Ball(i), new Vector2(i == 1 ? 124 : 100, i == 1 ? 124 : 100), new Vector2(-130 + i * 130, i == 1 ? 14 : -6));
            ball.RaycastTarget = false;
        }
        panel.normalBg = normal;

        var boss = new GameObject("bossBg", window);
        boss.AddRect(Width - 80, 200).AnchoredPosition = new Vector2(0, 170);
        PanelKit.Picture(boss, "glow", MapArt.Get(MapArt.Glow), new Vector2(260, 260), Vector2.Zero).RaycastTarget = false;
        PanelKit.Picture(boss, "crown", MapArt.Get(MapArt.Boss), new Vector2(170, 136), new Vector2(0, 10)).RaycastTarget = false;
        boss.SetActive(false);
        panel.bossBg = boss;

        // The tip hangs on the window and not on bossBg, so switching bossBg does not switch the
        // tip; each has its own field.
        var tip = PanelKit.Label(window, "bossTip", "", new Vector2(420, 60), new Vector2(0, 40), 38f, PanelPalette.CoralOutline.WithAlpha(1f));
        SettingsRowKit.Localize(tip, "bossLevel");
        tip.GameObject.SetActive(false);
        panel.bossTip = tip.GameObject;

        // Carries both the stars and the start button, so changing its height moves them together.
        // The close button hangs on the window and stays put.
        var move = new GameObject("shouldMoveObj", window);
        move.LocalPosition = new Vector3(0, Zorbel_levelPage.NormalMoveY, 0);
        panel.shouldMoveObj = move;
        var stars = new GameObject("starPa", move);
        stars.LocalPosition = new Vector3(0, 40, 0);
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 104f : 88f;
            var slot = PanelKit.Picture(stars, "star" + i, HudArt.Get(HudArt.StarSlot), new Vector2(size, size), new Vector2(-110 + i * 110, i == 1 ? 14 : 0));
            slot.RaycastTarget = false;
            // Lies centred on its slot at the same size, so switching it on covers the empty star.
            var lit = PanelKit.Picture(slot.GameObject, "lit", HudArt.Get(HudArt.StarLit), new Vector2(size, size), Vector2.Zero);
            lit.RaycastTarget = false;
            lit.GameObject.SetActive(false);
        }
        panel.starPa = stars;
        panel.btnStart = PanelKit.PrimaryButton(move, "start", "", new Vector2(0, -150), 340);
        // The button is made with empty text and its label is found by name, so PrimaryButton must
        // supply a "label" child with a Text.
        SettingsRowKit.Localize(panel.btnStart.GameObject.Find("label")!.GetComponent<Engine.Ui.Text>()!, "play");
        panel.btnClose = PanelKit.CloseButton(window);
    }

    private static Sprite? Ball(int i)
    {
        // One colour number per bubble, so i must be 0 to 2. A sprite that is not found gives null
        // instead of failing.
        int[] colours = [2, 0, 4];
        return GameArt.Sprites.TryGet(BallArt.SpriteName(colours[i]), out var sprite) ? sprite : null;
    }
}
