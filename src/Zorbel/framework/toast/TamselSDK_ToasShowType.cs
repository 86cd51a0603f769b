namespace Zorbel.Framework;

/// <summary>How a toast comes in and goes.</summary>
public enum TamselSDK_ToasShowType
{
    Scale = 1,
    Fade = 2,
    MoveUp = 3,
    FadeAndMoveUp = 4,
}
