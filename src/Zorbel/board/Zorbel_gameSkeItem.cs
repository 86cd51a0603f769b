using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// The animation helper on every cover-art node: an idle that loops, or plays once and comes back
/// after a random pause of 0.01–2 s; a show (spreading) animation followed by the idle; and a
/// stop that, after a break, hands the node back to its pool when the break has played.
/// </summary>
public class Zorbel_gameSkeItem : Component
{
    public const string LoopRandomTimeHandler = "SkeComdoAniLoopRandomTime";
    public const string ShowAniHandler = "SkeComShowAni";
    public const string StopLoopAniHandler = "SkeComStopLoopAni";

    public string aniName = "";
    public int doAniLoopRandomTimeInd = -1;
    public bool isCallBackAni = true;
    public string sortInd = "";

    /// <summary>Names of the completion handlers registered on the rig now.</summary>
    public readonly List<string> comArr = new();

    public string? outNormalAni;
    public bool outIsLoop;

    /// <summary>The non-looping idle comes back after each completion until stopped.</summary>
    private bool _repeatIdle;

    private AnimationState? _registeredOn;
    private Action<TrackEntry>? _loopRandomTime;
    private Action<TrackEntry>? _showAni;
    private Action<TrackEntry>? _stopLoopAni;
    private TimerHandler? _replay;

    protected override void Awake()
    {
        Zorbel_GlobalValue.sortInd++;
        sortInd = "gameSkeItem" + Zorbel_GlobalValue.sortInd;
    }

    private SkeletonGraphic? ske => GameObject.GetComponent<SkeletonGraphic>();

    /// <summary>Plays the idle <paramref name="aniName"/> from the setup pose, looping or with random pauses.</summary>
    public void startDoAniLoop(string aniName, bool isLoop)
    {
        stopLoopAni(false);
        CutSkeCom();
        this.aniName = aniName;
        var skeleton = ske;
        if (skeleton is null) return;
        skeleton.TimeScale = 1;
        skeleton.SetToSetupPose();
        skeleton.AnimationState?.ClearTracks();
        skeleton.Play(aniName, isLoop);
        if (isLoop) return;
        _repeatIdle = true;
        skeleton.RepeatsIdle = true;
        AddCom(LoopRandomTimeHandler, _loopRandomTime ??= SkeComdoAniLoopRandomTime);
    }

    /// <summary>Plays <paramref name="showAni"/> once at <paramref name="showAniTimeScale"/>, then the idle <paramref name="normalAni"/>.</summary>
    public void showAni(string showAni, float showAniTimeScale, string? normalAni, bool isLoop)
    {
        outNormalAni = normalAni;
        outIsLoop = isLoop;
        var skeleton = ske;
        if (skeleton is null) return;
        stopLoopAni(false);
        skeleton.TimeScale = showAniTimeScale;
        skeleton.SetToSetupPose();
        skeleton.AnimationState?.ClearTracks();
        skeleton.Play(showAni, false);
        AddCom(ShowAniHandler, _showAni ??= SkeComShowAni);
    }

    /// <summary>
    /// Stops the idle's comeback. After a break (<paramref name="isBrokeAni"/>) the node resets its
    /// opacity and goes inactive, back to the cover pool, when the playing animation completes.
    /// </summary>
    public void stopLoopAni(bool isBrokeAni)
    {
        if (doAniLoopRandomTimeInd > 0) TamselSDKTimer.removeTimer(doAniLoopRandomTimeInd);
        doAniLoopRandomTimeInd = -1;
        _repeatIdle = false;
        if (ske is { } skeleton) skeleton.RepeatsIdle = false;
        isCallBackAni = true;
        if (isBrokeAni) AddCom(StopLoopAniHandler, _stopLoopAni ??= SkeComStopLoopAni);
    }

    private void SkeComdoAniLoopRandomTime(TrackEntry entry)
    {
        if (!_repeatIdle || entry.TrackIndex != 0) return;
        var random = Runtime.Current?.Random;
        var wait = random is null ? 1f : random.Range(0.01f, 2f);
        doAniLoopRandomTimeInd = TamselSDKTimer.Once(wait, _replay ??= ReplayIdle, GameObject);
    }

    private void ReplayIdle()
    {
        doAniLoopRandomTimeInd = -1;
        var skeleton = ske;
        if (!_repeatIdle || skeleton is null || string.IsNullOrEmpty(aniName)) return;
        skeleton.SetToSetupPose();
        skeleton.Play(aniName, false);
    }

    private void SkeComShowAni(TrackEntry entry)
    {
        _ = entry;
        CutSkeCom();
        if (!string.IsNullOrEmpty(outNormalAni)) startDoAniLoop(outNormalAni, outIsLoop);
    }

    private void SkeComStopLoopAni(TrackEntry entry)
    {
        _ = entry;
        if (!isCallBackAni) return;
        isCallBackAni = false;
        CutSkeCom();
        var skeleton = ske;
        if (skeleton is not null) skeleton.Color = skeleton.Color with { A = 1 };
        GameObject.SetActive(false);
    }

    /// <summary>Registers one completion handler, after taking off every one noted before.</summary>
    private void AddCom(string name, Action<TrackEntry> handler)
    {
        CutSkeCom();
        var state = ske?.AnimationState;
        if (state is null) return;
        state.Complete += handler;
        _registeredOn = state;
        comArr.Add(name);
    }

    /// <summary>Takes every noted completion handler off the rig.</summary>
    private void CutSkeCom()
    {
        var state = _registeredOn;
        if (state is not null)
        {
            foreach (var name in comArr)
            {
                var handler = HandlerOf(name);
                if (handler is not null) state.Complete -= handler;
            }
        }
        comArr.Clear();
        _registeredOn = null;
    }

    private Action<TrackEntry>? HandlerOf(string name) => name switch
    {
        LoopRandomTimeHandler => _loopRandomTime,
        ShowAniHandler => _showAni,
        StopLoopAniHandler => _stopLoopAni,
        _ => null,
    };

    /// <summary>The idle that plays on track 0 now, for tests and the gallery.</summary>
    public string? currentAnimation => ske?.CurrentEntry?.Animation.Name;

    /// <summary>Opacity of the node's rig.</summary>
    public Color color => ske?.Color ?? Color.White;
}
