using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// One offer of the shop: a heap of coins for a rewarded video (in this edition a free gift). The
/// coins fly to the shop's counter and are credited when they land; a refused video cools the
/// button down for five seconds and credits nothing.
/// </summary>
public class Zorbel_shopItem : Component
{
    public const string VideoTopic = "ShopGetGold";

    public Image? img_icon;
    public Zorbel_i18nLabel? lab_des;
    public Text? lab_gold;
    [SerializeField] internal Button? btn_video;
    [SerializeField] internal Button? btn_pay;
    [SerializeField] internal GameObject? hotTag;

    /// <summary>The cooldown overlay of the video button.</summary>
    public Zorbel_videoCooldown? btn_shader;

    /// <summary>Coins this offer gives.</summary>
    public float gold;

    protected override void Awake()
    {
        btn_video?.OnClick.AddListener(() => buttonCallBack("video"));
        btn_pay?.OnClick.AddListener(() => buttonCallBack("pay"));
    }

    /// <summary>Fills the offer from its configuration row.</summary>
    public void init(Zorbel_Str_shopConfig row)
    {
        if (img_icon is not null && row.getAwardIcon.TryGetValue("gold", out var icon))
        {
            var sprite = Zorbel_ballImgsSkeManager.GetPropImg(icon);
            if (sprite is null) Log.Error("shop: no icon '" + icon + "'");
            else
            {
                img_icon.Sprite = sprite;
                if (img_icon.Rect is { } rect) rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
            }
        }
        gold = Zorbel_GlobalValue.Base_Gold * (row.getAward.TryGetValue("gold", out var n) ? n : 0);
        if (lab_gold is not null) lab_gold.Value = "+" + gold.ToString(CultureInfo.InvariantCulture);
        lab_des?.init(row.des ?? "");
        hotTag?.SetActive(row.isHot);
    }

    public void buttonCallBack(string customData)
    {
        if (customData != "video") return;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
        if (btn_shader is { isCooling: true }) return;
        if (TamselSDK_GlobalValue.isTestVideo)
        {
            reward();
            return;
        }
        var facade = TamselSDKManager.GetInstance();
        facade.CustomEventDot("VideoStart_" + VideoTopic);
        facade.showRewardVideo(() =>
        {
            facade.CustomEventDot("VideoFinished_" + VideoTopic);
            reward();
        }, () =>
        {
            if (!IsDestroyed) btn_shader?.Run(Zorbel_rewardVideo.CooldownSeconds);
            Zorbel_rewardVideo.showFailToast();
        }, VideoTopic);
    }

    /// <summary>The coins fly from the offer to the shop's counter and are credited as the last one lands.</summary>
    private void reward()
    {
        var counter = Zorbel_shopPanel.instance?.goldObj;
        var to = counter?.landingPosition ?? Vector3.Zero;
        Zorbel_coinReward.Fly((img_icon?.GameObject ?? GameObject).Position, counter, to, gold);
    }
}
