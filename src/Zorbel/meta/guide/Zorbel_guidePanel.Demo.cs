/*
 * Fills the card's stage for one step. buildDemonstration empties the lists, then takes effects
 * from effectPa and rigs from skePa by child index, adding children only when a layer is too
 * short. Leftover children are switched off, not destroyed, so later steps can reuse them.
 * parseColourTable has to run before the first build because tint reads the colours it loads. The
 * build also sets playSkeDelayTime, the wait scheduleReplay uses before a replay.
 */
using System.Numerics;
using System.Text.Json;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Meta;

/// <summary>The card's demonstration objects: coloured effects, the element's own rigs, and objects that appear later in the step.</summary>
public partial class Zorbel_guidePanel
{
    /// <summary>Ball art name → tint of its demonstration objects.</summary>
    public Dictionary<string, Color> ballUrlColor = new(StringComparer.Ordinal);

    /// <summary>The <c>xiaochuHide</c> flags of the hidden objects, in order.</summary>
    public readonly List<bool> manyanInfo = new();

    public readonly List<SkeletonGraphic> xiaochuEffect = new();
    public readonly List<SkeletonGraphic> xiaochuSke = new();
    public readonly List<SkeletonGraphic> manyanSke = new();

    /// <summary>
    /// The keys are compared with the url of a demonstration object; "defaultColor" is the entry
    /// tint falls back to.
    /// </summary>
    private const string ColourTable = """
        {"32": "#f92303", "33": "#00daff", "34": "#1a61f4", "35": "#fded00", "36": "#00f800", "37": "#d900e3", "defaultColor": "#FFFFFF"}
        """;

    private void parseColourTable()
    {
        // Clearing first lets a repeated call start afresh. An entry whose hex does not parse is
        // left out, so its objects get the fallback colour.
        ballUrlColor.Clear();
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(ColourTable)!;
        foreach (var (key, hex) in table)
            if (Color.TryParseHex(hex, out var colour)) ballUrlColor[key] = colour;
    }

    /// <summary>Rebuilds the demonstration objects of a step, reusing the layers' children.</summary>
    private void buildDemonstration(Zorbel_Stct_guideInfo info)
    {
        xiaochuEffect.Clear();
        xiaochuSke.Clear();
        manyanSke.Clear();
        manyanInfo.Clear();
        // Counts child positions, not successes: it advances even when effectAt returns null,
        // which keeps it in step with the layer's indexes for hideFrom.
        var usedEffects = 0;
        if (effectPa is not null)
        {
            foreach (var e in info.coverInfoEffect)
            {
                var ske = effectAt(usedEffects++);
                if (ske is null) continue;
                ske.GameObject.LocalPosition = new Vector3(e.pos_x, e.pos_y, 0);
                tint(ske, e.url);
                ske.GameObject.SetActive(true);
                ske.Initialize(false);
                play(ske, "animation", false);
                xiaochuEffect.Add(ske);
            }
            hideFrom(effectPa, usedEffects);
        }
        // Both loops below share this counter, so they never take the same child: with two cover
        // rigs and one event rig, the covers ask for indexes 0 and 1 and the event rig for 2.
        var usedSke = 0;
        if (skePa is not null)
        {
            foreach (var s in info.coverInfoSke)
            {
                var ske = skeAt(usedSke++, s);
                ske.GameObject.SetActive(true);
                ske.Initialize(true);
                // skeAt has already assigned the skeleton data, which play needs to look the
                // animation up. An empty name means "animation".
                play(ske, s.ani.Length > 0 ? s.ani : "animation", true);
                xiaochuSke.Add(ske);
            }
            foreach (var s in info.eventFrame1Ske)
            {
                var ske = skeAt(usedSke++, s);
                // Event rigs are prepared but left hidden and unplayed. manyanInfo and manyanSke
                // grow together, so the same index in both means the same object.
                ske.GameObject.SetActive(false);
                ske.TimeScale = s.extendAniTimeScale;
                manyanInfo.Add(s.xiaochuHide);
                manyanSke.Add(ske);
            }
            hideFrom(skePa, usedSke);
        }
        // The counts come from the step's data, not from what was built: one object of any kind
        // gives 1.5 seconds, none gives 0.5.
        playSkeDelayTime = info.coverInfoEffect.Count + info.coverInfoSke.Count + info.eventFrame1Ske.Count > 0 ? 1.5f : 0.5f;
    }

    private SkeletonGraphic? effectAt(int i)
    {
        if (effectPa!.Children.Count > i) return effectPa.Children[i].GetComponent<SkeletonGraphic>();
        if (effectPre is null) return null;
        return GameObject.Instantiate(effectPre, effectPa).GetComponent<SkeletonGraphic>();
    }

    private SkeletonGraphic skeAt(int i, Zorbel_Stct_SkeInGuide s)
    {
        SkeletonGraphic ske;
        if (skePa!.Children.Count > i && skePa.Children[i].GetComponent<SkeletonGraphic>() is { } reused) ske = reused;
        else
        {
            var go = new GameObject("ske", skePa);
            go.AddRect(RigUnits, RigUnits);
            ske = go.AddComponent<SkeletonGraphic>();
        }
        ske.GameObject.Name = s.ani.Length > 0 ? s.ani : "animation";
        ske.GameObject.LocalPosition = new Vector3(s.pos_x, s.pos_y, 0);
        ske.GameObject.LocalScale = new Vector3(0.8f, 0.8f, 0);
        tint(ske, s.url);
        // Set on reused children too, since the child may have shown another ball in the step
        // before.
        ske.SkeletonData = Zorbel_ballImgsSkeManager.GetBallSke(s.url);
        return ske;
    }

    /// <summary>The side of a demonstration ball's rig box.</summary>
    private const float RigUnits = 100f;

    /// <summary>
    /// Falls back twice: "32" gives #f92303, an unlisted url gives the "defaultColor" entry, and
    /// white is used if that entry is absent as well.
    /// </summary>
    private void tint(SkeletonGraphic ske, string url) =>
        ske.Color = ballUrlColor.TryGetValue(url, out var c) ? c : ballUrlColor.GetValueOrDefault("defaultColor", Color.White);

    private static void hideFrom(GameObject layer, int used)
    {
        // With five children and two used, indexes 2, 3 and 4 go dark; a used count at or past the
        // child count hides nothing.
        for (var i = used; i < layer.Children.Count; i++) layer.Children[i].SetActive(false);
    }

    private void hideManyan()
    {
        foreach (var ske in manyanSke) ske.GameObject.SetActive(false);
    }

    private static void play(SkeletonGraphic ske, string name, bool loop)
    {
        // An unknown animation, or a rig without data, leaves the rig as it stands. Otherwise the
        // pose and tracks are reset first, so nothing of the previous animation shows through.
        if (ske.SkeletonData?.FindAnimation(name) is null) return;
        ske.SetToSetupPose();
        ske.AnimationState?.ClearTracks();
        ske.Play(name, loop);
    }
}
