using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>Gift boxes on board balls: shown from a template under the gift layer, reusing a hidden one first.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>The gift box template; a plain one is made when none is set.</summary>
    public GameObject? giftBoxPre;

    /// <summary>Shows a gift box for a ball at <paramref name="pos"/> and plays its animation.</summary>
    public GameObject? addGiftBall(Vector3 pos)
    {
        if (giftBoxPa is null) return null;
        GameObject? box = null;
        for (var i = 0; i < giftBoxPa.ChildCount; i++)
        {
            var child = giftBoxPa.GetChild(i);
            if (!child.ActiveSelf && !child.IsDestroyed) { box = child; break; }
        }
        if (box is null)
        {
            giftBoxPre ??= createPlainGiftBox();
            box = GameObject.Instantiate(giftBoxPre, giftBoxPa);
        }
        return hasGiftDo(box, pos);
    }

    /// <summary>Places an existing gift box on a ball at <paramref name="pos"/> and plays its animation.</summary>
    public GameObject? hasGiftDo(GameObject giftObj, Vector3 pos)
    {
        giftObj.SetActive(true);
        giftObj.LocalPosition = new Vector3(pos.X, pos.Y + 3, 0);
        playGiftAni(giftObj);
        return giftObj;
    }

    /// <summary>The gift box's squash and stretch (its animation component is added when the template has none).</summary>
    private static void playGiftAni(GameObject giftBox)
    {
        var ani = giftBox.GetComponent<Effects.Zorbel_btn_ani>();
        if (ani is null)
        {
            ani = giftBox.AddComponent<Effects.Zorbel_btn_ani>();
            ani.isBtn = false;
        }
        // A reused box may still be squashing from its last ball.
        giftBox.KillTweens();
        ani.GiftBoxAni();
    }

    private static GameObject createPlainGiftBox()
    {
        var root = GameObject.CreateTemplate("giftBoxPre");
        root.AddRect(Board.Zorbel_ballItem.ArtSize, Board.Zorbel_ballItem.ArtSize);
        var image = root.AddComponent<Graphic>();
        image.Color = Color.FromHex("#ff5fa2");
        image.RaycastTarget = false;
        return root;
    }
}
