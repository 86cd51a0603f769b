using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Play;

namespace Zorbel.Board;

/// <summary>Setting a view up for a board ball and showing its art.</summary>
public partial class Zorbel_ballItem
{
    /// <summary>Sets the view up for a board ball at <paramref name="pos"/> (board-container coordinates).</summary>
    public void init2(int ind, string id, Vector3 pos, float width, float height, Zorbel_CoverAndOriginal curInfo, bool hasGift, int eliStartueInd)
    {
        _ = height;
        _ = eliStartueInd;
        isAniCallBack = false;
        GameObject.LocalPosition = pos;
        var s = width / ArtSize;
        if (hasGift)
        {
            var manager = Zorbel_GameManager.instance;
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
        ballInd = ind;
        setBallImgOrSke(null);
        DestroyCoverArt();
        if (curcoverInfo.type != Zorbel_ENUM_coverType.none && curcoverInfo.pos.Length >= 2)
        {
            convertObjDisX = curcoverInfo.pos[0];
            convertObjDisY = curcoverInfo.pos[1];
        }
    }

    /// <summary>
    /// Shows the ball's art. Until the art registry arrives every kind shows as the plain image,
    /// tinted with the ball's colour (the first colour of a two-coloured ball, a fixed tint for specials).
    /// </summary>
    public void setBallImgOrSke(string? imgUrl)
    {
        var url = imgUrl ?? curOriginalInfo.url;
        if (img is not null)
        {
            img.SetActive(true);
            var graphic = img.GetComponent<Graphic>();
            if (graphic is not null) graphic.Color = PlainTint(curOriginalInfo, url);
        }
        ske?.SetActive(false);
    }

    private void DestroyCoverArt()
    {
        if (converImgObj is null) return;
        GameObject.Destroy(converImgObj);
        converImgObj = null;
    }

    internal static Color PlainTint(in Zorbel_originalBallTypeProperty info, string? url)
    {
        var hex = info.type switch
        {
            Zorbel_ENUM_originalBallType.mixBall => Zorbel_newElementData.normalToColor.GetValueOrDefault(FirstCode(url), "#FFFFFF"),
            Zorbel_ENUM_originalBallType.metal => "#8d9097",
            Zorbel_ENUM_originalBallType.jewel => "#3fe3c9",
            Zorbel_ENUM_originalBallType.vortexBall => "#4b1f7a",
            Zorbel_ENUM_originalBallType.universalBall => "#ffffff",
            Zorbel_ENUM_originalBallType.bomb => "#26232b",
            Zorbel_ENUM_originalBallType.fireBall => "#ff7a1a",
            Zorbel_ENUM_originalBallType.flashBallBeProactive => "#ffe14d",
            _ => info.colorInfo.color,
        };
        return Color.TryParseHex(hex, out var c) ? c : Color.White;
    }

    private static string FirstCode(string? url) => string.IsNullOrEmpty(url) ? "" : url[..1];
}
