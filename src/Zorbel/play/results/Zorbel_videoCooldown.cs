using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>
/// The dark overlay on a video button after a failed video: it drains over the cooldown and the
/// button takes no presses until it is gone.
/// </summary>
public class Zorbel_videoCooldown : Component
{
    [SerializeField] internal Image? shade;
    public Button? button;

    public bool isCooling { get; private set; }

    public void Run(float seconds)
    {
        var image = shade;
        if (image is null) return;
        Tweens.KillOwner(image.GameObject);
        isCooling = true;
        image.GameObject.SetActive(true);
        image.FillAmount = 1f;
        if (button is not null) button.Interactable = false;
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, 0f, seconds)
            .SetEase(Ease.Linear)
            .SetOwner(image.GameObject)
            .OnComplete(() =>
            {
                isCooling = false;
                image.GameObject.SetActive(false);
                if (button is not null) button.Interactable = true;
            });
    }
}
