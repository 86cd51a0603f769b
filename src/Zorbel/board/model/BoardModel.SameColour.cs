using System.Runtime.CompilerServices;

namespace Zorbel.Board.Model;

/// <summary>
/// The colour-group searches: breadth first from a seed, every joining ball compared with the
/// search colour rather than with its neighbour, so a two-coloured ball joins a red search but
/// does not carry it on into blue balls. Covers do not stop a search.
/// </summary>
public sealed partial class BoardModel
{
    private readonly List<Zorbel_BallInfoData> _touching = new(6);

    /// <summary>
    /// Extends <paramref name="eliminateBall"/> with every ball connected to the frontier through
    /// balls matching <paramref name="curID"/>; <paramref name="hasFindBall"/> holds the balls
    /// already expanded.
    /// </summary>
    public List<Zorbel_BallInfoData> findBallSamveInSideByIndex(string curID, List<Zorbel_BallInfoData> eliminateBall,
        List<Zorbel_BallInfoData> hasFindBall, List<int> nextJudgeGrid) =>
        SearchGroup(curID, eliminateBall, hasFindBall, nextJudgeGrid, growOnlyThroughPlacedCells: false);

    /// <summary>
    /// The universal ball's group search: as <see cref="findBallSamveInSideByIndex"/>, except that a
    /// ball joins only when it also matches the id the expanded cell was built with, so the group
    /// never grows through cells added later or empty in the level (their id "0" matches nothing).
    /// </summary>
    public List<Zorbel_BallInfoData> findBallSamveInSideByIndexUnver(string curID, List<Zorbel_BallInfoData> eliminateBall,
        List<Zorbel_BallInfoData> hasFindBall, List<int> nextJudgeGrid) =>
        SearchGroup(curID, eliminateBall, hasFindBall, nextJudgeGrid, growOnlyThroughPlacedCells: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<Zorbel_BallInfoData> SearchGroup(string curID, List<Zorbel_BallInfoData> eliminateBall,
        List<Zorbel_BallInfoData> hasFindBall, List<int> nextJudgeGrid, bool growOnlyThroughPlacedCells)
    {
        var frontier = nextJudgeGrid;
        while (frontier.Count > 0)
        {
            var next = new List<int>();
            foreach (var index in frontier)
            {
                var cellId = growOnlyThroughPlacedCells ? getGridInfoByIndex(index).id : null;
                _touching.Clear();
                addTouchingBalls(index, _touching);
                foreach (var ball in _touching)
                {
                    if (string.IsNullOrEmpty(ball.actuallyId)) continue;
                    if (Zorbel_newElementData.judgeCanEli(ball.actuallyId, curID, false) is null) continue;
                    if (growOnlyThroughPlacedCells && Zorbel_newElementData.judgeCanEli(ball.actuallyId, cellId, false) is null) continue;
                    if (!eliminateBall.Contains(ball)) eliminateBall.Add(ball);
                    if (hasFindBall.Contains(ball)) continue;
                    hasFindBall.Add(ball);
                    next.Add(ball.gridInfo.curInd);
                }
            }
            frontier = next;
        }
        return eliminateBall;
    }
}
