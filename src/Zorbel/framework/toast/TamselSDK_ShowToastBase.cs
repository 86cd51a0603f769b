/*
 * Plays a toast's whole life as a chain of tweens on its own object. showToast resets the object
 * and starts the show animation; its completion schedules StartHide after the stay, and the end of
 * the hide animation deactivates the object. That inactive state is what the toast manager looks
 * for when it picks a toast to reuse. hideQuick enters the same chain at the hide step.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>
/// One toast: a short message that pops in, stays, goes by itself and then waits, inactive, for
/// the toast manager to reuse it. Its look and timing are set in the toast template.
/// </summary>
public class TamselSDK_ShowToastBase : Component
{
    public TamselSDK_ToasShowType showType = TamselSDK_ToasShowType.Scale;
    public TamselSDK_ToasShowType hideType = TamselSDK_ToasShowType.Scale;
    public float stayTime = 1f;
    public float range = 1f;
    public float speed = 1f;
    public float posYPct = 0.3f;
    public Text? txt;
    public Vector2 initPos;
    public float time = 1f;
    public float moveDis = 100f;
    public CanvasGroup? canvasGroup;

    private float AnimationLength => time * speed;

    /// <summary>
    /// Turns speed from a rate into a duration factor, once: a speed of 2 becomes 0.5, so a time of
    /// 1 gives animations of 0.5 s. Zero is left alone, which makes the length 0.
    /// </summary>
    protected override void Awake()
    {
        moveDis *= range;
        if (speed != 0) speed = 1f / speed;
    }

    /// <summary>Shows <paramref name="des"/>: the show animation, <see cref="stayTime"/>, then the hide animation.</summary>
    public void showToast(string des)
    {
        var go = GameObject;
        // A reused or still visible toast may have tweens running; a leftover hide would
        // deactivate it in the middle of the new message.
        go.KillTweens();
        if (txt is not null) txt.Value = des;
        go.LocalScale = Vector3.One;
        go.SetActive(true);
        var referenceHeight = TamselSDK_ConfigData.isVertical ? 1280f : 720f;
        // With posYPct 0.3 this is y = 384 in portrait and 216 in landscape. The two moving show
        // types then replace it with initPos.
        go.LocalPosition = new Vector3(0, referenceHeight * posYPct, 0);
        var length = AnimationLength;
        Tween show;
        switch (showType)
        {
            case TamselSDK_ToasShowType.Fade:
                show = Fade(0f, 1f, length).SetEase(Ease.OutBack);
                break;
            case TamselSDK_ToasShowType.MoveUp:
                show = MoveUp(length);
                break;
            case TamselSDK_ToasShowType.FadeAndMoveUp:
                // Runs beside the move for the same length; only the move's completion starts the
                // stay.
                Fade(0f, 1f, length);
                show = MoveUp(length);
                break;
            default:
                go.LocalScale = Vector3.Zero;
                show = go.TweenScale(1f, length).SetEase(Ease.OutBack);
                break;
        }
        show.OnComplete(() => Tweens.DelayedCall(stayTime, StartHide).SetOwner(go));
    }

    /// <summary>Cuts the stay short: the hide animation starts at once.</summary>
    public void hideQuick()
    {
        // Also drops the pending delayed StartHide, which is owned by this object, so the hide
        // does not run twice.
        GameObject.KillTweens();
        StartHide();
    }

    protected override void OnDestroy() => TamselSDK_ShowToastMgr.Forget(GameObject);

    private void StartHide()
    {
        var go = GameObject;
        var length = AnimationLength;
        Tween hide = hideType switch
        {
            TamselSDK_ToasShowType.Fade => Fade(Group().Alpha, 0f, length),
            TamselSDK_ToasShowType.MoveUp => go.TweenLocalMove(new Vector3(initPos.X, initPos.Y + moveDis, 0), length).SetEase(Ease.InBack),
            TamselSDK_ToasShowType.FadeAndMoveUp => RiseAndFade(length),
            _ => go.TweenScale(0f, length).SetEase(Ease.InBack),
        };
        hide.OnComplete(() => go.SetActive(false));
    }

    private Tween MoveUp(float length)
    {
        GameObject.LocalPosition = new Vector3(initPos.X, initPos.Y, 0);
        return GameObject.TweenLocalMove(new Vector3(initPos.X, initPos.Y + moveDis, 0), length).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Moves relative to where the toast is now, and fades from its current alpha, so a show that
    /// was cut short goes on without a jump.
    /// </summary>
    private Tween RiseAndFade(float length)
    {
        var position = GameObject.LocalPosition;
        Fade(Group().Alpha, 0f, length);
        return GameObject.TweenLocalMove(position + new Vector3(0, moveDis, 0), length).SetEase(Ease.InBack);
    }

    private Tween Fade(float from, float to, float length)
    {
        var group = Group();
        group.Alpha = from;
        return Tweens.To(() => group.Alpha, a => group.Alpha = a, to, length).SetOwner(GameObject);
    }

    private CanvasGroup Group() => canvasGroup ??= GameObject.GetOrAddComponent<CanvasGroup>();
}
