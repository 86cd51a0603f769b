using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.Play.Scene.GameSceneLayout;

namespace Zorbel.Play;

/// <summary>
/// Dresses a booster button of the bottom bar (count badge, buy badge, selection frame, free-state
/// glow and sweep, progress bar for the boosters earned in play) and makes the award flight's template.
/// </summary>
public static class BoosterButtonLayout
{
    private static readonly Color Gold = Color.FromHex("#ffe27a");

    /// <summary>Makes <paramref name="go"/> (with its "icon" and "count" badge) the button of <paramref name="type"/>.</summary>
    public static Zorbel_propBtn Dress(GameObject go, Zorbel_ENUM_originalBallType type)
    {
        var btn = go.AddComponent<Zorbel_propBtn>();
        btn.propType2 = type;
        btn.propImgObj = go.Find("icon");
        btn.numObj = go.Find("count");
        btn.lab_num = btn.numObj?.Find("num")?.GetComponent<Text>();

        var select = Picture("selectObj", go, BoosterArt.Folder + BoosterArt.SelectFrame, 0, 0, 124, 124);
        select.Material = new Material("UI/Additive") { Blend = BlendMode.Additive };
        select.GameObject.SiblingIndex = 0;
        select.GameObject.SetActive(false);
        btn.selectObj = select.GameObject;

        btn.ske_kuosan = FreeLook(go, "ske_kuosan", 0);
        btn.ske_saoguang = FreeLook(go, "ske_saoguang", go.ChildCount);

        var add = Picture("addLogo", go, BoosterArt.Folder + BoosterArt.BuyBadge, 34, -30, 38, 38).GameObject;
        Label("plus", add, "+", 0, 1, 30, Color.White, 38).OutlineWidth = 2;
        add.SetActive(false);
        btn.addLogo = add;

        if (type == Zorbel_ENUM_originalBallType.fireBall) AnimatedIcon(go);
        if (type is Zorbel_ENUM_originalBallType.fireBall or Zorbel_ENUM_originalBallType.bomb) ProgressBar(go, btn);
        btn.create();
        return btn;
    }

    private static SkeletonGraphic FreeLook(GameObject parent, string name, int sibling)
    {
        var go = Node(name, parent, 0, 0, 100, 100);
        go.SiblingIndex = sibling;
        var ske = go.AddComponent<SkeletonGraphic>();
        ske.SkeletonData = SkeletonDataRegistry.Get(BoosterRigs.FreeRig);
        go.SetActive(false);
        return ske;
    }

    /// <summary>The fire ball's moving icon, shown instead of the still one while it is selected.</summary>
    private static void AnimatedIcon(GameObject go)
    {
        var node = Node("icon_ske", go, 0, 2, 66, 66);
        node.SiblingIndex = go.Find("icon")!.SiblingIndex + 1;
        var ske = node.AddComponent<SkeletonGraphic>();
        ske.SkeletonData = Zorbel_ballImgsSkeManager.GetBallSke("903");
        ske.Material = Zorbel_ballImgsSkeManager.GetBallMaterialSke("903");
        ske.StartingAnimation = "animation";
        ske.StartingLoop = true;
        node.LocalScale = new Vector3(66f / 80f, 66f / 80f, 1);
        node.SetActive(false);
    }

    /// <summary>A slim bar over the button with the percentage toward the next free booster.</summary>
    private static void ProgressBar(GameObject go, Zorbel_propBtn btn)
    {
        var frame = Picture("barFrame", go, HudArt.Folder + HudArt.StarBarFrame, 0, 62, 92, 22);
        frame.Type = ImageType.Sliced;
        var bar = Picture("bar", frame.GameObject, HudArt.Folder + HudArt.StarBarFill, 0, 0, 80, 12);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        btn.bar = bar;
        btn.barLab = Label("barLab", frame.GameObject, "0%", 0, 0, 16, Color.White, 92);
        btn.barLab.OutlineWidth = 2;
    }

    /// <summary>The award flight: halo, white flash and booster picture inside a bouncing holder, and the "+n" text.</summary>
    public static GameObject FlyItemTemplate()
    {
        var root = GameObject.CreateTemplate("flyItemPre");
        root.AddRect(200, 200);
        var item = root.AddComponent<Zorbel_flyItem>();
        item.group = root.AddComponent<CanvasGroup>();
        var scale = Node("scaleObj", root, 0, 0, 200, 200);
        item.scaleObj = scale;
        item.cycle = Picture("cycle", scale, BoosterArt.Folder + BoosterArt.Halo, 0, 0, 260, 260);
        item.cycle.Material = new Material("UI/Additive") { Blend = BlendMode.Additive };
        item.baidi = Picture("baidi", scale, HudArt.Folder + HudArt.Glow, 0, 0, 200, 200);
        item.baidi.Material = new Material("UI/Additive") { Blend = BlendMode.Additive };
        item.img = Picture("img", scale, "", 0, 0, 130, 130);
        item.lab_num = Label("lab_num", root, "+1", 0, -90, 44, Gold, 160);
        return root;
    }
}
