using System.Globalization;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The revive offer "FailShowPanel", shown when the balls run out: a video buys more balls and a
/// booster, which takes turns (universal, bomb, lightning, fire ball) every time the offer is
/// shown; closing it ends the level with the failure panel.
/// </summary>
public class Zorbel_failShowPanel : Zorbel_resultPanel
{
    public const string AwardIndexKey = "resurgenceAwardInd";
    public const string VideoButton = "video";
    public const string CloseButton = "close";
    public const float FailPanelDelay = 0.2f;

    /// <summary>The booster the revive gives, by the stored index.</summary>
    public static readonly Zorbel_ENUM_originalBallType[] AwardRotation =
    [
        Zorbel_ENUM_originalBallType.universalBall,
        Zorbel_ENUM_originalBallType.bomb,
        Zorbel_ENUM_originalBallType.flashBallBeProactive,
        Zorbel_ENUM_originalBallType.fireBall,
    ];

    public Text? lab_des;
    public Image? img_icon;
    public GameObject? img_bombProp;
    public Zorbel_videoCooldown? btnShader;

    /// <summary>The booster this offer gives.</summary>
    public Zorbel_ENUM_originalBallType propType { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        play("wing");
        var storage = TamselSDK_StorageMgr.GetInstance();
        var k = storedIndex(storage.GetString(AwardIndexKey, "0"));
        propType = AwardRotation[k];
        var isBomb = propType == Zorbel_ENUM_originalBallType.bomb;
        img_bombProp?.SetActive(isBomb);
        if (img_icon is not null)
        {
            img_icon.GameObject.SetActive(!isBomb);
            if (!isBomb) img_icon.Sprite = propBigImg(propType) ?? ResultArt.BoosterIcon(propType);
        }
        if (lab_des is not null)
            lab_des.Value = Zorbel_i18nMgr.getString("fiveBallAddDes") + Zorbel_i18nMgr.getString(propNameKey(propType) ?? boosterNameKey(propType));
        // The rotation moves on every showing, whether or not the revive is taken.
        storage.SetString(AwardIndexKey, (k >= AwardRotation.Length - 1 ? 0 : k + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The stored index 0 to 3; anything else is logged and starts the rotation over.</summary>
    public static int storedIndex(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k >= 0 && k < AwardRotation.Length) return k;
        Log.Error("resurgenceAwardInd '" + text + "' is not 0 to 3, the revive offer starts over");
        return 0;
    }

    /// <summary>The booster table's name keys.</summary>
    /// <summary>The big picture of booster <paramref name="type"/> (its table row's "big_" image); none for a type without a row, and the panel shows its own icon.</summary>
    private static Engine.Rendering.Sprite? propBigImg(Zorbel_ENUM_originalBallType type)
    {
        var url = Zorbel_propData.getPropInfo(type).imgUrl;
        return string.IsNullOrEmpty(url) ? null : Zorbel_ballImgsSkeManager.GetBallImg("big_" + url);
    }

    /// <summary>The text key of the booster's name (its table row's <c>nameImgUrl</c>); none for a type without a row.</summary>
    private static string? propNameKey(Zorbel_ENUM_originalBallType type)
    {
        var key = Zorbel_propData.getPropInfo(type).nameImgUrl;
        return string.IsNullOrEmpty(key) ? null : key;
    }

    public static string boosterNameKey(Zorbel_ENUM_originalBallType type) => type switch
    {
        Zorbel_ENUM_originalBallType.bomb => "RuVa_bombName",
        Zorbel_ENUM_originalBallType.fireBall => "RuVa_fireName",
        Zorbel_ENUM_originalBallType.flashBallBeProactive => "RuVa_flashlName",
        _ => "RuVa_universalName",
    };

    public override void buttonCallBack(string customData)
    {
        if (isCloseOver) return;
        switch (customData)
        {
            case VideoButton:
                if (btnShader is { isCooling: true }) return;
                play("ButtonClick");
                Zorbel_rewardVideo.Watch("Revive", btnShader, revive);
                break;
            case CloseButton:
                play("close");
                isCloseOver = true;
                closeSelf();
                var owner = Zorbel_GameManager.instance?.GameObject;
                TamselSDKTimer.Once(FailPanelDelay, () =>
                {
                    var game = Zorbel_GameManager.instance;
                    Zorbel_GameManager.scenePorts.reports.levelFailEvent("level", game?.curLV ?? 0);
                    TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_failPanel>(Zorbel_PanelValue.failPanel);
                }, owner);
                break;
        }
    }

    private void revive()
    {
        if (isCloseOver || IsDestroyed) return;
        isCloseOver = true;
        Zorbel_GameManager.instance?.resurgence(propType);
        closeSelf();
    }
}
