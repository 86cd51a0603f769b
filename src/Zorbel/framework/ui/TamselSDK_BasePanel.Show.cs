using System.Numerics;
using Zorbel.Engine.Tweening;

namespace Zorbel.Framework;

public partial class TamselSDK_BasePanel
{
    /// <summary>Shows the panel: the background dims in and the window pops by <see cref="popType"/>. Acts once in a panel's life.</summary>
    public virtual void ShowMe()
    {
        if (_isShow || _isShowOver) return;
        _isShow = true;
        _isClose = false;
        _isShowOver = false;
        _isCloseOver = false;
        GameObject.SetActive(true);
        Tweens.Kill(tweenID);
        if (bg is not null)
        {
            var target = bgOpacity / 255f;
            bg.Color = bg.Color with { A = 0f };
            bg.TweenFade(target, showTime).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused);
        }
        _showAction();
    }

    protected void _showAction()
    {
        if (window is null)
        {
            _showOver();
            return;
        }
        switch (popType)
        {
            case TamselSDK_PopType.Scale: _scaleShow(); break;
            case TamselSDK_PopType.Fade: _fadeShow(); break;
            case TamselSDK_PopType.Custom: _customShow(); break;
            default: _normalShow(); break;
        }
    }

    /// <summary>Finishes the show: the panel counts as shown, <see cref="onShow"/> runs and the shield goes.</summary>
    protected void _showOver()
    {
        _isShow = false;
        _isShowOver = true;
        onShow();
        // A close that started during the show keeps its shield up until the panel is gone.
        if (!_isClose) _hideInputLayer();
    }

    protected void _normalShow() => _showOver();

    /// <summary>A panel's own show animation; it must end with <see cref="_showOver"/>. The base finishes at once.</summary>
    protected virtual void _customShow() => _showOver();

    protected void _scaleShow()
    {
        var w = window!;
        w.LocalScale = Vector3.Zero;
        w.TweenScale(_windowScale, showTime).SetEase(Ease.OutBack).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused).OnComplete(() =>
        {
            w.LocalScale = _windowScale;
            _showOver();
        });
    }

    protected void _fadeShow()
    {
        var group = _windGroup;
        if (group is null || group.IsDestroyed)
        {
            _showOver();
            return;
        }
        group.Alpha = 0f;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, _windowOpacity, showTime).SetOwner(group.GameObject).SetId(tweenID).SetIgnoreTimeScale(runsWhilePaused).OnComplete(() =>
        {
            group.Alpha = _windowOpacity;
            _showOver();
        });
    }
}
