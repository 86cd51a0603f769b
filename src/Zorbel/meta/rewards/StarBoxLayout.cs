using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>
/// The star box on the game scene, left of the launcher where the board meets the bottom bar (the
/// ten-ball button mirrors it on the right): the chest rig and its sparkles on a button, a progress
/// pill under it, and above it the "+n" group with the star that rolls down into the chest.
/// </summary>
public static class StarBoxLayout
{
    public static readonly Vector2 Position = new(-282, -392);

    public static Zorbel_starBox Build(GameObject game)
    {
        var root = new GameObject("starBox", game);
        root.AddRect(130, 130).AnchoredPosition = Position;
        var group = root.AddComponent<CanvasGroup>();

        var face = new GameObject("btn", root);
        face.AddRect(124, 110).AnchoredPosition = new Vector2(0, 6);
        var hit = face.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = face.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = SelectionTransition.ScaleAndTint;
        button.PressedScale = 0.92f;
        button.Interactable = false;

        var chest = new GameObject("ske", face);
        chest.AddRect(120, 120);
        var ske = chest.AddComponent<SkeletonGraphic>();
        ske.SkeletonDataName = RewardRigs.StarBoxRig;
        ske.StartingAnimation = "animation0";
        ske.StartingLoop = true;

        var sparks = new GameObject("boxEffectSke", face);
        sparks.AddRect(160, 160);
        var effect = sparks.AddComponent<SkeletonGraphic>();
        effect.SkeletonDataName = RewardRigs.StarBoxEffectRig;
        sparks.SetActive(false);

        var pill = PanelKit.Picture(root, "progress", ResultArt.Get(ResultArt.BarTrack), new Vector2(112, 30), new Vector2(0, -52), sliced: true);
        pill.RaycastTarget = false;
        var fill = PanelKit.Picture(pill.GameObject, "img_value", ResultArt.Get(ResultArt.BarFill), new Vector2(102, 20), Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.RaycastTarget = false;
        var value = PanelKit.Label(pill.GameObject, "lab_value", "0/0", new Vector2(112, 30), new Vector2(0, 1), 20, Color.White);
        value.OutlineColor = PanelPalette.OrangeOutline;
        value.OutlineWidth = 2f;

        // The "+n" sits up and to the right; the star rolls from beside it along a curve into the chest.
        var roll = new GameObject("starRoll", root);
        roll.AddRect(10, 10).AnchoredPosition = new Vector2(53.1f, 147.4f);
        var plus = new GameObject("starAniObj", roll);
        plus.AddRect(120, 60).AnchoredPosition = new Vector2(34, 0);
        var num = PanelKit.Label(plus, "lab_num", "+0", new Vector2(100, 56), new Vector2(0, 0), 40, Color.FromHex("#ffe27a"));
        num.OutlineColor = PanelPalette.OrangeOutline;
        num.OutlineWidth = 3f;
        plus.SetActive(false);
        var star = PanelKit.Picture(roll, "star", HudArt.Get(HudArt.StarLit), new Vector2(44, 44), new Vector2(Zorbel_starBox.RollStart.X, Zorbel_starBox.RollStart.Y));
        star.RaycastTarget = false;
        var trail = new GameObject("tuowei", star.GameObject);
        trail.AddRect(10, 10);
        var tuowei = trail.AddComponent<TrailRenderer>();
        tuowei.Sprite = HudArt.Get(HudArt.Glow);
        tuowei.StartWidth = 26;
        tuowei.Time = 0.3f;
        tuowei.StartColor = Color.FromHex("#ffe27a").WithAlpha(0.8f);
        trail.SetActive(false);
        star.GameObject.SetActive(false);

        var box = root.AddComponent<Zorbel_starBox>();
        box.btn = button;
        box.ske = ske;
        box.boxEffectSke = effect;
        box.img_value = fill;
        box.lab_value = value;
        box.lab_num = num;
        box.starAniObj = plus;
        box.star = star.GameObject;
        box.tuowei = tuowei;
        box.group = group;
        return box;
    }
}
