/*
 * Runs the home page. Awake shows the stored level, binds the buttons and subscribes to the
 * service and map scroll events; OnDestroy takes those subscriptions back. Clicks and the Enter
 * key both end in ButtonClick, which picks the action by name. Awake uses the button fields, so
 * they must be filled before it runs: ZorbelHomeScene builds under an inactive root and activates
 * it last.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The home page: the start button for the stored level, the settings and shop buttons, and the
/// buttons that slide away while the map is dragged.
/// </summary>
public class Zorbel_HomePage : Component, IBackKeyTarget, IMainKeyTarget
{
    public static Zorbel_HomePage? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_HomePage?> InstanceSlot = new();

    [SerializeField] internal Button? btnStart;
    [SerializeField] internal Button? btnSet;
    [SerializeField] internal Button? btnShop;
    public Button? btnRank;
    [SerializeField] internal Button? btnMyLevels;
    [SerializeField] internal Button? btnEditor;
    public Text? lab_lv;
    [SerializeField] internal GameObject? age;
    /// <summary>
    /// Filled by the scene with the settings button, the logo and the shop button; an empty list
    /// makes showBtn do nothing.
    /// </summary>
    public List<Zorbel_homePageBtnAni> scrollHideBtns = new();

    /// <summary>
    /// Holds the one delegate given to both scroll events, so that OnDestroy removes the same one.
    /// Null means Awake did not get as far as subscribing.
    /// </summary>
    private Action<bool>? _showBtn;

    protected override void Awake()
    {
        instance = this;
        // A user level left through the pause panel ends here: the campaign plays next.
        Zorbel_userLevelPlay.current = null;
        btnRank?.GameObject.SetActive(false);
        // The switches may arrive after the page is up (the desktop asks the service at start).
        _services = TamselSDKManager.GetInstance();
        _services.onlineDataApplied += ShowAgeMark;
        // Shows the mark from what is known now; the subscription above runs it again whenever
        // online data is applied.
        ShowAgeMark();
        var lv = Zorbel_GameManager.storedTempLV();
        if (lab_lv is not null) lab_lv.Value = "Lv" + lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Zorbel_GlobalValue.goLV = lv;
        btnStart?.OnClick.AddListener(() => ButtonClick("startGame"));
        btnSet?.OnClick.AddListener(() => ButtonClick("set"));
        btnShop?.OnClick.AddListener(() => ButtonClick("openShop"));
        btnRank?.OnClick.AddListener(() => ButtonClick("rank"));
        btnMyLevels?.OnClick.AddListener(() => ButtonClick("myLevels"));
        btnEditor?.OnClick.AddListener(() => ButtonClick("editor"));
        // The button is pulsed from a scale of 1, which the scene sets beforehand, so the first
        // swing starts without a jump.
        if (btnStart is not null) pulse(btnStart.GameObject);
        _showBtn = showBtn;
        var events = TamselSDK_EventCenter.GetInstance();
        // Start and end of a drag share one handler; the bool sent with the event says whether to
        // show or hide.
        events.AddEventListener(Zorbel_scrollOverRide.Zorbel_MAPSCORLLVIEWSTART, _showBtn);
        events.AddEventListener(Zorbel_scrollOverRide.Zorbel_MAPSCORLLVIEWOVERS, _showBtn);
    }

    /// <summary>
    /// The instance subscribed to in Awake, kept so the handler is removed from that same object.
    /// </summary>
    private TamselSDKManager? _services;

    private void ShowAgeMark() => TamselSDKManager.GetInstance().showAge(age, GameObject);

    protected override void OnDestroy()
    {
        if (_services is not null) _services.onlineDataApplied -= ShowAgeMark;
        // Cleared only if it still points here: when a new home page has woken before this one is
        // destroyed, its entry must survive.
        if (instance == this) instance = null;
        if (_showBtn is null) return;
        var events = TamselSDK_EventCenter.GetInstance();
        events.RemoveEventListener(Zorbel_scrollOverRide.Zorbel_MAPSCORLLVIEWSTART, _showBtn);
        events.RemoveEventListener(Zorbel_scrollOverRide.Zorbel_MAPSCORLLVIEWOVERS, _showBtn);
    }

    /// <summary>The start button breathes: 1.048, 1, 0.952, 1, a third of a second each, for ever.</summary>
    private static void pulse(GameObject button)
    {
        // One round takes four thirds of a second and ends at scale 1, where the next begins, so
        // the loop has no visible seam.
        var s = Tweens.Sequence().SetOwner(button).SetLoops(-1);
        s.Append(button.TweenScale(1.048f, 1f / 3f).SetEase(Ease.Linear));
        s.Append(button.TweenScale(1f, 1f / 3f).SetEase(Ease.Linear));
        s.Append(button.TweenScale(0.952f, 1f / 3f).SetEase(Ease.Linear));
        s.Append(button.TweenScale(1f, 1f / 3f).SetEase(Ease.Linear));
    }

    public void showBtn(bool isShow)
    {
        foreach (var button in scrollHideBtns) button.show(isShow);
    }

    /// <summary>
    /// A name without a case does nothing. The cases for "myLevels" and "openShop" play no sound
    /// here and only open their panel.
    /// </summary>
    public void ButtonClick(string eventName)
    {
        var audio = TamselSDK_AudioMgr.GetInstance();
        switch (eventName)
        {
            case "startGame":
                audio.PlayAudio("ButtonClick");
                // Read again at the click, so the game gets the level stored now and not the one
                // found in Awake. It is set before the jump so the value is in place when the
                // scene changes.
                Zorbel_GlobalValue.goLV = Zorbel_GameManager.storedTempLV();
                Board.Zorbel_Func.JumpScene(Zorbel_SceneValue.game);
                break;
            case "set":
                audio.PlayAudio("ButtonClick");
                TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_PausePanel>(Zorbel_PanelValue.set);
                break;
            case "myLevels":
                Zorbel_userLevelsPanel.Open();
                break;
            case "editor":
                audio.PlayAudio("ButtonClick");
                Board.Zorbel_Func.JumpScene(Zorbel_SceneValue.editor);
                break;
            case "openShop":
                Zorbel_shopPanel.Open();
                break;
        }
    }

    /// <summary>Esc on the home page asks whether to leave the game.</summary>
    public bool OnBackKey()
    {
        Zorbel_quitPanel.Open();
        return true;
    }

    /// <summary>Enter starts the stored level.</summary>
    public bool OnMainKey()
    {
        // Goes through the same path as a click, so the sound and the fresh level read happen here
        // too.
        ButtonClick("startGame");
        return true;
    }

    /// <summary>
    /// The scene passes only X, 380, to PrimaryButton as the start button's width.
    /// </summary>
    public static Vector2 StartButtonSize => new(380, 124);
}
