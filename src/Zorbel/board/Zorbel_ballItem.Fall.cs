using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>A ball falling off the board, and the bump a landing gives its neighbours.</summary>
public partial class Zorbel_ballItem
{
    /// <summary>One node of a fall and where it starts, in the fall layer's space.</summary>
    public record struct allTweenObjInfoStr(GameObject obj, Vector3 dropPos);

    private bool _dropFinished;

    /// <summary>Falls after <paramref name="otherDelayTime"/>: scores, hops and drops away (a vortex shrinks in place).</summary>
    public void doDrop(float otherDelayTime, int eliStartueInd)
    {
        HoldDrop();
        idBeDestory = true;
        _dropFinished = false;
        var manager = Zorbel_gridOperateManager.runningHost;
        var containerY = manager?.shouldMoveObj?.LocalPosition.Y ?? 0;
        var p = GameObject.LocalPosition;
        var fall = new allTweenObjInfoStr(GameObject, new Vector3(p.X, p.Y + containerY, p.Z));
        if (converImgObj is not null)
        {
            converImgObj.SetParent(GameObject, false);
            converImgObj.LocalPosition = new Vector3(convertObjDisX, convertObjDisY, 0);
            if (isDoingEliminateBallOneStemp) doEliminateBallOneStempAct(eliStartueInd);
        }
        Tweens.Kill(sortInd);
        GameObject.KillTweens();
        if (addOutsideForceSchID > 0) TamselSDKTimer.removeTimer(addOutsideForceSchID);
        addOutsideForceSchID = -1;

        var random = Runtime.Current?.Random;
        float Range(float min, float max) => random is null ? (min + max) / 2 : random.Range(min, max);
        var startDelay = Range(0, 0.01f);
        var changeX = Range(1, 1.2f) * (Range(0, 1) < 0.5f ? -1 : 1);
        var changeY = Range(6, 10);
        var disY = Range(0.8f, 0.9f);

        var ticket = Hooks.promiseScore(Zorbel_newElementData.dropScore);
        TamselSDKTimer.Once(otherDelayTime, () =>
        {
            Hooks.payScore(ticket, Zorbel_newElementData.dropScore);
            if (curOriginalInfo.type == Zorbel_ENUM_originalBallType.vortexBall)
            {
                GameObject.TweenScale(0f, 0.2f).SetEase(Ease.Linear).SetId(sortInd).OnComplete(FinishDrop);
                return;
            }
            if (curOriginalInfo.type == Zorbel_ENUM_originalBallType.snipe)
            {
                isAniCallBack = false;
                if (_skeComState is not null && _skeCom is not null) _skeComState.Complete -= _skeCom;
                _skeComState = null;
                skeGraphic?.Play("animation2", false);
            }
            setGiftFunc();
            var layer = Zorbel_boardEffects.Get()?.dropPa;
            if (layer is not null) fall.obj.SetParent(layer, false);
            fall.obj.LocalPosition = fall.dropPos;
            fall.obj.SetAsLastSibling();
            var motion = fall.obj.GetComponent<Zorbel_dropAni>() ?? fall.obj.AddComponent<Zorbel_dropAni>();
            motion.doMove(FinishDrop, changeX, changeY, disY, startDelay, false);
        }, GameObject);
    }

    private void FinishDrop()
    {
        if (_dropFinished) return;
        _dropFinished = true;
        ReleaseDrop();
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// A bump away from <paramref name="startPos"/> by <paramref name="force"/> units after
    /// <paramref name="delayTime"/>: the art (and the cover art) swings out, back past its place, and
    /// settles at its resting place, also when it starts while an earlier bump still swings.
    /// </summary>
    public void addOutsideForce(Vector3 startPos, float force, float delayTime)
    {
        var d = BallMotion.bumpPush(GameObject.LocalPosition, startPos, force);
        var art = shakeObj;
        var cover = converImgObj;
        addOutsideForceSchID = TamselSDKTimer.Once(delayTime, () =>
        {
            addOutsideForceSchID = -1;
            if (art is not null) Bump(art, ref _artBump, d);
            if (cover is not null && cover == converImgObj) Bump(cover, ref _coverBump, d);
        }, GameObject);
    }

    /// <summary>Where a node rests while bumps swing it, and how many of its bumps are running.</summary>
    private struct BumpRest
    {
        public GameObject? node;
        public Vector3 rest;
        public int running;
    }

    private BumpRest _artBump;
    private BumpRest _coverBump;

    /// <summary>
    /// The bump (<see cref="BallMotion.bumpAt"/>) as one tween over its four moves, named with the view's tween
    /// name. It swings around the node's resting place: its position now, unless another bump of the
    /// node is still swinging it away from there.
    /// </summary>
    private void Bump(GameObject node, ref BumpRest state, Vector3 d)
    {
        if (state.running <= 0 || state.node != node) state = new BumpRest { node = node, rest = node.LocalPosition };
        state.running++;
        var start = state.rest;
        var isArt = node == shakeObj;
        var phase = 0f;
        Tweens.To(() => phase, v =>
        {
            phase = v;
            node.LocalPosition = start + BallMotion.bumpAt(v) * d;
        }, 4f, BallMotion.bumpSeconds).SetEase(Ease.Linear).SetId(sortInd).SetOwner(GameObject).OnKill(() =>
        {
            if (isArt) _artBump.running--;
            else _coverBump.running--;
        });
    }
}
