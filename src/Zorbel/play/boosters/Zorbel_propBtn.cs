using System.Globalization;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Shot;

namespace Zorbel.Play;

/// <summary>
/// One booster button of the bottom bar: the count the player owns (or a "buy" badge at 0), the
/// frame while its booster is in the launcher, the free state earned in play with its glow and
/// sweep, and the progress toward the next free one. A click loads the booster, takes it back,
/// or opens the buy panel.
/// </summary>
public class Zorbel_propBtn : Component
{
    public const string BuyPanelName = "buyPropPanel";
    public const string FreeLoopAnimation = "kuosan";
    public const string FreeSweepAnimation = "shaoguang";

    public Zorbel_ENUM_originalBallType propType2 = Zorbel_ENUM_originalBallType.bomb;
    public Zorbel_Strct_prop info = new();

    /// <summary>One free use is pending.</summary>
    public bool isGiveStatue;

    public Text? lab_num;
    public GameObject? numObj;
    public GameObject? addLogo;
    public GameObject? selectObj;
    public GameObject? propImgObj;
    public SkeletonGraphic? ske_kuosan;
    public SkeletonGraphic? ske_saoguang;
    public Image? bar;
    public Text? barLab;

    private int _curNum;
    private bool _created;
    private Action? _fresh;

    /// <summary>The count shown; setting it shows the matching badge.</summary>
    public int curNum
    {
        get => _curNum;
        set
        {
            _curNum = value;
            numObj?.SetActive(value > 0 && !isGiveStatue);
            addLogo?.SetActive(value == 0 && !isGiveStatue);
            if (lab_num is not null) lab_num.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start() => create();

    /// <summary>Reads the row, connects the click and the stock's announcements, and shows the count (once; the layout calls it when the button is dressed).</summary>
    public void create()
    {
        if (_created) return;
        _created = true;
        info = Zorbel_propData.getPropInfo(propType2).Copy();
        GetComponent<Button>()?.OnClick.AddListener(onClick);
        _fresh = FreshNum;
        TamselSDK_EventCenter.GetInstance().AddEventListener(Zorbel_propData.ON_PROP_CHANGE, _fresh);
        FreshNum();
    }

    protected override void OnDestroy()
    {
        if (_fresh is not null) TamselSDK_EventCenter.GetInstance().RemoveEventListener(Zorbel_propData.ON_PROP_CHANGE, _fresh);
    }

    public void FreshNum() => curNum = Zorbel_propData.getPropNum(propType2);

    /// <summary>The button was clicked.</summary>
    public void onClick()
    {
        TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
        var game = Zorbel_GameManager.instance;
        if (game is { shootBallDataInfo.Count: > 0 } && game.shootBallDataInfo[0].ballTypeInShoot == propType2)
        {
            game.setProp(Zorbel_ENUM_originalBallType.normalBall, this);
        }
        else if (Zorbel_touchManager.instance?.canOperate ?? true)
        {
            if (curNum > 0 || isGiveStatue) selectProp();
            else openBuyPanel();
        }
        TamselSDKManager.GetInstance().CustomEventDot("prop_" + GameObject.Name);
    }

    private void openBuyPanel()
    {
        Zorbel_gameUIManager.instance?.ShowGameParticle(false);
        Zorbel_buyPropPanel.EnsureTemplate();
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_buyPropPanel>(BuyPanelName, panel => panel.init(propType2, this));
    }

    /// <summary>Loads this booster into the launcher and shows the frame.</summary>
    public void selectProp()
    {
        Zorbel_GameManager.instance?.setProp(propType2, this);
        selectObj?.SetActive(true);
        var tutorials = Zorbel_GameManager.scenePorts.tutorials;
        // The tutorial that pointed at this button is done; its overlay stays when the booster's own tutorial follows.
        if (tutorials.isGuideOpen("dropNineBall")) tutorials.FinishedGuide(!tutorials.isPending(info.guideKey));
        if (tutorials.isPending(info.guideKey)) tutorials.showGuide(info.guideKey);
        swapIcons(animated: true);
    }

    /// <summary>Hides the frame.</summary>
    public void cancleProp()
    {
        selectObj?.SetActive(false);
        swapIcons(animated: false);
    }

    /// <summary>The fire ball's button swaps its still icon for the animated one while selected.</summary>
    private void swapIcons(bool animated)
    {
        var still = GameObject.Find("icon");
        var moving = GameObject.Find("icon_ske");
        if (still is null || moving is null) return;
        still.SetActive(!animated);
        moving.SetActive(animated);
    }

    /// <summary>Enters or leaves the free state (one free use).</summary>
    public void giveAway(bool isGive)
    {
        isGiveStatue = isGive;
        var wasOn = ske_kuosan?.GameObject.ActiveSelf ?? false;
        curNum = _curNum;
        ske_kuosan?.GameObject.SetActive(isGive);
        ske_saoguang?.GameObject.SetActive(isGive);
        if (!isGive || wasOn || ske_kuosan is null || ske_saoguang is null) return;
        ske_kuosan.TimeScale = 0.6f;
        ske_saoguang.TimeScale = 0.6f;
        ske_kuosan.Play(FreeLoopAnimation, true);
        playSweep();
    }

    /// <summary>The sweep plays once, then again 1 to 1.5 s after each finish while the free state lasts.</summary>
    private void playSweep()
    {
        if (ske_saoguang is null || !ske_saoguang.GameObject.ActiveSelf) return;
        var entry = ske_saoguang.Play(FreeSweepAnimation, false);
        if (entry is null) return;
        entry.Complete += _ =>
        {
            var random = Runtime.Current?.Random;
            var wait = random is null ? 1.25f : random.Range(1f, 1.5f);
            TamselSDKTimer.Once(wait, playSweep, ske_saoguang.GameObject);
        };
    }

    /// <summary>Progress toward the next free booster: the bar fills over 0.3 s and the text follows.</summary>
    public void updatePro(float rate)
    {
        if (bar is not null)
        {
            Tweens.Kill(bar);
            Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, rate, 0.3f).SetId(bar).SetOwner(GameObject);
        }
        TamselSDKTimer.Once(1f / 30f, () =>
        {
            if (barLab is null) return;
            var full = ske_kuosan?.GameObject.ActiveSelf ?? false;
            barLab.Value = full ? "100%" : Math.Min(100, (int)(rate * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        }, GameObject);
    }
}
