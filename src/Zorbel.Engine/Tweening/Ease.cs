namespace Zorbel.Engine.Tweening;

/// <summary>How a tween's progress maps onto its value. Tweens default to <see cref="OutQuad"/>.</summary>
public enum Ease : byte
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
