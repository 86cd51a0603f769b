using System.Numerics;
using Zorbel.Board;
using Zorbel.Board.Model;

namespace Zorbel.Play.Headless;

/// <summary>
/// One level played without a scene, on the board model with the game's own rules: the board
/// from the level record, the two-ball tray filled from the preset list and then from the colours
/// near the bottom of the board, the supply, the score with the end bonus and the stars. Shots are
/// given as aim angles from the launcher; a seed fixes every colour draw, so the same seed and the
/// same shots give the same run. The level bot, replays and the level tools play through it.
/// </summary>
public sealed class HeadlessLevel
{
    /// <summary>The play area as the game scene lays it out on its design canvas (720 × 1280).</summary>
    public static readonly Vector3 Launcher = new(Scene.ZorbelGameScene.LauncherPosition.X, Scene.ZorbelGameScene.LauncherPosition.Y, 0);
    public const float WallX = 720f / 2 - 3;
    /// <summary>The visible play area's top edge: below the HUD's top bar.</summary>
    public const float TopY = 1280f / 2 - Scene.GameHudLayout.TopBarReach;
    public const float MoreHei = 150;
    public const int ShowLines = 6;
    public const float AimStep = 6;
    public const float SmallestAngle = 10;

    public readonly BoardModel board = new() { showsEveryBall = true };
    public readonly Zorbel_Stct_levelData level;
    public readonly int seed;

    /// <summary>The tray, front ball first.</summary>
    public readonly List<string> tray = new(2);

    /// <summary>Balls the player may still shoot (the tray's balls included).</summary>
    public int supply;
    public int shotsFired;
    public float score;
    public int combo;

    /// <summary>
    /// The first preset entry that was fired while the board held no ball of its colour, or −1:
    /// the level tools cut preset lists there.
    /// </summary>
    public int presetFiredWithoutColour = -1;

    // The preset index each tray ball came from, −1 for one drawn from the board.
    private readonly List<int> _trayPreset = new(2);

    private readonly Random _random;
    private readonly bool _hasSniper;
    /// <summary>The preset list and the colour rule of new tray balls, as the scene's tray has them.</summary>
    private readonly LauncherTray _colours = new();

    private Func<string>? _boardColour;
    private string? _nextBallID;
    private string? _secondBallID;
    private readonly List<Vector3> _path = new(16);
    private readonly List<Vector3> _corners = new(16);

    private static readonly object TablesLock = new();

    public HeadlessLevel(in Zorbel_Stct_levelData level, int seed)
    {
        // The element tables are the game's start-up work; a tool may come here first.
        lock (TablesLock)
        {
            if (Zorbel_newElementData.normalIDArr.Count == 0) Zorbel_newElementData.Init();
        }
        this.level = level;
        this.seed = seed;
        _random = new Random(seed);
        _hasSniper = board.build(level.data);
        _colours.start(level.array);
        supply = level.num;
        refreshContainer();
        chooseNextColours();
        while (tray.Count < 2 && tray.Count < supply) addTrayBall(tray.Count, true);
    }

    /// <summary>The board container's resting height (board y + this = play-area y).</summary>
    public float containerY { get; private set; }

    /// <summary>The first and last rows inside the view window.</summary>
    public (int lowLine, int heiLine) showLines { get; private set; }

    public bool won => !board.hasBallToClear();
    public bool lost => !won && supply <= 0;
    public bool over => won || lost;

    /// <summary>The score as the end of a won level counts it: the end bonus (<see cref="ScoreTable.endBonus"/>) for the balls left.</summary>
    public float finalScore => won ? score + ScoreTable.endBonus(supply) : score;

    /// <summary>Stars for a score against the level's three thresholds (a star for each one passed).</summary>
    public static int starsFor(float score, int[] rec) => LevelScore.starsFor(score, rec);

    public int stars => won ? starsFor(finalScore, level.rec) : 0;

    /// <summary>Whether an aim angle (degrees from +x) lies inside the launcher's cone.</summary>
    public static bool inCone(float angle) => angle > SmallestAngle && angle < 180 - SmallestAngle;

    /// <summary>
    /// The landing cell of an aim, and in <paramref name="flight"/> the flight's corners in board
    /// coordinates as the shot flies them (the aim line's ball walk).
    /// </summary>
    public int landing(float angle, List<Vector3> flight) => landingOn(board, containerY, angle, flight, _path, _corners);

    /// <summary>The same on any board resting at <paramref name="containerY"/>, with the caller's scratch lists.</summary>
    public static int landingOn(BoardModel board, float containerY, float angle, List<Vector3> flight, List<Vector3> path, List<Vector3> corners) =>
        landingOn(board, containerY, Launcher, WallX, angle, flight, path, corners);

    /// <summary>The same from any launcher between walls at ±<paramref name="wallX"/>.</summary>
    public static int landingOn(BoardModel board, float containerY, Vector3 launcher, float wallX, float angle, List<Vector3> flight,
        List<Vector3> path, List<Vector3> corners)
    {
        path.Clear();
        var rad = angle * MathF.PI / 180;
        var toward = new Vector3(launcher.X + MathF.Cos(rad) * 300, launcher.Y + MathF.Sin(rad) * 300, 0);
        AimPath.ballPath(launcher, toward, wallX, containerY, launcher.Y, path);
        corners.Clear();
        var end = launcher;
        var cell = board.walkToLanding(path, containerY, AimStep, false, ref end, corners, out var hit, out _);
        flight.Clear();
        if (hit)
        {
            flight.AddRange(corners);
            flight.Add(BoardModel.flightEnd(corners, end, board.geometry.ballOccupyX / 2));
        }
        else flight.AddRange(path);
        for (var i = 0; i < flight.Count; i++) flight[i] = flight[i] with { Y = flight[i].Y - containerY };
        return cell;
    }

