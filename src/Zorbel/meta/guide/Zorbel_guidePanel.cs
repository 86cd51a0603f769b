/*
 * Runs the tutorial card from its key to its closing. init loads the step data and calls setStemp,
 * which sets the buttons, stage and text and then calls playStep. When that animation completes,
 * scheduleReplay starts a timer that calls playStep again, and so the demonstration repeats.
 * playAniSchInd holds the single pending timer, which a step change or a close cancels. Button
 * clicks all pass through buttonCallBack, where _closing shuts them out once closing has begun.
 */
using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The step-through tutorial card: each step plays a short demonstration of the element on a
/// little stage, with its text under it and "back", "next" and close buttons. The demonstration
/// replays a moment after it ends, for as long as the step shows.
/// </summary>
public partial class Zorbel_guidePanel : TamselSDK_BasePanel
{
    /// <summary>
    /// Where "next" or "close" stands while "back" is shown; without "back" it stands at zero.
    /// </summary>
    public static readonly Vector3 ShiftedButton = new(134, 0, 0);

    public SkeletonGraphic? guideSke;
    public Button? btn_lastStemp;
    public Button? btn_nextStemp;
    public Button? btn_close;
    public GameObject? effectPre;
    public GameObject? effectPa;
    public GameObject? skePa;
    public Text? lab_des;
    [SerializeField] internal Text? lab_step;

    /// <summary>
    /// Counts from 1, so the step's text and animation are read at curStemp - 1.
    /// </summary>
    public int curStemp = 1;
    public Zorbel_Stct_guideInfo? curGuideInfo;
    public string guideInfoKey = "";
    public float playSkeDelayTime = 0.5f;

    /// <summary>The replay timer, −1 when none is pending.</summary>
    public int playAniSchInd = -1;

    private bool _closing;
    /// <summary>
    /// Kept so that OnDestroy can remove the very delegate that was added; a non-null value also
    /// tells init that it has already subscribed.
    /// </summary>
    private Action<TrackEntry>? _replay;

    protected override void Awake()
    {
        // The colours must be loaded before init builds the first demonstration.
        parseColourTable();
        base.Awake();
        btn_lastStemp?.OnClick.AddListener(() => buttonCallBack("lastStemp"));
        btn_nextStemp?.OnClick.AddListener(() => buttonCallBack("nextStemp"));
        btn_close?.OnClick.AddListener(() => buttonCallBack("close"));
        TamselSDK_AudioMgr.GetInstance().PlayAudio("wing");
    }

    protected override void OnDestroy()
    {
        if (_replay is not null && guideSke?.AnimationState is { } state) state.Complete -= _replay;
        if (playAniSchInd >= 0) TamselSDKTimer.removeTimer(playAniSchInd);
        Zorbel_GuideManager.setStarBoxButton(true);
        base.OnDestroy();
    }

    /// <summary>Sets the card up for tutorial <paramref name="key"/> and shows its first step.</summary>
    public void init(string key)
    {
        guideInfoKey = key;
        curGuideInfo = Zorbel_elementGuideData.guideInfo.GetValueOrDefault(key) ?? new Zorbel_Stct_guideInfo();
        // Needed for guides of one step, because setStemp shows or hides the close button only
        // when there are more.
        btn_close?.GameObject.SetActive(stepCount == 1);
        guideSke?.Initialize(false);
        setStemp(1);
        // The null check on _replay keeps a second init on the same card from adding a second
        // handler.
        if (guideSke?.AnimationState is { } state && _replay is null)
        {
            _replay = _ => scheduleReplay();
            state.Complete += _replay;
        }
    }

    private int stepCount => curGuideInfo?.stepCount ?? 1;

