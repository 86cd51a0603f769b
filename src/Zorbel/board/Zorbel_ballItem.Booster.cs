/*
 * Dresses a ball view as a booster or turns it back into a plain ball. setProp takes over the new
 * ball and cover data, picks flame, fuse or neither by type, then rescales the art and requests
 * cover art. ShowFlame and ShowFuse create their decoration on first use, keep it for later, hide
 * the other one and start the shake. The shake is a tween sequence that restarts itself until
 * stopShake kills it by id, moving around the resting places in shakeInitPos and shakeBomb.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Board;

/// <summary>A tray ball turned into a booster (or back): its art, flame or fuse decoration, and its shake.</summary>
public partial class Zorbel_ballItem
{
    private string? _shakeId;
    private Action? _shakeLoop;

    /// <summary>Turns the view into the booster of <paramref name="curInfo"/>, or back into a plain ball.</summary>
    public void setProp(float width, Zorbel_CoverAndOriginal curInfo)
    {
        curOriginalInfo = curInfo.curOriginalInfo;
        // The view keeps its own copy, so later changes to its cover do not reach the caller's
        // curInfo.
        curcoverInfo = curInfo.curcoverInfo.DeepCopy();
        setBallImgOrSke(null);
        actuallyColorHex = curOriginalInfo.colorInfo.color;
        var effects = Zorbel_boardEffects.Get();
        var type = curOriginalInfo.type;
        if (type != Zorbel_ENUM_originalBallType.bomb && type != Zorbel_ENUM_originalBallType.fireBall)
        {
            HideDecoration(huoqiu_huoxing, effects);
            HideDecoration(bomb_hm, effects);
            stopShake();
        }
        else if (type == Zorbel_ENUM_originalBallType.fireBall) ShowFlame(effects);
        else ShowFuse(effects);

        // Art is drawn at ArtSize, so the scale is the wanted width over that: a width of half
        // ArtSize gives 0.5.
        var s = width / ArtSize;
        if (img is not null) img.LocalScale = new Vector3(s, s, 0);
        if (ske is not null) ske.LocalScale = new Vector3(s, s, 0);
        setBallImgOrSke(null);
        // The old cover goes before the new one is requested; a ball whose new cover type is none
        // ends up with no cover art.
        DestroyCoverArt();
        if (curcoverInfo.type != Zorbel_ENUM_coverType.none && effects is not null)
            effects.getConverImgObj(Zorbel_Stct_converImgObjPool.Of(this, curcoverInfo, curcoverInfo.extendAni ?? "", curcoverInfo.extendAniTimeScale));
    }

    private void ShowFlame(Zorbel_boardEffects? effects)
    {
        if (huoqiu_huoxing is not null) huoqiu_huoxing.SetActive(true);
        else huoqiu_huoxing = Zorbel_ballImgsSkeManager.GetPreAndClone("huoqiu_huoxinPre");
        effects?.AddOrCutShowGameParticle(huoqiu_huoxing, true);
        // The mask is made once and reused when the view becomes a fire ball again.
        if (curMask is null)
        {
            // The flame is clipped to the ball, as if it burned inside it.
            curMask = new GameObject("mask", GameObject);
            curMask.AddRect(ArtSize, ArtSize);
            curMask.AddComponent<RectMask>();
            curMask.LocalPosition = new Vector3(0, 10, 0);
            curMask.LocalScale = img?.LocalScale ?? Vector3.One;
        }
        HideDecoration(bomb_hm, effects);
        if (huoqiu_huoxing is not null)
        {
            // Reparented on each call, with the offset set afterwards because it is measured from
            // the mask: half of ArtSize below its origin.
            huoqiu_huoxing.SetParent(curMask, false);
            huoqiu_huoxing.LocalPosition = new Vector3(0, -ArtSize / 2, 0);
            huoqiu_huoxing.LocalScale = Vector3.One;
        }
        shakeAni();
    }

    private void ShowFuse(Zorbel_boardEffects? effects)
    {
        HideDecoration(huoqiu_huoxing, effects);
        if (bomb_hm is not null) bomb_hm.SetActive(true);
        else
        {
            bomb_hm = Zorbel_ballImgsSkeManager.GetPreAndClone("bomb_hmPre");
            if (bomb_hm is not null)
            {
                bomb_hm.SetParent(GameObject, false);
                bomb_hm.LocalPosition = new Vector3(26, 33, 0);
                // Recorded only on creation, while the fuse is at rest; the shake and stopShake
                // both measure from this point.
                shakeBomb = bomb_hm.LocalPosition;
            }
        }
        if (bomb_hm is not null)
        {
            var sx = ske?.LocalScale.X ?? 1;
            bomb_hm.LocalScale = new Vector3(sx, sx, 0);
            effects?.AddOrCutShowGameParticle(bomb_hm, true);
            // The fuse's first child is reported to the effects separately from the fuse itself,
            // and HideDecoration withdraws both in the same way.
            if (bomb_hm.ChildCount > 0) effects?.AddOrCutShowGameParticle(bomb_hm.GetChild(0), true);
        }
        shakeAni();
    }

    private static void HideDecoration(GameObject? decoration, Zorbel_boardEffects? effects)
    {
        if (decoration is null) return;
        decoration.SetActive(false);
        effects?.AddOrCutShowGameParticle(decoration, false);
        if (decoration.ChildCount > 0) effects?.AddOrCutShowGameParticle(decoration.GetChild(0), false);
    }

    /// <summary>Starts the booster's endless shake around the art node's resting place.</summary>
    public void shakeAni()
    {
        if (shakeObj is not null) shakeInitPos = shakeObj.LocalPosition;
        stopShake();
        shakeAniLoop();
    }

    /// <summary>One shake: three 0.1 s moves of the art (and the fuse), then again.</summary>
    public void shakeAniLoop()
    {
        if (shakeObj is null) return;
        var id = ShakeId();
        var shake = Tweens.Sequence().SetId(id).SetOwner(GameObject);
        AppendShake(shake, shakeObj, shakeInitPos);
        // Only the art's sequence restarts the loop, after 0.3 s; the fuse's sequence has the same
        // length and is rebuilt by that restart. The delegate is kept to avoid making a new one
        // each round.
        shake.OnComplete(_shakeLoop ??= shakeAniLoop);
        if (bomb_hm is not null)
        {
            var fuse = Tweens.Sequence().SetId(id).SetOwner(GameObject);
            AppendShake(fuse, bomb_hm, shakeBomb);
        }
    }

    /// <summary>
    /// Targets are absolute, so repeated rounds do not drift. With the fuse's centre at (26, 33)
    /// the stops are (28, 35), (24, 35) and (26, 31).
    /// </summary>
    private static void AppendShake(Sequence sequence, GameObject target, Vector3 centre)
    {
        sequence.Append(target.TweenLocalMove(centre + new Vector3(2, 2, 0), 0.1f));
        sequence.Append(target.TweenLocalMove(centre + new Vector3(-2, 2, 0), 0.1f));
        sequence.Append(target.TweenLocalMove(centre + new Vector3(0, -2, 0), 0.1f));
    }

    public void stopShake()
    {
        Tweens.Kill(ShakeId());
        // A killed shake leaves the fuse wherever it was, so it is put back at its resting place.
        if (bomb_hm is not null) bomb_hm.LocalPosition = shakeBomb;
    }

    private string ShakeId()
    {
        // Skips the five letters of "shake" to compare the rest with actuallyID, so the string is
        // rebuilt only when the id has changed.
        if (_shakeId is null || !_shakeId.AsSpan(5).SequenceEqual(actuallyID)) _shakeId = "shake" + actuallyID;
        return _shakeId;
    }
}
