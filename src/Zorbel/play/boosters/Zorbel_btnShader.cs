using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>A dark overlay on a video button after a failed video: it drains over five seconds, then hides.</summary>
public class Zorbel_btnShader : Component
{
    public const float CooldownSeconds = 5f;

    /// <summary>The overlay image (radial fill).</summary>
    [SerializeField] internal Image? fill;

    public void ShowTimeDown()
    {
        var image = fill ?? GetComponent<Image>();
        if (image is null) return;
        Tweens.KillOwner(GameObject);
        GameObject.SetActive(true);
        image.FillAmount = 1f;
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, 0f, CooldownSeconds)
            .SetEase(Ease.Linear).SetOwner(GameObject)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
