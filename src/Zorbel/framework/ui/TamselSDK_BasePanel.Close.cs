using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;

namespace Zorbel.Framework;

public partial class TamselSDK_BasePanel
{
    /// <summary>Closes the panel: the background fades out and the window goes by <see cref="popType"/>. Acts in every state but closing and closed.</summary>
    public virtual void CloseMe()
    {
        if (_isClose || _isCloseOver) return;
        _isClose = true;
        if (bg is not null && closeTime > 0f) bg.TweenFade(0f, closeTime).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused);
        _closeAction();
    }

    protected void _closeAction()
    {
        if (window is null)
        {
            _closeOver();
            return;
        }
        // Touches are blocked while the panel goes.
        _showInputLayer();
        switch (popType)
        {
            case TamselSDK_PopType.Scale: _scaleClose(); break;
            case TamselSDK_PopType.Fade: _fadeClose(); break;
            case TamselSDK_PopType.Custom: _customClose(); break;
            default: _normalClose(); break;
        }
    }

    /// <summary>Finishes the close: <see cref="onClose"/> runs, every tween of the panel stops, and the panel is destroyed when it should be.</summary>
    protected void _closeOver()
    {
        _isClose = false;
        _isCloseOver = true;
        onClose();
        Tweens.Kill(tweenID);
        if (needCleanAfterClose) GameObject.Destroy(GameObject);
    }

    protected void _normalClose() => _closeOver();

    /// <summary>A panel's own close animation; it must end with <see cref="_closeOver"/>. The base finishes at once.</summary>
    protected virtual void _customClose() => _closeOver();

    /// <summary>The window fades linearly while it shrinks with a pull-back.</summary>
    protected void _scaleClose()
    {
        var w = window!;
        var sequence = Tweens.Sequence().SetOwner(GameObject).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused);
        if (_windGroup is { IsDestroyed: false } group)
        {
            sequence.Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, closeTime).SetEase(Ease.Linear).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused));
            sequence.Join(w.TweenScale(Vector3.Zero, closeTime).SetEase(Ease.InBack).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused));
        }
        else
        {
            sequence.Append(w.TweenScale(Vector3.Zero, closeTime).SetEase(Ease.InBack).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused));
        }
        sequence.OnComplete(() =>
        {
            w.LocalScale = Vector3.Zero;
            _closeOver();
        });
    }

    protected void _fadeClose()
    {
        var group = _windGroup;
        if (group is null || group.IsDestroyed)
        {
            _closeOver();
            return;
        }
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, closeTime).SetOwner(group.GameObject).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused).OnComplete(() =>
        {
            group.Alpha = 0f;
            _closeOver();
        });
    }
}
