using System.Globalization;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The star box on the game scene: the stars won on levels collect in it ("starBoxNum", stored on
/// every set) toward the configured target; a full box shakes to be opened and gives its coin
/// reward. Stars won while no star box is in the scene go straight to the stored count.
/// </summary>
public partial class Zorbel_starBox : Component
{
    public const string StarBoxNumKey = "starBoxNum";

    public static Zorbel_starBox? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_starBox?> InstanceSlot = new();

    // ----- views -----
    /// <summary>The "+n" group.</summary>
    public GameObject? starAniObj;
    /// <summary>The star that rolls into the box.</summary>
    public GameObject? star;
    public Image? img_value;
    /// <summary>The progress text; its parent is the progress label.</summary>
    public Text? lab_value;
    public Text? lab_num;
    public SkeletonGraphic? ske;
    public SkeletonGraphic? boxEffectSke;
    public TrailRenderer? tuowei;
    public Button? btn;
    [SerializeField] internal CanvasGroup? group;

    // ----- state -----
    public int starTarget;
    public bool canOpen;
    public bool isShowOver;
    /// <summary>The ready animation waits for the entry to finish.</summary>
    public bool shouldDoAni;
    public bool canRecall;
    public int curShakeTimes;
    public int shouldShakeTimes = 2;
    public string sortInd = "starBox";

    private int _starBoxNum;
    private float _starBoxTween;

    /// <summary>Stars in the box; every set is stored.</summary>
    public int starBoxNum
    {
        get => _starBoxNum;
        set
        {
            _starBoxNum = value;
            storeStarBoxNum(value);
        }
    }

    protected override void Awake()
    {
        instance = this;
        sortInd = "starBox" + (++Zorbel_GlobalValue.sortInd).ToString(CultureInfo.InvariantCulture);
        starTarget = Math.Max(1, Zorbel_ConfigManager.GetSuccessBoxConfig().starTarget);
        _starBoxNum = storedStarBoxNum();
        starBoxTween = _starBoxNum;
        if (img_value is { FillAmount: >= 1f }) showProgressLabel(false);
        btn?.OnClick.AddListener(onClick);
        if (group is not null) group.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The stored count ("0" when absent or unreadable).</summary>
    public static int storedStarBoxNum()
    {
        var text = TamselSDK_StorageMgr.GetInstance().GetString(StarBoxNumKey, "0");
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0) return n;
        Log.Warning("starBoxNum '" + text + "' is not a count of stars; the box starts from 0");
        return 0;
    }

    private static void storeStarBoxNum(int value) =>
        TamselSDK_StorageMgr.GetInstance().SetString(StarBoxNumKey, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds stars to the box: through the star box in the scene, or to the stored count when there is none.</summary>
    public static void addStars(int stars)
    {
        if (instance is { IsDestroyed: false } box) box.starBoxNum += stars;
        else storeStarBoxNum(storedStarBoxNum() + stars);
    }

    /// <summary>The button takes presses or not (level start and end, tutorials).</summary>
    public void SetBtnTrueOrFalse(bool isShow)
    {
        if (btn is not null) btn.Interactable = isShow;
    }

    /// <summary>The shown value: the fill, the "n/target" text, and a box that becomes full gets ready to open.</summary>
    public float starBoxTween
    {
        get => _starBoxTween;
        set
        {
            _starBoxTween = value;
            if (img_value is not null) img_value.FillAmount = Math.Clamp(value / starTarget, 0f, 1f);
            if (lab_value is not null)
                lab_value.Value = ((int)MathF.Ceiling(value)).ToString(CultureInfo.InvariantCulture) + "/" + starTarget.ToString(CultureInfo.InvariantCulture);
            if (value >= starTarget && !canOpen)
            {
                SetBtnTrueOrFalse(true);
                canOpen = true;
                if (isShowOver) doReadyAni();
                else shouldDoAni = true;
            }
        }
    }

    private void showProgressLabel(bool show) => lab_value?.GameObject.Parent?.SetActive(show);
}
