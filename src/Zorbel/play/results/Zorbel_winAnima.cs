using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The win celebration over the cleared board: confetti from the top and the sides, then the
/// title with its stars bursting in, a ribbon cannon on the animation's "caidai" beat, the win
/// panel after 2.4 s, and the celebration takes itself away after 4 s.
/// </summary>
public class Zorbel_winAnima : Component
{
    public const string TemplateName = "winAnima";
    public const string CaidaiEvent = "caidai";
    public const string StartAnimation = "01-start";
    public const float ShowAnimaDelay = 0.5f;
    public const float OpenPanelDelay = 2.4f;
    public const float LifeSeconds = 4f;

    public ParticleSystem? top;
    public List<ParticleSystem> side = new();
    public List<ParticleSystem> laba = new();
    public SkeletonGraphic? anima;

    /// <summary>The title on the banner; it pops in with the banner.</summary>
    [SerializeField] internal Engine.Ui.Text? titleLab;

    /// <summary>Opens the celebration on the scene's canvas.</summary>
    public static void Open() => TamselSDK_UIManager.showUiTemplate(TemplateName, true);

    protected override void Awake()
    {
        top?.Play();
        foreach (var p in side) p.Play();
        TamselSDK_AudioMgr.GetInstance().PlayAudio("win");
        if (anima is { } ske)
        {
            ske.InitialSkinName = Zorbel_Func.GetCurLangue() == 1 ? "en" : "zh";
            ske.Initialize(true);
            ske.GameObject.SetActive(false);
        }
        TamselSDKTimer.Once(ShowAnimaDelay, showAnima, GameObject);
        TamselSDKTimer.Once(OpenPanelDelay, openWinPanel, GameObject);
        TamselSDKTimer.Once(LifeSeconds, () => GameObject.Destroy(), GameObject);
    }

    private void showAnima()
    {
        if (anima is not { } ske) return;
        ske.GameObject.SetActive(true);
        if (titleLab is { } title)
        {
            title.GameObject.LocalScale = System.Numerics.Vector3.Zero;
            var pop = Engine.Tweening.Tweens.Sequence().SetOwner(title.GameObject);
            pop.Append(title.GameObject.TweenScale(1.18f, 0.22f));
            pop.Append(title.GameObject.TweenScale(1f, 0.26f));
        }
        var entry = ske.Play(StartAnimation, false);
        if (entry is null) return;
        entry.Event += (_, e) =>
        {
            if (e.Data.Name != CaidaiEvent) return;
            foreach (var p in laba) p.Play();
            TamselSDK_AudioMgr.GetInstance().PlayAudio("firework");
        };
    }

    private static void openWinPanel() =>
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_overWin>(Zorbel_PanelValue.overwin);
}
