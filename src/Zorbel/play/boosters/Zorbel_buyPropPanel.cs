/*
 * Runs the purchase of one booster, from filling the dialog to loading the booster into the
 * launcher. Awake wires the buttons and the balance, then init must set the booster and its price
 * before a purchase can be made. Both ways of paying, coins and video, meet in obtained, which
 * credits the stock, marks success and closes. The booster is selected only in onClose, through
 * the button that opened the panel.
 */
using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>
/// Buying one booster: its picture, name and what it does, for coins or for a rewarded video. Short
/// of coins, the shop opens. A booster obtained here is loaded into the launcher when the panel has closed.
/// </summary>
public class Zorbel_buyPropPanel : TamselSDK_BasePanel
{
    public const string PanelName = Zorbel_propBtn.BuyPanelName;
    /// <summary>
    /// Ends the names of the tracking events, as in "VideoStart_BuyProp", and is also passed along
    /// with the video request.
    /// </summary>
    public const string VideoTopic = "BuyProp";

    public Zorbel_ENUM_originalBallType propType;
    /// <summary>
    /// Selected in onClose after a purchase; when it is null or destroyed, the booster just stays
    /// in the stock.
    /// </summary>
    public Zorbel_propBtn? curSelectBtn;

    /// <summary>The price in coins.</summary>
    public float curPropSpeed;

    /// <summary>A booster was obtained.</summary>
    public bool isSure;

    public Text? img_name;
    public Text? img_des;
    public Image? img_icon;
    public CanvasGroup? goldObj;
    public Text? lab_gold;
    public Text? lab_gold2;
    [SerializeField] internal Text? lab_balance;
    public GameObject? layoutObj;
    public Button? btn_sure;
    [SerializeField] internal Button? btn_video;
    public Button? btn_close;
    [SerializeField] internal Button? btn_shop;
    public Zorbel_btnShader? btnShader;

    /// <summary>
    /// Set by close and never reset, so later button presses are ignored and a second purchase
    /// cannot start while the panel goes away.
    /// </summary>
    private bool _closing;
    /// <summary>
    /// Keeps the delegate registered in Awake so that OnDestroy can remove the same one.
    /// </summary>
    private Action? _coinChanged;

    /// <summary>Registers the template under the panel's name, once per runtime.</summary>
    public static void EnsureTemplate()
    {
        // Without a runtime there is nowhere to register, so the call does nothing; a path already
        // present is left alone, which makes repeated calls harmless.
        var resources = Runtime.Current?.Resources;
        var path = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + PanelName;
        if (resources is null || resources.Contains(path, typeof(GameObject))) return;
        resources.RegisterTemplate(path, BuyPropPanelLayout.Build);
    }

