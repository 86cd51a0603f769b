using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The view window: balls near the screen borrow views, balls that leave it give theirs back to
/// the pool; and the snipers are drawn above the other balls.
/// </summary>
public partial class Zorbel_gridOperateManager
{
    private readonly List<Zorbel_ballItem> _pool = new();
    private readonly List<Zorbel_BallInfoData> _needView = new();

    /// <summary>Lends views to the balls inside the window (pooled ones first) and takes them from the balls outside.</summary>
    public void reuseBall()
    {
        var manager = host;
        if (manager?.ballPa is null) return;
        var ballPa = manager.ballPa;
        _pool.Clear();
        _needView.Clear();
        if (!isDestoryExtral)
        {
            for (var i = 0; i < ballPa.ChildCount; i++)
            {
                var child = ballPa.GetChild(i);
                if (child.ActiveSelf || child.IsDestroyed) continue;
                var view = child.GetComponent<Zorbel_ballItem>();
                if (view is not null && !view.idBeDestory) _pool.Add(view);
            }
        }

        var y = manager.shouldMoveObj?.LocalPosition.Y ?? 0;
        var halfWindow = Zorbel_GlobalValue.canvasHei * 0.5f + manager.moveXDisReuse;
        var hooks = events;
        foreach (var ball in allBall)
        {
            var inside = MathF.Abs(y + ball.gridInfo.posY) <= halfWindow;
            if (inside)
            {
                if (hasView(ball)) continue;
                ball.ball = null;
                _needView.Add(ball);
                if (!showBall.Contains(ball)) showBall.Add(ball);
                continue;
            }
            if (hasView(ball) && !ball.ball!.idBeDestory)
            {
                var view = ball.ball;
                hooks.doHide(view);
                if (isDestoryExtral) GameObject.Destroy(view.GameObject);
                else _pool.Add(view);
                ball.ball = null;
            }
            showBall.Remove(ball);
        }

        foreach (var ball in _needView)
        {
            Zorbel_ballItem? view;
            if (_pool.Count > 0)
            {
                view = _pool[^1];
                _pool.RemoveAt(_pool.Count - 1);
                view.GameObject.SetActive(true);
            }
            else
            {
                view = makeBallView(manager);
            }
            if (view is null) continue;
            view.init2(ball.gridInfo.curInd, ball.id, new Vector3(ball.gridInfo.posX, ball.gridInfo.posY, 0), ball.width, ball.height,
                ball.curInfo, ball.hasGift, ball.eliStartueInd);
            ball.ball = view;
        }

        foreach (var left in _pool)
        {
            left.GameObject.SetActive(false);
            hooks.setConverImgObjFalse(left);
        }
        _pool.Clear();
        _needView.Clear();
        SetSnipeZInd();
    }

    /// <summary>Draws every sniper that has a view above the other balls.</summary>
    public void SetSnipeZInd()
    {
        foreach (var sniper in snipeBall)
        {
            if (hasView(sniper)) sniper.ball!.GameObject.SetAsLastSibling();
        }
    }

    /// <summary>
    /// Takes a spare view out of the pool for the tray (moved under <paramref name="parent"/>, made like
    /// a new copy), so a shot needs no new view; null when the pool has none to spare. Only views no
    /// ball holds are pooled, so none is taken from under a ball.
    /// </summary>
    public Zorbel_ballItem? lendSpareView(GameObject parent)
    {
        var ballPa = host?.ballPa;
        if (ballPa is null || isDestoryExtral) return null;
        for (var i = ballPa.ChildCount - 1; i >= 0; i--)
        {
            var child = ballPa.GetChild(i);
            if (child.ActiveSelf || child.IsDestroyed || child.IsPendingDestroy) continue;
            var view = child.GetComponent<Zorbel_ballItem>();
            if (view is null || view.idBeDestory) continue;
            child.SetParent(parent, false);
            view.resetForReuse();
            child.SetActive(true);
            return view;
        }
        return null;
    }

    private static Zorbel_ballItem? makeBallView(IBoardHost manager)
    {
        if (manager.ballPre is null || manager.ballPa is null) return null;
        var copy = GameObject.Instantiate(manager.ballPre, manager.ballPa);
        copy.LocalScale = Vector3.One;
        return copy.GetComponent<Zorbel_ballItem>();
    }
}
