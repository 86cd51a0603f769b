using System.Numerics;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>Filling the launcher at level start and the front ball's pop-in.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>The launcher plays its particle burst and caption before the first ball pops in; cleared once used.</summary>
    public bool isShouldShowBallEffect;

    /// <summary>Asks the controller to fill the launcher, pop the front ball in and show the balls behind it.</summary>
    public void showBall()
    {
        var game = Zorbel_GameManager.instance;
        if (game is null) return;
        game.replaceShootBall(-2, true);
        game.showShootBall(null);
        game.shoOtherBall();
    }

    /// <summary>The front ball pops in (after the launcher's effect when that is due), then <paramref name="resovel"/> runs.</summary>
    public void showShootBall(Action? resovel)
    {
        if (!isShouldShowBallEffect)
        {
            popInFrontBall(resovel);
            return;
        }
        isShouldShowBallEffect = false;
        TamselSDKTimer.Once(0.5f, () =>
        {
            TamselSDK_AudioMgr.GetInstance().PlayAudio("elements show");
            TamselSDKTimer.Once(0.3f, () => popInFrontBall(resovel), GameObject);
        }, GameObject);
    }

    /// <summary>The front ball grows from nothing to 1.3 and settles at 1, then calls back.</summary>
    private void popInFrontBall(Action? resovel)
    {
        var game = Zorbel_GameManager.instance;
        var front = game is not null && game.shootBallDataInfo.Count > 0 ? game.shootBallDataInfo[0].ball : null;
        if (front is null || front.IsDestroyed)
        {
            resovel?.Invoke();
            return;
        }
        var view = front.GameObject;
        var scale = game!.shootBallScalInfo[0] * Zorbel_GlobalValue.scal;
        view.LocalScale = Vector3.Zero;
        front.initScale = 0;
        var pop = Tweens.Sequence().SetOwner(view);
        pop.Append(view.TweenScale(1.3f * scale, 0.2f));
        pop.Append(view.TweenScale(scale, 0.2f));
        if (resovel is not null) pop.OnComplete(resovel);
    }
}
