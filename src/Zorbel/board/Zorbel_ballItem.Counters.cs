namespace Zorbel.Board;

/// <summary>
/// The view's share of the rules' running-animation counters: every animation that raises
/// <c>eliNum</c> or <c>dropNum</c> lowers it exactly once, and a view that is switched off or
/// destroyed mid-animation (its timers and tweens die with it) gives back what it still holds.
/// </summary>
public partial class Zorbel_ballItem
{
    private int _eliHeld;
    private int _dropHeld;

    private static Zorbel_gridOperateManager? Operate => Zorbel_gridOperateManager.instance;

    private void HoldEli()
    {
        _eliHeld++;
        if (Operate is { } op) op.eliNum++;
    }

    private void ReleaseEli()
    {
        if (_eliHeld <= 0) return;
        _eliHeld--;
        if (Operate is { } op) op.eliNum--;
    }

    private void HoldDrop()
    {
        _dropHeld++;
        if (Operate is { } op) op.dropNum++;
    }

    private void ReleaseDrop()
    {
        if (_dropHeld <= 0) return;
        _dropHeld--;
        if (Operate is { } op) op.dropNum--;
    }

    private void ReleaseAllCounters()
    {
        while (_eliHeld > 0) ReleaseEli();
        while (_dropHeld > 0) ReleaseDrop();
    }

    protected override void OnDisable() => ReleaseAllCounters();

    protected override void OnDestroy() => ReleaseAllCounters();
}
