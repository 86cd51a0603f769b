using Zorbel.Engine.Tweening;

namespace Zorbel.Play;

/// <summary>The top area fades back while the player aims, so the board under it reads, and returns when the press ends.</summary>
public partial class Zorbel_gameUIManager
{
    public const float HiddenTopAlpha = 60f / 255f;

    public bool isHideTop;
    public bool isHidingTop;
    public bool isShowingTop;

    private Func<float>? _getTopAlpha;
    private Action<float>? _setTopAlpha;
    private Action? _hideDone;
    private Action? _showDone;

    /// <summary>A press starts: fade to 60/255 (at 700 alpha steps a second), unless the board is at its top.</summary>
    public void hideTop()
    {
        if (topFadeObj is null || (Zorbel_GameManager.instance?.isMoveTop() ?? false)) return;
        isHideTop = true;
        if (isShowingTop || isHidingTop) return;
        var alpha = topFadeObj.Alpha;
        if (alpha <= HiddenTopAlpha) return;
        isHidingTop = true;
        bindTopFade();
        Tweens.To(_getTopAlpha!, _setTopAlpha!, HiddenTopAlpha, (alpha - HiddenTopAlpha) * 255f / 700f)
            .SetEase(Ease.InSine).SetOwner(GameObject).OnComplete(_hideDone);
    }

    /// <summary>The press ends: back to full (at 800 alpha steps a second), linear.</summary>
    public void showTop()
    {
        if (topFadeObj is null) return;
        isHideTop = false;
        var alpha = topFadeObj.Alpha;
        if (alpha >= 1 || isHidingTop || isShowingTop) return;
        isShowingTop = true;
        bindTopFade();
        Tweens.To(_getTopAlpha!, _setTopAlpha!, 1f, (1 - alpha) * 255f / 800f)
            .SetEase(Ease.Linear).SetOwner(GameObject).OnComplete(_showDone);
    }

    private void bindTopFade()
    {
        _getTopAlpha ??= () => topFadeObj!.Alpha;
        _setTopAlpha ??= a => topFadeObj!.Alpha = a;
        _hideDone ??= () =>
        {
            isHidingTop = false;
            if (!isHideTop) showTop();
        };
        _showDone ??= () =>
        {
            isShowingTop = false;
            if (isHideTop) hideTop();
        };
    }
}
