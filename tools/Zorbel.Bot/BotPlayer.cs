using System.Numerics;
using Zorbel.Board;
using Zorbel.Board.Model;
using Zorbel.Play.Headless;

namespace Zorbel.Bot;

/// <summary>A shot the bot chose: swap first or not, and the aim angle.</summary>
public readonly record struct BotDecision(bool swap, float angle);

/// <summary>
/// Chooses shots on the game's own rules: it sweeps the launcher's cone (bank shots included),
/// predicts each landing with the aim line's walk, forecasts the removal and the falls there,
/// scores the candidates and, for the strong profile, plays the best few on a copy of the board
/// to look one shot ahead with the other tray ball.
/// </summary>
public sealed class BotPlayer
{
    private const int LookAheadWidth = 2;

    private readonly BotProfile _profile;
    private readonly List<Vector3> _flight = new(16);
    private readonly List<Vector3> _path = new(16);
    private readonly List<Vector3> _corners = new(16);
    private readonly List<Zorbel_BallInfoData> _touching = new(6);
    private readonly List<Aim> _aims = new(256);
    private readonly List<Aim> _nextAims = new(256);
    private readonly List<Candidate> _candidates = new(128);
    private readonly List<Candidate> _ahead = new(LookAheadWidth + 1);

    /// <summary>Candidate aims forecast so far (one aim predicted, its removal and falls scored).</summary>
    public long evaluations;

    public BotPlayer(BotProfile profile) => _profile = profile;

    private readonly record struct Aim(float angle, int cell, bool caught);

    private readonly record struct Candidate(float angle, int cell, bool swap, float value, bool quiet);

    // What a shot that removes nothing costs on this board through the covers it lets spread.
    private float _spreadCost;

    public BotDecision choose(HeadlessLevel run) => choose(run.board, run.containerY, run.tray, run.supply, run.hasSniper);

    /// <summary>The shot for a board resting at <paramref name="containerY"/> with this tray (front first) and supply; also a scene's board.</summary>
    public BotDecision choose(BoardModel position, float containerY, IReadOnlyList<string> tray, int supply, bool hasSniper)
    {
        if (tray.Count == 0) return new BotDecision(false, 90);
        collectAims(position, containerY, _profile.angleStep, hasSniper, tray[0], _aims);
        _spreadCost = _profile.lookAhead ? SpreadCost.of(position) : 0;
        _candidates.Clear();
        addCandidates(position, tray[0], false);
        if (_profile.swaps && tray.Count > 1 && tray[1] != tray[0]) addCandidates(position, tray[1], true);
        if (_candidates.Count == 0) return new BotDecision(false, 90);

        if (_profile.prefersSmall) return pickSmallest();
        _candidates.Sort(static (a, b) => b.value.CompareTo(a.value));
        if (!_profile.lookAhead || tray.Count < 2 || supply < 2) return decision(_candidates[0]);

        _ahead.Clear();
        for (var i = 0; i < Math.Min(LookAheadWidth, _candidates.Count); i++) _ahead.Add(_candidates[i]);
        for (var i = LookAheadWidth; i < _candidates.Count; i++)
        {
            if (!_candidates[i].quiet || _candidates[i].value < 0.5f - _spreadCost) continue;
            _ahead.Add(_candidates[i]);
            break;
        }
        var best = _candidates[0];
        var bestTotal = float.MinValue;
        foreach (var c in _ahead)
        {
            var colour = c.swap ? tray[1] : tray[0];
            var next = c.swap ? tray[0] : tray[1];
            var board = position.copy();
            HeadlessLevel.landingOn(position, containerY, c.angle, _flight, _path, _corners);
            board.playColourShot(colour, _flight, c.cell, hasSniper, HeadlessLevel.TopY, HeadlessLevel.MoreHei, HeadlessLevel.ShowLines);
            var total = c.value + 0.8f * bestValueOn(board, next, hasSniper);
            if (total > bestTotal)
            {
                bestTotal = total;
                best = c;
            }
        }
        return decision(best);
    }

    private static BotDecision decision(Candidate c) => new(c.swap, c.angle);

