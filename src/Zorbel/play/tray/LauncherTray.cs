using System.Globalization;
using Zorbel.Board;

namespace Zorbel.Play;

/// <summary>
/// The tray as plain data: the launcher's queue of shooter balls (front first), the level's preset
/// colour list and how far it is used, where each ball goes in a swap, and the rule that the tray
/// never holds more balls than the supply. The level controller plays the views on it.
/// </summary>
public sealed class LauncherTray
{
    /// <summary>The shooter balls, front first.</summary>
    public List<Zorbel_BallInfoData> balls { get; set; } = new();

    /// <summary>The level's preset shooter colours, in order.</summary>
    public List<int> presets { get; set; } = new();

    /// <summary>How many preset colours have been handed out.</summary>
    public int presetIndex { get; set; }

    /// <summary>The preset list has been handed out entirely (a level without one has none left to hand out).</summary>
    public bool presetsUsedUp => presets.Count > 0 && presetIndex >= presets.Count;

    /// <summary>A new level: its preset list, handed out from the start.</summary>
    public void start(IEnumerable<int> levelPresets)
    {
        presets = new List<int>(levelPresets);
        presetIndex = 0;
    }

    /// <summary>Another ball fits: fewer than <paramref name="trayNum"/> slots are taken and the supply holds more than the tray.</summary>
    public bool hasRoom(int supply, int trayNum) => balls.Count < supply && balls.Count < trayNum;

    /// <summary>The slot the ball at <paramref name="index"/> moves to in a swap of <paramref name="count"/> balls: each one forward, the front one to the back.</summary>
    public static int swapSlot(int index, int count) => index == 0 ? count - 1 : index - 1;

    /// <summary>A swap: every ball one slot forward, the front one to the back. False with fewer than two.</summary>
    public bool rotate()
    {
        if (balls.Count <= 1) return false;
        var front = balls[0];
        balls.RemoveAt(0);
        balls.Add(front);
        return true;
    }

    /// <summary>
    /// The colour of a new tray ball in slot <paramref name="slot"/>: the next preset while the list
    /// lasts (an entry that is no colour gives way to <paramref name="fromBoard"/>), then the chosen
    /// colours (<paramref name="nextBallID"/>; a new tray's back slots take <paramref name="secondBallID"/>),
    /// then a colour from the board.
    /// </summary>
    public string nextColour(int slot, bool isInit, string? nextBallID, string? secondBallID, Func<string> fromBoard)
    {
        if (presetIndex < presets.Count)
        {
            var entry = presets[presetIndex++].ToString(CultureInfo.InvariantCulture);
            return Zorbel_newElementData.normalIDArr.Contains(entry) ? entry : fromBoard();
        }
        if (nextBallID is not null) return slot != 0 && isInit && secondBallID is not null ? secondBallID : nextBallID;
        return fromBoard();
    }
}
