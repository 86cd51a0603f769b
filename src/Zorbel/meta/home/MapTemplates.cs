/*
 * Builds the two object trees the map copies: Page for a stretch of landscape, LevelButton for one
 * level. Each adds its component to the root, stores the parts in that component's fields and
 * returns the root. Neither method deactivates its root, so the parent passed in has to be
 * inactive, as ZorbelHomeScene's "templates" object is.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.Meta.SceneKit;

namespace Zorbel.Meta;

/// <summary>The map's two templates, kept inactive in the home scene: a page (landscape strip and level parent) and a level button.</summary>
public static class MapTemplates
{
    public const float ButtonSize = 124f;

    public static GameObject Page(GameObject parent)
    {
        var page = new GameObject("mapPage", parent);
        var item = page.AddComponent<Zorbel_scrollViewItem>();
        item.landscape = Picture("landscape", page, MapArt.Page(0), 0, 0, MapArt.PageSize.X, MapArt.PageSize.Y);
        item.levelParent = new GameObject("levels", page);
        return page;
    }

    public static GameObject LevelButton(GameObject parent)
    {
        var root = Node("levelItem", parent, 0, 0, ButtonSize, ButtonSize);
        var level = root.AddComponent<Zorbel_levelItem>();

        // At 220 across, the halo reaches 48 units past each side of the 124-unit button.
        var light = Picture("lightObj", root, MapArt.Get(MapArt.Glow), 0, 0, 220, 220);
        light.GameObject.AddComponent<MapGlowPulse>();
        level.lightObj = light.GameObject;

        // The face takes the clicks, and the number and lock hang on it, so the pressed scale
        // carries them along. The halo, boss mark, stars and pin hang on the root and keep their
        // size.
        var face = Picture("face", root, MapArt.Get(MapArt.Button), 0, 0, ButtonSize, ButtonSize, raycast: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectionTransition.ScaleAndTint;
        button.PressedScale = 0.9f;
        button.PressedTint = new Color(0.88f, 0.88f, 0.88f);
        level.face = face;
        level.button = button;
        level.unlockedFace = MapArt.Get(MapArt.Button);
        level.lockedFace = MapArt.Get(MapArt.LockedButton);

        var number = PanelKit.Label(face.GameObject, "lab_lv", "1", new Vector2(110, 60), new Vector2(0, 3), 42f, PanelPalette.Plum);
        number.OutlineWidth = 2f;
        number.OutlineColor = Zorbel_levelItem.UnlockedOutline;
        // Long level numbers shrink from 42 down to 26 at the least to fit the 110 by 60 box.
        number.BestFit = true;
        number.MinSize = 26f;
        number.MaxSize = 42f;
        level.lab_lv = number;

        level.obj_lock = Picture("obj_lock", face.GameObject, MapArt.Get(MapArt.Lock), 36, -32, 46, 46).GameObject;
        level.bossLogo = Picture("bossLogo", root, MapArt.Get(MapArt.Boss), 0, 62, 72, 58).GameObject;

        var stars = Node("starPa", root, 0, -64);
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -36, 0 and 36; the middle one is larger, 42 against 36, and
            // sits 6 lower.
            var size = i == 1 ? 42f : 36f;
            var slot = Picture("star" + i, stars, Art(HudArt.Folder + HudArt.StarSlot), -36 + i * 36, i == 1 ? -6 : 0, size, size);
            Picture("lit", slot.GameObject, Art(HudArt.Folder + HudArt.StarLit), 0, 0, size, size).GameObject.SetActive(false);
        }
        level.starPa = stars;

        var pin = Picture("obj_newestLv", root, MapArt.Get(MapArt.Newest), 0, 106, 50, 66);
        // MapGlowPulse reads bob when it is enabled, and bob is set only after the component is
        // added, so the tree must be inactive here or the halo loop would start instead.
        pin.GameObject.AddComponent<MapGlowPulse>().bob = true;
        level.obj_newestLv = pin.GameObject;
        return root;
    }
}