    // The smallest useful shot: the match removing least, or else the best quiet shot.
    private BotDecision pickSmallest()
    {
        Candidate? smallest = null;
        foreach (var c in _candidates)
        {
            if (c.value < 30) continue;
            if (smallest is null || c.value < smallest.Value.value) smallest = c;
        }
        if (smallest is { } s) return decision(s);
        _candidates.Sort(static (a, b) => b.value.CompareTo(a.value));
        return decision(_candidates[0]);
    }

    private float bestValueOn(BoardModel board, string colour, bool hasSniper)
    {
        if (!board.hasBallToClear()) return 200;
        var containerY = board.restingContainerY(HeadlessLevel.TopY - HeadlessLevel.MoreHei, HeadlessLevel.ShowLines, out _);
        collectAims(board, containerY, _profile.angleStep * 3, hasSniper, colour, _nextAims);
        var spreadCost = _spreadCost;
        _spreadCost = SpreadCost.of(board);
        var best = float.MinValue;
        foreach (var aim in _nextAims) best = MathF.Max(best, value(board, colour, aim, out _));
        _spreadCost = spreadCost;
        return best == float.MinValue ? 0 : best;
    }

    private void addCandidates(BoardModel board, string colour, bool swap)
    {
        foreach (var aim in _aims)
        {
            var v = value(board, colour, aim, out var quiet);
            _candidates.Add(new Candidate(aim.angle, aim.cell, swap, v, quiet));
        }
    }

    private float value(BoardModel board, string colour, Aim aim, out bool quiet)
    {
        evaluations++;
        quiet = false;
        if (aim.caught) return -4 - _spreadCost;
        var forecast = board.forecastColourShot(colour, aim.cell);
        switch (forecast.kind)
        {
            case ShotKind.matches:
                // The shot itself counts among the removed; a match that takes nothing else (beside
                // ice, which normal matches do not touch) only spends the ball.
                if (forecast.removed <= 1 && forecast.dropped == 0 && forecast.coverHits == 0) return -3;
                return 10 * (forecast.removed - 1) + 16 * forecast.dropped + 5 * forecast.coverHits + 0.01f * forecast.score;
            case ShotKind.stays:
                var cell = board.getGridInfoByIndex(aim.cell);
                _touching.Clear();
                board.addTouchingBalls(cell.line, cell.lie, cell.isNearLeft, _touching);
                var same = 0;
                foreach (var ball in _touching)
                {
                    if (Zorbel_newElementData.judgeCanEli(colour, ball.actuallyId, false) is not null) same++;
                }
                // A quiet shot that builds on its colour is worth something; one that hangs low costs height,
                // and every quiet shot lets the spreading covers grow.
                quiet = same > 0;
                return 3 * same - 2 - 0.15f * cell.line - _spreadCost;
            default:
                return -4 - _spreadCost;
        }
    }

    /// <summary>
    /// The distinct landing cells over the cone, each with the middle angle of the run of angles that
    /// reach it (the steadiest aim at it), and whether a sniper would take a ball of
    /// <paramref name="colour"/> on the way.
    /// </summary>
    private void collectAims(BoardModel board, float containerY, float step, bool hasSniper, string? colour, List<Aim> into)
    {
        into.Clear();
        var from = HeadlessLevel.SmallestAngle + step / 2;
        var to = 180 - HeadlessLevel.SmallestAngle;
        var runStart = from;
        var runCell = -2;
        var runCaught = false;
        var last = from;
        for (var angle = from; angle < to; angle += step)
        {
            var cell = HeadlessLevel.landingOn(board, containerY, angle, _flight, _path, _corners);
            var caught = hasSniper && colour is not null && caughtOnTheWay(board, colour);
            if (cell != runCell || caught != runCaught)
            {
                if (runCell >= 0) into.Add(new Aim((runStart + last) / 2, runCell, runCaught));
                runStart = angle;
                runCell = cell;
                runCaught = caught;
            }
            last = angle;
        }
        if (runCell >= 0) into.Add(new Aim((runStart + last) / 2, runCell, runCaught));
    }

    private Zorbel_BallInfoData? _sniperProbe;

    private bool caughtOnTheWay(BoardModel board, string colour)
    {
        if (board.getSnipeHappendBall(_flight).curSnipeBall is not { } sniper) return false;
        var probe = _sniperProbe ??= new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, colour, colour, default, false, 0, 0, default, false);
        probe.actuallyId = colour;
        return BoardModel.snipeTakesShot(sniper, probe);
    }
}
