/*
 * Fills the reward panel for one of its two sources. init reads the stored turns, shows the coin
 * or booster page and stores the next turn, while init2 sets up the star box's coins without
 * touching the stored turns. Both pass beginInit first and leave behind the fields the button
 * handlers pay from: curAwardInd, goldAward, videoDoule, propType and pageType.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>The reward panel's pages: the gift ball's coin or booster page, and the star box's coin reward.</summary>
public partial class Zorbel_getBoxAwardPanel
{
    /// <summary>The gift ball's reward: the next page in turn (coins, then a booster, and so on), moving the stored turns on.</summary>
    public void init()
    {
        if (!beginInit()) return;
        TamselSDKManager.GetInstance().CustomEventDot("show_award_page");
        pageType = 0;
        showCloseLater();
        // Comes before the page methods because setVideoLogo, which they call, may then resize the
        // caption and replace its x position, keeping the y set here.
        setVideoLabel("VideoGet", new Vector2(39, 2.9f));
        var storage = TamselSDK_StorageMgr.GetInstance();
        curAwardInd = storage.GetObject(CurBoxAwardIndKey, 0);
        curPropAwardInd = storage.GetObject(CurBoxPropAwardIndKey, 1);
        // The turn counts from 1 and showPropPage uses it less 1 as an index into PropCycle, so a
        // value outside 1 to 4 would fail there.
        if (curPropAwardInd is < 1 or > 4)
        {
            Log.Warning("curBoxPropAwardInd out of range (" + curPropAwardInd + "), starting again at 1");
            curPropAwardInd = 1;
        }
        if (isCoinPage) showCoinPage();
        else showPropPage(storage);
        // Only the stored turn flips. curAwardInd keeps this page's value, since the buttons still
        // read isCoinPage to decide what to pay.
        storage.SetObject(CurBoxAwardIndKey, isCoinPage ? 1 : 0);
        spinLight();
    }

    /// <summary>The star box's reward: its coins, doubled by a video.</summary>
    public void init2()
    {
        if (!beginInit()) return;
        propImg?.GameObject.SetActive(false);
        i18Spr_des?.GameObject.SetActive(false);
        goldImg?.SetActive(true);
        goldVideo?.SetActive(true);
        setVideoLabel("VideoGetx2", new Vector2(16, 2.9f));
        setVideoLogo(new Vector2(-78, 2));
        pageType = 1;
        i18Spr_title?.init("RuVa_GetReward");
        goldAward = Zorbel_ConfigManager.GetSuccessBoxConfig().awardGold;
        // Makes isCoinPage true, so the buttons pay coins whatever page the gift ball's turn is
        // on.
        curAwardInd = 0;
        // Must be set before setNum, which multiplies by it for the video amount: an award of 20
        // shows x20 and x40.
        videoDoule = 2;
        setNum(goldAward);
        img_i18_noVideo?.init("RuVa_GetGet");
        giftMark?.setKind(FreeRewardKind.DoubledReward);
        showCloseLater();
        spinLight();
    }

    private void showCoinPage()
    {
        goldImg?.SetActive(true);
        goldVideo?.SetActive(true);
        propImg?.GameObject.SetActive(false);
        lab_i18_video?.GameObject.SetActive(true);
        i18Spr_title?.init("RuVa_GoldAward");
        i18Spr_des?.GameObject.SetActive(true);
        i18Spr_des?.init("RuVa_50bei");
        img_i18_noVideo?.init("RuVa_gold5");
        setVideoLogo(new Vector2(-78, 2));
        setNum(goldAward);
        giftMark?.setKind(FreeRewardKind.DoubledReward);
    }

    private void showPropPage(TamselSDK_StorageMgr storage)
    {
        // Turn 1 gives the universal ball and turn 4 the fire ball.
        propType = PropCycle[curPropAwardInd - 1];
        var row = Zorbel_propData.getPropInfo(propType);
        curPropBtn = Zorbel_gameUIManager.instance?.propBtnOf(propType);
        goldImg?.SetActive(false);
        goldVideo?.SetActive(false);
        propImg?.GameObject.SetActive(true);
        i18Spr_title?.init("RuVa_LuckyProps");
        i18Spr_des?.GameObject.SetActive(true);
        i18Spr_des?.init(row.desImgUrl);
        img_i18_noVideo?.init("RuVa_noThanks");
        if (propImg is not null)
        {
            propImg.Sprite = Zorbel_ballImgsSkeManager.GetBallImg("big_" + row.imgUrl);
            if (propImg.Rect is { } rect) rect.AnchoredPosition = new Vector2(row.iconPos[0], row.iconPos[1] + 110);
        }
        setVideoLogo(new Vector2(-57, 2));
        giftMark?.setKind(FreeRewardKind.Booster);
        // After 4 the turn goes back to 1. It moves when the page is shown, whether or not the
        // booster is taken, and coin pages leave it alone.
        storage.SetObject(CurBoxPropAwardIndKey, curPropAwardInd >= 4 ? 1 : curPropAwardInd + 1);
    }

    /// <summary>A second opening while the panel is up would move the turns on twice; it is ignored.</summary>
    private bool beginInit()
    {
        // Whichever of init and init2 comes first decides the page. The check runs before they
        // change any field or stored turn, so a refused call leaves the shown reward intact.
        if (_inited)
        {
            Log.Warning("reward panel already showing a reward; the new one is ignored");
            return false;
        }
        _inited = true;
        return true;
    }
}
