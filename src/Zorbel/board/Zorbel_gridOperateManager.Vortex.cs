namespace Zorbel.Board;

/// <summary>The vortex: swallows a normal shot that lands touching it; the vortex stays.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>On arrival: the vortex's view swallows the shot's view; without a vortex view the shot's view goes at once.</summary>
    public void getSuckedInVortexBall(Zorbel_BallInfoData vortexBall, Zorbel_BallInfoData beInBall)
    {
        var hooks = events;
        if (hasView(vortexBall) && hasView(beInBall))
        {
            hooks.getSuckedInVortexBall(vortexBall.ball!, beInBall.ball!);
            return;
        }
        hooks.judgeGameEnd();
        if (hasView(beInBall)) Engine.Core.GameObject.Destroy(beInBall.ball!.GameObject);
        beInBall.ball = null;
    }
}
