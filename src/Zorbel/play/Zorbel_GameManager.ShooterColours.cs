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
                var others = candidatesOtherThan(candidates, nextBallID);
                nextBallID = getChanceByRateTable(others.Count > 0 ? others : candidates);
            }
            else
            {
                nextBallID = candidates[^1].normalID;
                var others = candidatesOtherThan(candidates, nextBallID);
                secondBallID = getChanceByRateTable(others.Count > 0 ? others : candidates);
            }
            candidates.Clear();
            _candidateLists.Push(candidates);
            resovel?.Invoke();
        });
    }

    // Candidate lists of finished draws, kept for the next (a draw waits a tick, so two may overlap).
    private readonly Stack<List<Zorbel_normalInfoStr>> _candidateLists = new();

    private readonly List<Zorbel_normalInfoStr> _otherCandidates = new();

    /// <summary>The candidates of another colour than <paramref name="id"/>, in one list reused by every draw.</summary>
    private List<Zorbel_normalInfoStr> candidatesOtherThan(List<Zorbel_normalInfoStr> candidates, string? id)
    {
        _otherCandidates.Clear();
        foreach (var c in candidates)
            if (c.normalID != id) _otherCandidates.Add(c);
        return _otherCandidates;
    }

    /// <summary>One candidate per colour of the ball: a plain code, or each one-letter part and the last letter of each three-letter part of a compound "a&amp;bcd".</summary>
    internal static void addColourOccurrences(List<Zorbel_normalInfoStr> candidates, string id)
    {
        if (!id.Contains('&'))
        {
            candidates.Add(new Zorbel_normalInfoStr(id, 1));
            return;
        }
        var start = 0;
        while (start <= id.Length)
        {
            var end = id.IndexOf('&', start);
            if (end < 0) end = id.Length;
            var length = end - start;
            if (length == 1) candidates.Add(new Zorbel_normalInfoStr(colourCode(id, start), 1));
            else if (length == 3) candidates.Add(new Zorbel_normalInfoStr(colourCode(id, start + 2), 1));
            start = end + 1;
        }
    }

    /// <summary>The letter at <paramref name="index"/> as a colour code: the catalogue's own string when it has one, so a draw makes none.</summary>
    private static string colourCode(string id, int index)
    {
        var letter = id[index];
        foreach (var code in Zorbel_newElementData.normalIDArr)
            if (code.Length == 1 && code[0] == letter) return code;
        return letter.ToString();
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
