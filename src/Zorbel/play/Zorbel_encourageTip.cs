using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// One encouragement on screen: a ribbon that pops in with sparkles, holds, and fades. Its look
/// ("fireball" or "bomb") names the booster the player just earned.
/// </summary>
public class Zorbel_encourageTip : Component
{
    /// <summary>Seconds the ribbon's animation runs before it starts to go.</summary>
    public const float AnimationSeconds = 1.4f;

    public Text? label;
    public Image? icon;
    public ParticleSystem? effect;
    [SerializeField] internal CanvasGroup? group;

    /// <summary>The tip is not on screen and may be reused.</summary>
    public bool isFinished = true;

    /// <summary>Plays the tip with look <paramref name="skin"/>; <paramref name="finished"/> runs once it has faded.</summary>
    public void play(string skin, Action finished)
    {
        isFinished = false;
        effect?.Play();
        if (label is not null) label.Value = textOf(skin);
        if (icon is not null) icon.Sprite = Content.HudArt.Get(skin == "bomb" ? Content.HudArt.IconBomb : Content.HudArt.IconFire);
        Tweens.KillOwner(GameObject);
        if (group is not null) group.Alpha = 1;
        GameObject.LocalScale = Vector3.Zero;
        var s = Tweens.Sequence().SetOwner(GameObject);
        s.Append(GameObject.TweenScale(1.15f, 0.25f).SetEase(Ease.OutBack));
        s.Append(GameObject.TweenScale(1f, 0.1f));
        s.AppendInterval(AnimationSeconds - 0.35f);
        s.OnComplete(() => animationComplete(finished));
    }

    /// <summary>The tip's words: the localized text when there is one, else the English.</summary>
    private static string textOf(string skin)
    {
        var bomb = skin == "bomb";
        var text = Zorbel_i18nMgr.getString(bomb ? "freeBomb" : "freeFireBall");
        return text.Length > 0 ? text : bomb ? "Free Bomb!" : "Free Fire Ball!";
    }

    private void animationComplete(Action finished)
    {
        effect?.Stop();
        TamselSDKTimer.Once(0.3f, () =>
        {
            if (group is null)
            {
                isFinished = true;
                finished();
                return;
            }
            var g = group;
            Tweens.To(() => g.Alpha, a => g.Alpha = a, 0f, 0.3f).SetOwner(GameObject).OnComplete(() =>
            {
                isFinished = true;
                finished();
            });
        }, GameObject);
    }
}
