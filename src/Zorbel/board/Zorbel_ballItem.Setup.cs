/*
 * Dresses a ball view for a board cell. init2 stores the ball's data, sizes the nodes, lets
 * setBallImgOrSke show an image or a rig, and then builds a cover node if the cover type calls for
 * one. The ball and cover data must be stored before the art is chosen, because ShowRig reads the
 * skin and the cover type from them. The cover is kept as a node of its own, so it needs its own
 * clean-up through DestroyCoverArt.
 */
using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>Setting a view up for a board ball and showing its art.</summary>
public partial class Zorbel_ballItem
{
    /// <summary>Sets the view up for a board ball at <paramref name="pos"/> (board-container coordinates).</summary>
    public void init2(int ind, string id, Vector3 pos, float width, float height, Zorbel_CoverAndOriginal curInfo, bool hasGift, int eliStartueInd)
    {
        _ = height;
        isAniCallBack = false;
        GameObject.LocalPosition = pos;
        var s = width / ArtSize;
        if (hasGift)
        {
            var manager = Zorbel_gridOperateManager.runningHost;
            // A marker the view already holds is reused, otherwise one is requested; with no
            // running manager the field becomes null and the scaling below is skipped.
            giftObj = giftObj is not null ? manager?.hasGiftDo(giftObj, pos) : manager?.addGiftBall(pos);
            if (giftObj is not null) giftObj.LocalScale = new Vector3(s, s, 0);
        }
        else if (giftObj is not null)
        {
            giftObj.SetActive(false);
            giftObj = null;
        }

        actuallyID = id;
        curOriginalInfo = curInfo.curOriginalInfo;
        curcoverInfo = curInfo.curcoverInfo.DeepCopy();
        actuallyColorHex = curOriginalInfo.colorInfo.color;
        if (img is not null) img.LocalScale = new Vector3(s, s, 0);
        if (ske is not null) ske.LocalScale = new Vector3(s, s, 0);
        if (symbolObj is not null) symbolObj.LocalScale = new Vector3(s, s, 0);
        ballInd = ind;
        setBallImgOrSke(null);
        // Runs before the early return so that a reused view whose new ball has no cover loses the
        // old one.
        DestroyCoverArt();
        if (curcoverInfo.type == Zorbel_ENUM_coverType.none) return;

        if (curcoverInfo.pos is { Length: >= 2 })
        {
            convertObjDisX = curcoverInfo.pos[0];
            convertObjDisY = curcoverInfo.pos[1];
        }
        var effects = Zorbel_boardEffects.Get();
        if (effects is null) return;
        var node = effects.getConverImgObj(curcoverInfo.isImg);
        // The offset is added to the ball's own position: a ball at (100, 50) with offset (5, -3)
        // puts the cover at (105, 47). doDrop later parents the cover to the ball and then uses
        // the offset alone.
        node.LocalPosition = new Vector3(pos.X + convertObjDisX, pos.Y + convertObjDisY, 0);
        var scale = Zorbel_GlobalValue.ballScal;
        node.LocalScale = new Vector3(scale, scale, 0);
        var url = curcoverInfo.url ?? "";
        if (curcoverInfo.isImg)
        {
            var image = node.GetComponent<Image>();
            if (image is not null) image.Sprite = Zorbel_ballImgsSkeManager.GetBallImg(url);
        }
        else
        {
            Zorbel_boardEffects.LoadCoverSkeleton(node, url);
            var idle = curcoverInfo.normalAni;
            // The index counts cover hits already shown, matching ShowCoverBreak, which moves to
            // idle h + 1 after hit h. Outside the array no idle loop is started.
            if (idle is not null && eliStartueInd >= 0 && eliStartueInd < idle.Length)
            {
                var item = node.GetComponent<Zorbel_gameSkeItem>() ?? node.AddComponent<Zorbel_gameSkeItem>();
                item.startDoAniLoop(idle[eliStartueInd], curcoverInfo.isNormalLoop);
            }
        }
        converImgObj = node;
    }

    /// <summary>
    /// Shows the ball's art for <paramref name="imgUrl"/> (the base type's art key when none): the
    /// image, or the rig with its skin and idle animation.
    /// </summary>
    public void setBallImgOrSke(string? imgUrl)
    {
        var url = imgUrl ?? curOriginalInfo.url ?? "";
        // Image or rig is decided by the base type even when imgUrl is given, so a passed key must
        // be of that same kind.
        var isImg = curOriginalInfo.isImg;
        img?.SetActive(isImg);
        ske?.SetActive(!isImg);
        var image = imgImage;
        var skeleton = skeGraphic;
        if (isImg)
        {
            if (image is not null) image.Sprite = Zorbel_ballImgsSkeManager.GetBallImg(url);
            // Clearing the data makes the next ShowRig take its full loading branch.
            if (skeleton?.SkeletonData is not null) skeleton.SkeletonData = null;
        }
        else
        {
            if (image is not null) image.Sprite = null;
            if (skeleton is not null) ShowRig(skeleton, url);
        }
        UpdateSymbol();
    }

    private void ShowRig(SkeletonGraphic skeleton, string url)
    {
        if (skeleton.SkeletonData is null || skeleton.SkeletonData.Name != Zorbel_ballImgsSkeManager.GetBallSkeName(url))
        {
            skeleton.Material = Zorbel_ballImgsSkeManager.GetBallMaterialSke(url);
            skeleton.InitialSkinName = curOriginalInfo.skin;
            skeleton.SkeletonData = Zorbel_ballImgsSkeManager.GetBallSke(url);
        }
        else
        {
            // The rig's data stays as it is here, so only the skin changes, and it must be set
            // before Initialize.
            skeleton.InitialSkinName = curOriginalInfo.skin;
            skeleton.Initialize(true);
        }

        stopSke();
        var chained = curcoverInfo.type is Zorbel_ENUM_coverType.ironChain or Zorbel_ENUM_coverType.doubleIronChain;
        if (chained)
        {
            // Chained balls begin their idle after 0.01 to 1 s, or 0.5 s without a random source,
            // which spreads out rigs set up together.
            var random = Runtime.Current?.Random;
            var wait = random is null ? 0.5f : random.Range(0.01f, 1f);
            doSkeAniSchInd = TamselSDKTimer.Once(wait, _doSkeAni ??= doSkeAni, GameObject);
        }
        else doSkeAni();
        ListenSkeCom(skeleton);
    }

    private void DestroyCoverArt()
    {
        if (converImgObj is null) return;
        GameObject.Destroy(converImgObj);
        // Clearing the field makes repeated calls harmless and lets a delayed bump in
        // addOutsideForce see that its captured cover is no longer current.
        converImgObj = null;
    }
}