    protected override void Awake()
    {
        base.Awake();
        TamselSDK_AudioMgr.GetInstance().PlayAudio("wing");
        // The choice row and the coin button share one place, so exactly one of them is switched
        // on.
        layoutObj?.SetActive(Zorbel_GlobalValue.isOppoAD);
        btn_sure?.GameObject.SetActive(!Zorbel_GlobalValue.isOppoAD);
        btn_sure?.OnClick.AddListener(() => buttonCallBack("sure"));
        btn_video?.OnClick.AddListener(() => buttonCallBack("video"));
        btn_close?.OnClick.AddListener(() => buttonCallBack("close"));
        btn_shop?.OnClick.AddListener(() => buttonCallBack("openShop"));
        // Starts the price row invisible for the fade in onShow.
        if (goldObj is not null) goldObj.Alpha = 0;
        _coinChanged = showBalance;
        TamselSDK_EventCenter.GetInstance().AddEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, _coinChanged);
        showBalance();
    }

    protected override void OnDestroy()
    {
        // The event centre would otherwise keep calling showBalance on a destroyed panel.
        if (_coinChanged is not null) TamselSDK_EventCenter.GetInstance().RemoveEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, _coinChanged);
        base.OnDestroy();
    }

    private void showBalance()
    {
        // The cast drops any fraction, so a balance of 12.7 is shown as 12.
        if (lab_balance is not null) lab_balance.Value = ((int)TamselSDK_CoinData.coin).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows booster <paramref name="type"/>, opened from <paramref name="btn"/>.</summary>
    public void init(Zorbel_ENUM_originalBallType type, Zorbel_propBtn? btn)
    {
        propType = type;
        curSelectBtn = btn;
        var row = Zorbel_propData.getPropInfo(type);
        // Kept as a number because buyWithCoins charges this same value; the two labels only show
        // it as text.
        curPropSpeed = Zorbel_propData.priceOf(row);
        if (img_name is not null) img_name.Value = Zorbel_i18nMgr.getString(row.nameImgUrl);
        if (img_des is not null) img_des.Value = Zorbel_i18nMgr.getString(row.desImgUrl);
        var price = curPropSpeed.ToString(CultureInfo.InvariantCulture);
        if (lab_gold is not null) lab_gold.Value = price;
        if (lab_gold2 is not null) lab_gold2.Value = price;
        if (img_icon is not null)
        {
            img_icon.Sprite = Zorbel_ballImgsSkeManager.GetBallImg(row.imgUrl);
            // The table's X replaces the icon's, while its Y is added to the current height: with
            // the icon at height 170, an offset of (5, -10) gives (5, 160).
            var at = img_icon.GameObject.LocalPosition;
            img_icon.GameObject.LocalPosition = new Vector3(row.iconPos[0], at.Y + row.iconPos[1], at.Z);
        }
    }

    public override void onShow()
    {
        base.onShow();
        if (goldObj is { } gold) Tweens.To(() => gold.Alpha, a => gold.Alpha = a, 1f, 0.2f).SetOwner(GameObject);
    }

    /// <summary>Every button of the panel ends here with its name; other names do nothing.</summary>
    public void buttonCallBack(string? customData)
    {
        // Covers all buttons at once, including a second press on one that has already started the
        // closing.
        if (_closing) return;
        var audio = TamselSDK_AudioMgr.GetInstance();
        switch (customData)
        {
            case "close":
                audio.PlayAudio("close");
                close();
                break;
            case "openShop":
                audio.PlayAudio("ButtonClick");
                openShop();
                break;
            case "sure":
                audio.PlayAudio("ButtonClick");
                buyWithCoins();
                break;
            case "video":
                audio.PlayAudio("ButtonClick");
                buyWithVideo();
                break;
        }
    }

    private void buyWithCoins()
    {
        // The coins are taken only if the check passes, and the booster is given only if AddCoin
        // also reports success. If either fails, the toast and the shop follow and this panel
        // stays open.
        if (TamselSDK_CoinData.CheckCoinEnough(curPropSpeed) && TamselSDK_CoinData.AddCoin(-curPropSpeed))
        {
            obtained();
            return;
        }
        TamselSDK_CommonSimpleTool.ShowToast(Zorbel_i18nMgr.getString("goldNotEnought"));
        openShop();
    }

    private void buyWithVideo()
    {
        // In test mode the booster is granted at once, with no video and no tracking events.
        if (TamselSDK_GlobalValue.isTestVideo)
        {
            obtained();
            return;
        }
        var facade = TamselSDKManager.GetInstance();
        facade.CustomEventDot("VideoStart_" + VideoTopic);
        facade.showRewardVideo(() =>
        {
            // The video ends some time after the press, so the panel may be closing or gone by
            // then; in that case nothing is credited here.
            if (IsDestroyed || _closing) return;
            facade.CustomEventDot("VideoFinished_" + VideoTopic);
            obtained();
        }, () =>
        {
            // On failure the panel stays open and the overlay blocks the video button for
            // CooldownSeconds, while the coin button remains usable.
            if (IsDestroyed) return;
            btnShader?.ShowTimeDown();
            Zorbel_rewardVideo.showFailToast();
        }, VideoTopic);
    }

    private void obtained()
    {
        // The stock is credited first because selecting the button in onClose needs the booster to
        // be there. isSure must also be set before close, since onClose reads it.
        Zorbel_propData.addProp(propType, 1);
        isSure = true;
        close();
    }

    private void openShop()
    {
        Zorbel_gameUIManager.instance?.ShowGameParticle(false);
        Zorbel_GameManager.scenePorts.rewards.openShop();
    }

    private void close()
    {
        // Set before HidePanel, so presses arriving while the panel is being hidden are already
        // ignored.
        _closing = true;
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
    }

    /// <summary>The game's close routine, then a booster obtained here goes straight into the launcher.</summary>
    public override void onClose()
    {
        base.onClose();
        Zorbel_Func.ShowGameEffect();
        // The pattern rejects both a null and a destroyed button. Closing without a purchase
        // leaves isSure false, so the launcher is not touched.
        if (isSure && curSelectBtn is { IsDestroyed: false } btn) btn.selectProp();
    }
}
