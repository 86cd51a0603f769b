using System.Globalization;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>
/// The ten-ball offer "FewPubblePanel", made once per visit when the supply runs low: a video
/// gives ten balls. Turned down, the HUD's ten-ball button stays as a reminder.
/// </summary>
public class Zorbel_residueTenPanel : Zorbel_resultPanel
{
    public const string LookVideoButton = "lookVideo";
    public const string CloseButton = "close";

    /// <summary>The open offer, or null.</summary>
    public static Zorbel_residueTenPanel? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_residueTenPanel?> InstanceSlot = new();

    public Text? lab_des;
    public Image? icon;
    public Zorbel_videoCooldown? btnShader;

    /// <summary>A button that ends the offer was taken.</summary>
    public bool isGot;

    public bool isLookVideo;

    public int awardBallNum = 10;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        play("wing");
        var n = awardBallNum.ToString(CultureInfo.InvariantCulture);
        // The text key carries the number of balls ("extralBallDes10").
        var desKey = "extralBallDes" + n;
        if (lab_des is not null) lab_des.Value = Zorbel_i18nMgr.getString(desKey);
        if (icon is not null) icon.Sprite = Zorbel_ballImgsSkeManager.GetPropImg("paoapo" + n) ?? ResultArt.Get(ResultArt.TenBalls);
    }

    public override void buttonCallBack(string customData)
    {
        if (isGot) return;
        switch (customData)
        {
            case LookVideoButton:
                if (btnShader is { isCooling: true }) return;
                play("ButtonClick");
                Zorbel_rewardVideo.Watch("GetTenBall", btnShader, () =>
                {
                    if (isGot || IsDestroyed) return;
                    isGot = true;
                    isLookVideo = true;
                    closeSelf();
                    Zorbel_GameManager.instance?.giveAwayBallInGaming(awardBallNum);
                });
                break;
            case CloseButton:
                play("close");
                isGot = true;
                closeSelf();
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this) instance = null;
        if (!isLookVideo && !Zorbel_GlobalValue.isOppoAD) if (Zorbel_gameUIManager.instance is { IsDestroyed: false } hud) hud.showAddBallBtnObj(true, false);
    }
}
