namespace Zorbel.Board.Model;

/// <summary>What a colour shot landing in a cell would do, worked out without changing the board.</summary>
public readonly record struct ShotForecast(ShotKind kind, int removed, int dropped, int coverHits, float score);

/// <summary>How a shot ends.</summary>
public enum ShotKind
{
    /// <summary>The shot joins the board.</summary>
    stays,
    /// <summary>The shot's colour group goes.</summary>
    matches,
    /// <summary>A vortex swallows it.</summary>
    swallowed,
    /// <summary>A sniper takes it on its way.</summary>
    caught,
}

/// <summary>Forecasts for the level bot and the level tools: the rules of a landing, run on a what-if board.</summary>
public sealed partial class BoardModel
{
    private Zorbel_BallInfoData? _probe;
    private readonly List<Zorbel_BallInfoData> _cleared = new();
    private readonly List<Zorbel_BallInfoData> _floodA = new();
    private readonly List<Zorbel_BallInfoData> _floodB = new();

    /// <summary>
    /// What a colour ball of <paramref name="id"/> landing in cell <paramref name="cellIndex"/>
    /// does: swallowed by a touching vortex, its group removed (covers hit, unsupported balls
    /// fallen, scored as the game scores them), or it stays. The board is left as it was.
    /// </summary>
    public ShotForecast forecastColourShot(string id, int cellIndex)
    {
        var probe = _probe ??= new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, id, id, default, false,
            geometry.ballWidth, geometry.ballHeight, default, false);
        probe.actuallyId = id;
        probe.id = id;
        probe.curInfo = Zorbel_newElementData.getCurTypeByID(id);
        probe.gridInfo = getGridInfoByIndex(cellIndex);
        probe.eliStartueInd = 0;
        if (findTouchingVortex(cellIndex) is not null) return new ShotForecast(ShotKind.swallowed, 0, 0, 0, 0);
        var group = getMatchedGroup(probe);
        if (group.Count == 0) return new ShotForecast(ShotKind.stays, 0, 0, 0, 0);

        var score = FirstRemovalScore;
        var total = 0f;
        var removed = 0;
        var hits = 0;
        _cleared.Clear();
        foreach (var ball in group)
        {
            var cover = ball.curInfo.curcoverInfo;
            if (cover.eliTimes == ball.eliStartueInd && ball.curInfo.curOriginalInfo.isBeInitiative)
            {
                removed++;
                total += score;
                score += ScoreTable.RemovalStep;
                if (ball != probe && Occupant(ball.gridInfo.line, ball.gridInfo.lie) == ball)
                {
                    SetOccupant(ball.gridInfo.line, ball.gridInfo.lie, null);
                    _cleared.Add(ball);
                }
            }
            else if (cover.type != Zorbel_ENUM_coverType.none && !cover.isCantBeNorEli)
            {
                hits++;
            }
        }
        var dropped = countUnsupported();
        foreach (var ball in _cleared) SetOccupant(ball.gridInfo.line, ball.gridInfo.lie, ball);
        _cleared.Clear();
        return new ShotForecast(ShotKind.matches, removed, dropped, hits, total + dropped * Zorbel_newElementData.dropScore);
    }

    /// <summary>How many balls in their cells hang from nothing: the support search, counting only.</summary>
    public int countUnsupported()
    {
        BeginReach();
        var frontier = _floodA;
        var next = _floodB;
        frontier.Clear();
        if (gridInfo.Count > 0)
        {
            for (var c = 0; c < gridInfo[0].Count; c++)
            {
                if (Occupant(0, c) is { } seed && MarkReached(seed)) frontier.Add(seed);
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
                    if (MarkReached(ball)) next.Add(ball);
                }
            }
            (frontier, next) = (next, frontier);
        }
        var unsupported = 0;
        foreach (var ball in allBall)
        {
            if (!IsReached(ball) && Occupant(ball.gridInfo.line, ball.gridInfo.lie) == ball) unsupported++;
        }
        return unsupported;
    }

    /// <summary>A copy of the board with copies of its balls, without views, that the rules can play on.</summary>
    public BoardModel copy()
    {
        var board = new BoardModel { geometry = geometry, disDiffX = disDiffX, showsEveryBall = true };
        foreach (var row in gridInfo) board.gridInfo.Add(new List<Zorbel_Stct_GridInfo>(row));
        var copies = new Dictionary<Zorbel_BallInfoData, Zorbel_BallInfoData>(allBall.Count);
        foreach (var ball in allBall)
        {
            var twin = new Zorbel_BallInfoData(ball.ballTypeInShoot, ball.actuallyId, ball.id, ball.gridInfo, ball.isShootFinished,
                ball.width, ball.height, ball.curInfo, ball.hasGift)
            { extendInd = ball.extendInd, eliStartueInd = ball.eliStartueInd };
            copies[ball] = twin;
            board.addBall(twin);
        }
        foreach (var (key, group) in extendAllList)
        {
            var twinGroup = new List<Zorbel_BallInfoData>(group.Count);
            foreach (var ball in group)
            {
                if (copies.TryGetValue(ball, out var twin)) twinGroup.Add(twin);
            }
            board.extendAllList[key] = twinGroup;
        }
        return board;
    }
}
