using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The reward panel "getBoxAwardPanel". A gift ball opens it on one of two pages that take turns:
/// a handful of coins (fifty times as many for a video) or a lucky booster (for a video; the boosters
/// take turns too). The star box opens it on its coin reward, doubled by a video. Coins fly to the
/// panel's counter and are credited as they land.
/// </summary>
public partial class Zorbel_getBoxAwardPanel : TamselSDK_BasePanel
{
    public const string PanelName = Zorbel_PanelValue.getBoxAwardPanel;
    public const string CurBoxAwardIndKey = "curBoxAwardInd";
    public const string CurBoxPropAwardIndKey = "curBoxPropAwardInd";

    /// <summary>The boosters of the booster page, in turn (entries 1 to 4).</summary>
    public static readonly Zorbel_ENUM_originalBallType[] PropCycle =
    [
        Zorbel_ENUM_originalBallType.universalBall, Zorbel_ENUM_originalBallType.bomb,
        Zorbel_ENUM_originalBallType.flashBallBeProactive, Zorbel_ENUM_originalBallType.fireBall,
    ];

    // ----- views -----
    public GameObject? goldImg;
    public Image? propImg;
    public GameObject? goldVideo;
    /// <summary>The counter the coins fly to; its parent fades in.</summary>
    public Zorbel_coinCounter? goldTo;
    public GameObject? lightObj;
    public GameObject? btn_close;
    public GameObject? videoLogo;
    public Zorbel_i18nLabel? i18Spr_des;
    public Zorbel_i18nLabel? i18Spr_title;
    public Zorbel_i18nLabel? img_i18_noVideo;
    public Zorbel_i18nLabel? lab_i18_video;
    public Text? lab_num;
    /// <summary>What the video pays, on <see cref="goldVideo"/>.</summary>
    [SerializeField] internal Text? lab_videoNum;
    public Zorbel_videoCooldown? btnShader;
    [SerializeField] internal Zorbel_freeGiftMark? giftMark;
    [SerializeField] internal List<Button> buttons = new();

    // ----- state -----
    public int curAwardInd;
    public int curPropAwardInd;
    public Zorbel_ENUM_originalBallType propType;
    public Zorbel_propBtn? curPropBtn;
    /// <summary>0 gift ball, 1 star box.</summary>
    public int pageType;
    public float goldAward = 5;
    public float videoDoule = 50;
    public bool isGot;

    private bool _inited;

    /// <summary>The page's reward of a gift ball.</summary>
    public bool isCoinPage => curAwardInd == 0;

    /// <summary>Opens the gift ball's reward.</summary>
    public static void OpenGiftReward() =>
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_getBoxAwardPanel>(PanelName, panel => panel.init());

    /// <summary>Opens the star box's reward.</summary>
    public static void OpenStarBoxReward() =>
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_getBoxAwardPanel>(PanelName, panel => panel.init2());

    /// <summary>Opened by name (a gift ball's board reaches the panel only by its name): the gift ball's page.</summary>
    public override void OnInit() => init();

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in buttons)
        {
            var name = button.GameObject.Name;
            button.OnClick.AddListener(() => buttonCallBack(name));
        }
        if (goldTo?.GameObject.Parent?.GetOrAddComponent<CanvasGroup>() is { } group) group.Alpha = 0;
        btn_close?.SetActive(false);
    }

    public override void onShow()
    {
        base.onShow();
        if (goldTo?.GameObject.Parent?.GetComponent<CanvasGroup>() is { } group)
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.2f).SetOwner(GameObject);
    }

    /// <summary>The game's panel-close routine: the level's particles come back once no panel is left open.</summary>
    public override void onClose()
    {
        base.onClose();
        Zorbel_Func.ShowGameEffect();
    }

    private void showCloseLater()
    {
        if (btn_close is not { } close) return;
        TamselSDKTimer.Once(2.5f, () =>
        {
            close.SetActive(true);
            close.LocalScale = Vector3.Zero;
            var s = Tweens.Sequence().SetOwner(close);
            s.Append(close.TweenScale(1.3f, 0.2f));
            s.Append(close.TweenScale(1.1f, 0.2f));
        }, GameObject);
    }

    private void spinLight()
    {
        if (lightObj is null) return;
        Tweens.KillOwner(lightObj);
        lightObj.TweenLocalRotateZ(-360, 5f).SetRelative().SetEase(Ease.Linear).SetLoops(-1).SetOwner(lightObj);
    }

    private void setVideoLabel(string key, Vector2 at)
    {
        lab_i18_video?.init(key);
        if (lab_i18_video?.Rect is { } rect) rect.AnchoredPosition = at;
    }

    private void setVideoLogo(Vector2 at)
    {
        if (videoLogo?.Rect is not { } rect) return;
        rect.AnchoredPosition = at;
        // The caption fills the room between the mark and the button's right end.
        if (lab_i18_video?.Rect is { } caption && videoLogo.Parent?.Rect is { } button)
        {
            var left = at.X + rect.Size.X / 2f + 2f;
            var right = button.Size.X / 2f - 8f;
            caption.Size = new Vector2(Math.Max(40f, right - left), caption.Size.Y);
            caption.AnchoredPosition = new Vector2((left + right) / 2f, caption.AnchoredPosition.Y);
        }
    }

    private void setNum(float n)
    {
        if (lab_num is not null) lab_num.Value = "x" + n.ToString(CultureInfo.InvariantCulture);
        if (lab_videoNum is not null) lab_videoNum.Value = "x" + (n * videoDoule).ToString(CultureInfo.InvariantCulture);
    }
}
