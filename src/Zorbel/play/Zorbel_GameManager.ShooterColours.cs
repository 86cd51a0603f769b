using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>Choosing the shooter colours from the colours in the visible window.</summary>
public partial class Zorbel_GameManager
{
    private static readonly Comparison<Zorbel_normalInfoStr> ByWeight = static (a, b) => a.eliNum.CompareTo(b.eliNum);

    /// <summary>
    /// Chooses <see cref="nextBallID"/> (and, for a new pair, <see cref="secondBallID"/>) from the
    /// colour occurrences of the balls with a view inside the window, then calls resovel; all six
    /// colours stand in when the window shows none.
    /// </summary>
    public void baseRuleIncludeBall(Action? resovel)
    {
        var range = getShowLineRange();
        var candidates = _candidateLists.Count > 0 ? _candidateLists.Pop() : new List<Zorbel_normalInfoStr>();
        var operate = Zorbel_gridOperateManager.instance;
        if (operate is not null)
        {
            foreach (var ball in operate.showBall)
            {
                var line = ball.gridInfo.line;
                if (line < range.lowLine || line > range.heiLine) continue;
                if (ball.ball is null || ball.ball.IsDestroyed) continue;
                if (!Zorbel_newElementData.jdgEliOverCanEnd(ball.curInfo.curOriginalInfo.shouldEliOver, ball.curInfo.curcoverInfo)) continue;
                addColourOccurrences(candidates, ball.actuallyId);
            }
        }

        scheduleColourDraw(0.01f, () =>
        {
            if (candidates.Count == 0)
            {
                foreach (var code in Zorbel_newElementData.getNormalID()) candidates.Add(new Zorbel_normalInfoStr(code, 1));
            }
            candidates.Sort(ByWeight);
            if (secondBallID is not null)
            {
                var others = candidates.FindAll(c => c.normalID != nextBallID);
                nextBallID = getChanceByRateTable(others.Count > 0 ? others : candidates);
            }
            else
            {
                nextBallID = candidates[^1].normalID;
                var first = nextBallID;
                var others = candidates.FindAll(c => c.normalID != first);
                secondBallID = getChanceByRateTable(others.Count > 0 ? others : candidates);
            }
            candidates.Clear();
            _candidateLists.Push(candidates);
            resovel?.Invoke();
        });
    }

    // Candidate lists of finished draws, kept for the next (a draw waits a tick, so two may overlap).
    private readonly Stack<List<Zorbel_normalInfoStr>> _candidateLists = new();

    private static void addColourOccurrences(List<Zorbel_normalInfoStr> candidates, string id)
    {
        if (!id.Contains('&'))
        {
            candidates.Add(new Zorbel_normalInfoStr(id, 1));
            return;
        }
        foreach (var part in id.Split('&'))
        {
            if (part.Length == 1) candidates.Add(new Zorbel_normalInfoStr(part, 1));
            else if (part.Length == 3) candidates.Add(new Zorbel_normalInfoStr(part[2].ToString(), 1));
        }
    }

    /// <summary>A weighted random choice of a colour code; every entry weighs at least 1.</summary>
    public string getChanceByRateTable(List<Zorbel_normalInfoStr> table)
    {
        var total = 0;
        foreach (var entry in table) total += entry.eliNum;
        var random = Runtime.Current?.Random;
        var r = random is null ? (float)(System.Random.Shared.NextDouble() * total) : random.Range(0f, total);
        var sum = 0;
        foreach (var entry in table)
        {
            sum += entry.eliNum;
            if (r < sum) return entry.normalID;
        }
        // A draw of exactly the total (the source's range includes its end) belongs to the last entry.
        return table[^1].normalID;
    }

    /// <summary>The rows inside the window at the board's resting position.</summary>
    public Zorbel_getShowLineRangeReturnStrReturnStr getShowLineRange()
    {
        var board = Zorbel_gridManager.instance?.model ?? new Board.Model.BoardModel { geometry = geometry };
        var (low, high) = board.showLineRangeAt(acturallPaPos.Y, topY, dottedDownShowLine);
        return new Zorbel_getShowLineRangeReturnStrReturnStr(low, high);
    }

    /// <summary>True when the board container stands at its topmost position.</summary>
    public bool isMoveTop() => shouldMoveObj is not null && MathF.Abs(shouldMoveObj.LocalPosition.Y - (topY - moreHei)) < 1;

    // The colour draw waits one timer tick; after a shot it belongs to no build and is not cancelled with one.
    private void scheduleColourDraw(float seconds, Action step)
    {
        if (isBuilding) scheduleBuildStep(seconds, step);
        else Framework.TamselSDKTimer.Once(seconds, () => step(), GameObject);
    }
}
