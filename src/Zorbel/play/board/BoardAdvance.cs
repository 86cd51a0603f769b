using System.Numerics;
using Zorbel.Board.Model;

namespace Zorbel.Play;

/// <summary>
/// Where the board container goes, as plain numbers: its height when a board is built, the slide
/// to its resting height after every shot (the board model says where it rests), and the view
/// window's pass once every few rows of travel. The level controller moves the container.
/// </summary>
public sealed class BoardAdvance
{
    /// <summary>Seconds of the slide after a shot.</summary>
    public const float SettleSeconds = 2f;

    /// <summary>Speed of the slide at level start, in units per second.</summary>
    public const float SlideInSpeed = 480f;

    /// <summary>One slide: to <paramref name="targetY"/> in <paramref name="seconds"/>.</summary>
    public readonly record struct Slide(float targetY, float seconds);

    /// <summary>Row index of the lowest row holding a ball, as of the last plan; −10 when the board is empty.</summary>
    public int lastHaveBallLine { get; set; } = -10;

    /// <summary>Container height at the last view-window pass.</summary>
    public float lastReusePosY { get; set; }

    /// <summary>
    /// The slide from <paramref name="from"/> to the resting height of <paramref name="board"/>
    /// (the top edge at <paramref name="top"/>; no board rests at the top): at level start at
    /// <see cref="SlideInSpeed"/>, after a shot over <see cref="SettleSeconds"/>. None when the
    /// container is less than a unit away.
    /// </summary>
    public Slide? plan(BoardModel? board, Vector3 from, float top, int showLines, bool isInit)
    {
        var target = top;
        var lowest = -10;
        if (board is not null) target = board.restingContainerY(top, showLines, out lowest);
        lastHaveBallLine = lowest;
        var distance = Vector3.Distance(from, new Vector3(0, target, 0));
        if (distance < 1) return null;
        return new Slide(target, isInit ? distance / SlideInSpeed : SettleSeconds);
    }

    /// <summary>True (and remembered) when the container at <paramref name="y"/> has travelled <paramref name="step"/> or more since the last view-window pass.</summary>
    public bool passesReuseStep(float y, float step)
    {
        if (MathF.Abs(y - lastReusePosY) < step) return false;
        lastReusePosY = y;
        return true;
    }

    /// <summary>The container's height when a board of <paramref name="rows"/> rows is built: wholly above the window when it slides in, else with its last rows in the window.</summary>
    public static float buildStartY(int rows, float rowHeight, float topY, int showLines, bool slidesIn) =>
        slidesIn ? rowHeight * rows + topY : topY + rowHeight * (rows - showLines);

    /// <summary>The first row a build gives views (the rows above stay out of sight): four more when the board does not slide in.</summary>
    public static int firstRowWithViews(int rows, int showLines, bool slidesIn) => rows - showLines - (slidesIn ? 0 : 4);
}
