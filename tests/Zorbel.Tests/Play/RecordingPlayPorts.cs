using Zorbel.Play;

namespace Zorbel.Tests.Play;

/// <summary>
/// Records what a level reports to the service facade (finished levels apart, in <see cref="Finished"/>),
/// the result panels it opens and the scenes it jumps to, without opening or leaving anything.
/// A video pays unless <see cref="VideoFails"/>.
/// </summary>
internal sealed class RecordingPlayPorts : ServiceLevelReports, ILevelEndPanels, ISceneExits
{
    public readonly List<string> Calls = new();
    public readonly List<string> Finished = new();
    public readonly List<string> Events = new();
    public readonly List<string> Videos = new();
    public bool VideoFails;

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>Puts this recorder in place of the scene's reports and exits, and of its result panels unless they stay real.</summary>
    public RecordingPlayPorts Into(PlayPorts ports, bool realPanels = false)
    {
        ports.reports = this;
        ports.exits = this;
        if (!realPanels) ports.endPanels = this;
        return this;
    }

    public override void DotGameStart(int lv) { }
    public override void DotGameFinish(string mode, int lv, bool isAddALogDot) => Finished.Add($"{mode} {lv} {(isAddALogDot ? 1 : 0)}");
    public override void levelFailEvent(string mode, int lv) => Calls.Add($"fail {mode} {lv}");
    public override void showSpotByFinish(int lv) => Calls.Add("spot " + lv);
    public override void showBanner() { }
    public override void customEvent(string name) => Events.Add(name);

    public override void showVideo(string topic, Action<bool> result)
    {
        Videos.Add(topic);
        result(!VideoFails);
    }

    public void openWinAnima() => Calls.Add("winAnima");
    public void openFailShowPanel() => Calls.Add("FailShowPanel");
    public void openFewPubblePanel() => Calls.Add("FewPubblePanel");

    public void JumpScene(string sceneName) => Calls.Add("jump " + sceneName);
}