    /// <summary>Whether the level holds a sniper (they only then look at a shot's path).</summary>
    public bool hasSniper => _hasSniper;

    /// <summary>Swaps the two tray balls; false when the tray holds one.</summary>
    public bool swap()
    {
        if (tray.Count < 2) return false;
        (tray[0], tray[1]) = (tray[1], tray[0]);
        (_trayPreset[0], _trayPreset[1]) = (_trayPreset[1], _trayPreset[0]);
        return true;
    }

    /// <summary>Fires the front tray ball at <paramref name="angle"/>; what it did, or null when the level is over or the aim is outside the cone.</summary>
    public ShotForecast? fire(float angle)
    {
        if (over || tray.Count == 0 || !inCone(angle)) return null;
        var flight = new List<Vector3>(16);
        var cell = landing(angle, flight);
        var id = tray[0];
        if (_trayPreset[0] >= 0 && presetFiredWithoutColour < 0 && !boardHolds(id)) presetFiredWithoutColour = _trayPreset[0];
        tray.RemoveAt(0);
        _trayPreset.RemoveAt(0);
        var outcome = board.playColourShot(id, flight, cell, _hasSniper, TopY, MoreHei, ShowLines);
        supply--;
        shotsFired++;
        score += outcome.score;
        // A cleared board lets every ball still on it fall (stones, jewels, vortices), each scoring as a fall, as the game does.
        if (won) score += board.allBall.Count * Zorbel_newElementData.dropScore;
        combo = outcome.removed > 0 ? combo + 1 : 0;
        refreshContainer();
        chooseNextColours();
        recolourTray();
        if (tray.Count < supply && tray.Count < 2) addTrayBall(1, false);
        return outcome;
    }

    private void refreshContainer()
    {
        containerY = board.restingContainerY(TopY - MoreHei, ShowLines, out var lowest);
        _lowestLine = lowest;
        showLines = board.showLineRangeAt(containerY, TopY, ShowLines);
    }

    private int _lowestLine;

    // The next pair of colours, weighted by how often each shows in the window.
    private void chooseNextColours()
    {
        var counts = new int[7];
        var (low, high) = showLines;
        foreach (var ball in board.allBall)
        {
            var line = ball.gridInfo.line;
            if (line < low || line > high) continue;
            if (!Zorbel_newElementData.jdgEliOverCanEnd(ball.curInfo.curOriginalInfo.shouldEliOver, ball.curInfo.curcoverInfo)) continue;
            foreach (var part in ball.actuallyId.Split('&'))
            {
                if (part.Length == 1 && part[0] is >= '1' and <= '6') counts[part[0] - '0']++;
                else if (part.Length == 3 && part[2] is >= '1' and <= '6') counts[part[2] - '0']++;
            }
        }
        var total = 0;
        for (var c = 1; c <= 6; c++) total += counts[c];
        if (total == 0) for (var c = 1; c <= 6; c++) { counts[c] = 1; total++; }
        if (_secondBallID is not null) _nextBallID = weighted(counts, total, _nextBallID);
        else
        {
            _nextBallID = weighted(counts, total, null);
            _secondBallID = weighted(counts, total, _nextBallID);
        }
    }

    private string weighted(int[] counts, int total, string? except)
    {
        var skip = except is { Length: 1 } ? except[0] - '0' : -1;
        var pool = total - (skip > 0 ? counts[skip] : 0);
        if (pool <= 0) { skip = -1; pool = total; }
        var r = _random.Next(pool);
        for (var c = 1; c <= 6; c++)
        {
            if (c == skip) continue;
            if (r < counts[c]) return c.ToString();
            r -= counts[c];
        }
        return "1";
    }

    // Once the preset list is used up, tray colours that left the bottom of the board are replaced.
    private void recolourTray()
    {
        if (!_colours.presetsUsedUp) return;
        var colours = board.coloursNearBottom(_lowestLine, _lowestLine - ShowLines);
        for (var i = 0; i < tray.Count; i++)
        {
            if (colours.Contains(tray[i])) continue;
            tray[i] = colours[_random.Next(colours.Count)];
            _trayPreset[i] = -1;
        }
    }

    private bool boardHolds(string colour)
    {
        foreach (var ball in board.allBall)
        {
            if (Zorbel_newElementData.judgeCanEli(colour, ball.actuallyId, false) is not null) return true;
        }
        return false;
    }

    private void addTrayBall(int index, bool isInit)
    {
        var fromPreset = _colours.presetIndex < level.array.Length ? _colours.presetIndex : -1;
        var colour = _colours.nextColour(index, isInit, _nextBallID, _secondBallID, _boardColour ??= boardColour);
        tray.Add(colour);
        _trayPreset.Add(fromPreset >= 0 && _colours.presetIndex > fromPreset && colour == level.array[fromPreset].ToString(System.Globalization.CultureInfo.InvariantCulture) ? fromPreset : -1);
    }

    // A colour near the bottom of the board, drawn with the level's seed.
    private string boardColour()
    {
        var colours = board.coloursNearBottom(_lowestLine, _lowestLine - ShowLines);
        return colours[_random.Next(colours.Count)];
    }
}