    /// <summary>Shows step <paramref name="value"/> (from 1).</summary>
    public void setStemp(int value)
    {
        var info = curGuideInfo ?? new Zorbel_Stct_guideInfo();
        var steps = stepCount;
        // Math.Clamp throws when its upper bound is below the lower, so stepCount must be at least
        // 1. Within that, an out-of-range value lands on the first or last step.
        curStemp = Math.Clamp(value, 1, steps);
        // With three steps, step 1 shows only "next", step 2 "back" and "next", and step 3 "back"
        // and "close".
        var backShown = curStemp > 1;
        btn_lastStemp?.GameObject.SetActive(backShown);
        btn_nextStemp?.GameObject.SetActive(steps > 1 && curStemp < steps);
        buildDemonstration(info);
        if (steps > 1 && btn_close is not null)
        {
            btn_close.GameObject.SetActive(curStemp == steps);
            if (btn_nextStemp is not null) btn_close.GameObject.LocalPosition = btn_nextStemp.GameObject.LocalPosition;
        }
        // "Next" and "close" can share one place because they are not shown together.
        var place = backShown ? ShiftedButton : Vector3.Zero;
        if (btn_nextStemp is not null) btn_nextStemp.GameObject.LocalPosition = place;
        if (btn_close is not null) btn_close.GameObject.LocalPosition = place;
        // A step without a text key gets an empty label, not the text of the step before.
        if (lab_des is not null) lab_des.Value = curStemp - 1 < info.desKey.Count ? Zorbel_i18nMgr.getString(info.desKey[curStemp - 1]) : "";
        if (lab_step is not null)
        {
            lab_step.GameObject.SetActive(steps > 1);
            lab_step.Value = curStemp + " / " + steps;
        }
        // A timer left from the previous step would restart the new step's animation partway
        // through.
        cancelReplay();
        playStep();
    }

    /// <summary>Plays the current step's demonstration once from its first frame.</summary>
    private void playStep()
    {
        if (guideSke is null || curGuideInfo is null) return;
        var name = curStemp - 1 < curGuideInfo.imgUrl.Count ? curGuideInfo.imgUrl[curStemp - 1] : "";
        // With nothing to play the rig is hidden, and as no animation completes, no replay is
        // scheduled either.
        if (name.Length == 0 || guideSke.SkeletonData?.FindAnimation(name) is null)
        {
            guideSke.GameObject.SetActive(false);
            return;
        }
        guideSke.GameObject.SetActive(true);
        guideSke.SetToSetupPose();
        guideSke.AnimationState?.ClearTracks();
        // Played without looping so that its completion leads to scheduleReplay, which puts the
        // pause between two runs.
        guideSke.Play(name, false);
    }

    private void scheduleReplay()
    {
        cancelReplay();
        playAniSchInd = TamselSDKTimer.Once(playSkeDelayTime, () =>
        {
            // The timer has fired, so its number is dropped before anything can try to remove it
            // again.
            playAniSchInd = -1;
            hideManyan();
            // Restarts guideSke only; the effects that buildDemonstration played are not started
            // again here.
            playStep();
        }, GameObject);
    }

    private void cancelReplay()
    {
        if (playAniSchInd < 0) return;
        TamselSDKTimer.removeTimer(playAniSchInd);
        playAniSchInd = -1;
    }

    /// <summary>Every button of the card ends here with its name; other names do nothing.</summary>
    public void buttonCallBack(string customData)
    {
        // Keeps a second click from repeating the close sound and the HidePanel call.
        if (_closing) return;
        var audio = TamselSDK_AudioMgr.GetInstance();
        switch (customData)
        {
            case "lastStemp":
                if (curStemp <= 1) return;
                audio.PlayAudio("ButtonClick");
                setStemp(curStemp - 1);
                break;
            case "nextStemp":
                // "Next" on the last step closes the card, so setStemp is not asked for a step
                // past the end.
                if (curStemp >= stepCount)
                {
                    buttonCallBack("close");
                    return;
                }
                audio.PlayAudio("ButtonClick");
                setStemp(curStemp + 1);
                break;
            case "close":
                _closing = true;
                audio.PlayAudio("close");
                Zorbel_elementGuideData.finishCurLvGuideInfo(guideInfoKey);
                TamselSDK_UIManager.GetInstance().HidePanel(Zorbel_PanelValue.guidePanel);
                break;
        }
    }

    public override void onClose()
    {
        // Stops a pending replay from calling playStep on a card that has closed.
        cancelReplay();
        Board.Zorbel_Func.ShowGameEffect();
        Zorbel_elementGuideData.finishCurLvGuideInfo(guideInfoKey);
        Zorbel_GuideManager.levelTutorialClosed(guideInfoKey, otherKeysStartPlay: false);
        Zorbel_GuideManager.setStarBoxButton(true);
        base.onClose();
    }
}
