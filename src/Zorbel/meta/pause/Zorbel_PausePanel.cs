using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The pause panel "pausePanel" of a level (resume, restart, home) and the settings panel
/// "setPanel" of the home page: both hold the music, sound and vibration switches (a switch that
/// is on means the feature is off) and the desktop settings. Over a level the game's clock stops
/// while the panel is open, so nothing moves, resolves or opens under it; the panel itself runs on
/// real time.
/// </summary>
public partial class Zorbel_PausePanel : TamselSDK_BasePanel, IBackKeyTarget, IMainKeyTarget
{
    public static Zorbel_PausePanel? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_PausePanel?> InstanceSlot = new();

    public Toggle? tog_mus;
    public Toggle? tog_sound;
    public Toggle? tog_vibrate;
    [SerializeField] internal Button? btnResume;
    [SerializeField] internal Button? btnReset;
    [SerializeField] internal Button? btnHome;
    public Button? btnClose;

    /// <summary>The settings' "Replay tutorials": every tutorial shows again.</summary>
    [SerializeField] internal Button? btnReplayGuide;

    /// <summary>The panel is closing; its buttons act no more.</summary>
    public bool isHasClose;

    /// <summary>This copy is the pause panel of a level (its clock is stopped while it is open).</summary>
    [SerializeField] internal bool isInLevel;

    public GameObject? btn_setParent;
    public Vector3 btn_setLocalPos;
    private int _btnSetSibling;
    private bool _frozen;
    private float _timeScaleBefore = 1f;
    private bool _resetOnce;

    protected override void Awake()
    {
        if (isInLevel) freeze();
        TamselSDKManager.GetInstance().showSpotByPause(Zorbel_GameManager.storedTempLV(), null);
        instance = this;
        runsWhilePaused = true;
        base.Awake();
        bindSwitch(tog_mus, TamselSDK_GlobalValue.MusicSwitch, TamselSDK_GlobalEventValue.musTogChange);
        bindSwitch(tog_sound, TamselSDK_GlobalValue.SoundSwitch, TamselSDK_GlobalEventValue.soundTogChange);
        bindSwitch(tog_vibrate, TamselSDK_GlobalValue.VibrateSwitch, TamselSDK_GlobalEventValue.vibrateTogChange);
        bindDesktopSettings();
        btnResume?.OnClick.AddListener(() => buttonCallBack("close"));
        btnClose?.OnClick.AddListener(() => buttonCallBack("close"));
        btnReplayGuide?.OnClick.AddListener(() => buttonCallBack("replayGuide"));
        btnReset?.OnClick.AddListener(() => buttonCallBack("reset"));
        btnHome?.OnClick.AddListener(() => buttonCallBack("goHome"));
    }

    /// <summary>A switch shows the negation of its stored value; a change stores the negation of the switch and raises its event once.</summary>
    private static void bindSwitch(Toggle? toggle, string key, string eventName)
    {
        if (toggle is null) return;
        toggle.SetIsOnWithoutNotify(!TamselSDK_StorageMgr.GetInstance().GetBool(key, true, false));
        toggle.OnValueChanged.AddListener(isOn =>
        {
            TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
            TamselSDK_StorageMgr.GetInstance().SetBool(key, !isOn, false);
            TamselSDK_EventCenter.GetInstance().EventTrigger(eventName);
        });
    }

    public void buttonCallBack(string customData)
    {
        if (isHasClose) return;
        var audio = TamselSDK_AudioMgr.GetInstance();
        switch (customData)
        {
            case "close":
                isHasClose = true;
                audio.PlayAudio("close");
                TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
                break;
            case "reset":
                if (_resetOnce) return;
                _resetOnce = true;
                isHasClose = true;
                audio.PlayAudio("ButtonClick");
                levelFailEvent();
                TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
                Zorbel_GameManager.instance?.gameStart();
                break;
            case "replayGuide":
                audio.PlayAudio("ButtonClick");
                Zorbel_elementGuideData.ResetAll();
                TamselSDK_CommonSimpleTool.ShowToast(Zorbel_i18nMgr.getString("replayGuideDone"));
                break;
            case "goHome":
                isHasClose = true;
                audio.PlayAudio("ButtonClick");
                levelFailEvent();
                unfreeze();
                Board.Zorbel_Func.JumpScene(Zorbel_SceneValue.home);
                break;
        }
    }

    private static void levelFailEvent()
    {
        // A player's own level is not a campaign level to report.
        if (Zorbel_userLevelPlay.current is not null) return;
        var lv = Zorbel_GameManager.instance?.curLV ?? Zorbel_GlobalValue.goLV;
        Zorbel_GameManager.scenePorts.reports.levelFailEvent("level", lv);
    }

    public override void CloseMe()
    {
        unfreeze();
        base.CloseMe();
    }

    /// <summary>The HUD's pause button comes into the panel (where it was on screen), so pressing it again closes the panel.</summary>
    protected override void _customShow()
    {
        if (Zorbel_gameUIManager.instance?.btn_set?.GameObject is { IsDestroyed: false } button && button.Parent is { } parent)
        {
            btn_setParent = parent;
            btn_setLocalPos = button.LocalPosition;
            _btnSetSibling = button.SiblingIndex;
            button.SetParent(GameObject, true);
        }
        _scaleShow();
    }

    /// <summary>The pause button goes back where it came from before the panel shrinks away.</summary>
    protected override void _customClose()
    {
        putPauseButtonBack();
        _scaleClose();
    }

    private void putPauseButtonBack()
    {
        if (btn_setParent is not { IsDestroyed: false } parent) return;
        if (Zorbel_gameUIManager.instance?.btn_set?.GameObject is { IsDestroyed: false } button && button.Parent == GameObject)
        {
            button.SetParent(parent, false);
            button.LocalPosition = btn_setLocalPos;
            button.SiblingIndex = _btnSetSibling;
        }
        btn_setParent = null;
    }

    public override void onClose()
    {
        base.onClose();
        Board.Zorbel_Func.ShowGameEffect();
    }

    protected override void OnDestroy()
    {
        putPauseButtonBack();
        unfreeze();
        unbindDesktopSettings();
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    private void freeze()
    {
        if (_frozen || Runtime.Current is not { } runtime) return;
        _frozen = true;
        _timeScaleBefore = runtime.Time.TimeScale;
        runtime.Time.TimeScale = 0f;
    }

    private void unfreeze()
    {
        if (!_frozen) return;
        _frozen = false;
        if (Runtime.Current is { } runtime) runtime.Time.TimeScale = _timeScaleBefore;
    }

    public bool OnBackKey()
    {
        buttonCallBack("close");
        return true;
    }

    /// <summary>Enter resumes (or closes the settings).</summary>
    public bool OnMainKey()
    {
        buttonCallBack("close");
        return true;
    }
}
