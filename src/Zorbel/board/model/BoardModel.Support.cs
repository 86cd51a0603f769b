using System.Runtime.CompilerServices;
using Zorbel.Engine.Core;

namespace Zorbel.Board.Model;

/// <summary>
/// The support search: a ball stays when it is connected to a ball of row 0 through touching
/// balls of any kind and colour; every other ball leaves the board. The working state lives in
/// fields, so the search is synchronous and not re-entrant.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>A flood is running; a second one started from inside its report is refused.</summary>
    public bool findBallSamveInSideByIndex2HasValuation;

    public List<Zorbel_BallInfoData> tempFixedBall = new();
    public Action<List<Zorbel_BallInfoData>>? tempResovel;
    public List<Zorbel_BallInfoData> tempEliminateBall = new();
    public bool tempUseFixedBall;

    // The reached set of the flood, by cell index: a ball is reached when its cell holds it
    // under the current stamp. Cheaper than a hash set for a flood over every ball of a shot.
    private Zorbel_BallInfoData?[] _reachedAt = new Zorbel_BallInfoData?[512];
    private int[] _reachedStamp = new int[512];
    private int _stamp;
    private readonly List<Zorbel_BallInfoData> _snapshot = new();
    private readonly List<Zorbel_BallInfoData> _frontierA = new();
    private readonly List<Zorbel_BallInfoData> _frontierB = new();
    private static readonly List<Zorbel_BallInfoData> NoAnchors = new();

    /// <summary>
    /// Takes every ball not connected to row 0 (or to the clusters of <paramref name="fixedBall"/>)
    /// off the board: out of its cell, its spreading group and every list. Returns them in board
    /// order; null when a flood is already running (the caller's report started another).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<Zorbel_BallInfoData>? takeUnsupported(List<Zorbel_BallInfoData>? fixedBall = null)
    {
        if (findBallSamveInSideByIndex2HasValuation)
        {
            Log.Error("support search started again from inside its own report");
            return null;
        }
        _snapshot.Clear();
        _snapshot.AddRange(allBall);

        var seeds = new List<Zorbel_BallInfoData>();
        var frontier = new List<int>();
        if (gridBallInfo.TryGetValue(0, out var row0))
        {
            foreach (var ball in row0.Values)
            {
                seeds.Add(ball);
                frontier.Add(ball.gridInfo.curInd);
            }
        }

        findBallSamveInSideByIndex2(seeds, frontier, fixedBall ?? NoAnchors, null);

        var dropped = new List<Zorbel_BallInfoData>();
        foreach (var ball in _snapshot)
        {
            if (IsReached(ball)) continue;
            dropped.Add(ball);
            freeOwnCell(ball);
            removeExtendBall(ball);
        }
        _snapshot.Clear();
        // One pass per list rather than a search of every list for every fallen ball.
        if (dropped.Count > 0)
        {
            allBall.RemoveAll(_isUnreached);
            showBall.RemoveAll(_isUnreached);
            snipeBall.RemoveAll(_isUnreached);
        }
        return dropped;
    }

    /// <summary>
    /// The connectivity flood: every ball reachable from the frontier through touching balls, views
    /// not required, added to <paramref name="eliminateBall"/>; then the clusters of the anchor
    /// balls; then the report.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void findBallSamveInSideByIndex2(List<Zorbel_BallInfoData> eliminateBall, List<int> nextJudgeGrid,
        List<Zorbel_BallInfoData> fixedBall, Action<List<Zorbel_BallInfoData>>? resovel)
    {
        if (findBallSamveInSideByIndex2HasValuation)
        {
            Log.Error("support search started again from inside its own report");
            return;
        }
        findBallSamveInSideByIndex2HasValuation = true;
        tempEliminateBall = eliminateBall;
        tempFixedBall = fixedBall;
        tempResovel = resovel;
        tempUseFixedBall = fixedBall.Count > 0;

        BeginReach();
        var frontier = _frontierA;
        var next = _frontierB;
        frontier.Clear();
        foreach (var ball in eliminateBall) MarkReached(ball);
        foreach (var index in nextJudgeGrid)
        {
            var cell = getGridInfoByIndex(index);
            _touching.Clear();
            addTouchingBalls(cell.line, cell.lie, cell.isNearLeft, _touching);
            foreach (var ball in _touching)
            {
                if (!MarkReached(ball)) continue;
                eliminateBall.Add(ball);
                frontier.Add(ball);
            }
        }
        while (frontier.Count > 0)
        {
            next.Clear();
            foreach (var from in frontier)
            {
                _touching.Clear();
                addTouchingBalls(from.gridInfo.line, from.gridInfo.lie, from.gridInfo.isNearLeft, _touching);
                foreach (var ball in _touching)
                {
                    if (!MarkReached(ball)) continue;
                    eliminateBall.Add(ball);
                    next.Add(ball);
                }
            }
            (frontier, next) = (next, frontier);
        }

        if (tempUseFixedBall) findFixBall();
        findBallSamveInSideByIndex2HasValuation = false;
        var report = tempResovel;
        tempResovel = null;
        report?.Invoke(eliminateBall);
    }

    /// <summary>Adds the whole cluster of every anchor ball to the supported set, one anchor at a time.</summary>
    public void findFixBall()
    {
        foreach (var anchor in tempFixedBall)
        {
            var cluster = new List<Zorbel_BallInfoData> { anchor };
            findBallConnectOne(cluster, new List<Zorbel_BallInfoData> { anchor }, new List<Zorbel_BallInfoData> { anchor }, null);
            foreach (var ball in cluster)
            {
                if (MarkReached(ball)) tempEliminateBall.Add(ball);
            }
        }
    }

    /// <summary>Flood through touching balls with a view, from the frontier balls, into <paramref name="eliminateBall"/>.</summary>
    public void findBallConnectOne(List<Zorbel_BallInfoData> eliminateBall, List<Zorbel_BallInfoData> hasFindBall,
        List<Zorbel_BallInfoData> nextJudgeGridBall, Action<List<Zorbel_BallInfoData>>? resovel)
    {
        var frontier = nextJudgeGridBall;
        while (frontier.Count > 0)
        {
            var next = new List<Zorbel_BallInfoData>();
            foreach (var from in frontier)
            {
                foreach (var ball in findBallInSideOneCycle(from.gridInfo))
                {
                    if (!eliminateBall.Contains(ball)) eliminateBall.Add(ball);
                    if (hasFindBall.Contains(ball)) continue;
                    hasFindBall.Add(ball);
                    next.Add(ball);
                }
            }
            frontier = next;
        }
        resovel?.Invoke(eliminateBall);
    }

    private Predicate<Zorbel_BallInfoData>? _isUnreachedCache;
    private Predicate<Zorbel_BallInfoData> _isUnreached => _isUnreachedCache ??= ball => !IsReached(ball);

    private void BeginReach()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_reachedStamp);
            _stamp = 1;
        }
    }

    /// <summary>Marks a ball reached; false when it already was.</summary>
    private bool MarkReached(Zorbel_BallInfoData ball)
    {
        var index = ball.gridInfo.curInd;
        if (index < 0) return false;
        if (index >= _reachedStamp.Length)
        {
            var size = Math.Max(index + 1, _reachedStamp.Length * 2);
            Array.Resize(ref _reachedStamp, size);
            Array.Resize(ref _reachedAt, size);
        }
        if (_reachedStamp[index] == _stamp && _reachedAt[index] == ball) return false;
        _reachedStamp[index] = _stamp;
        _reachedAt[index] = ball;
        return true;
    }

    private bool IsReached(Zorbel_BallInfoData ball)
    {
        var index = ball.gridInfo.curInd;
        return index >= 0 && index < _reachedStamp.Length && _reachedStamp[index] == _stamp && _reachedAt[index] == ball;
    }

}
