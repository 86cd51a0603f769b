namespace Zorbel.Engine.Rendering;

/// <summary>
/// Decides whether a changed frame is shown now or may wait: when the only change since the frame
/// last shown is slow ambient motion (drift, a turning ring, a gentle pulse: every command within
/// <see cref="SlowShift"/> pixels and <see cref="SlowTint"/> of colour of where it was drawn), the
/// picture is brought up to date <see cref="Rate"/> times a second, which the eye does not tell from
/// every frame at such speeds. The rate follows the speed: motion of a few pixels a frame is shown
/// every second frame, so no step shown is longer than <see cref="SlowShift"/> and one frame's move. Input, anything new or gone, and any larger move or tint are shown at
/// once. Only showing waits: the game's frames keep their rate, and the next frame shown is compared
/// with the one last shown, so nothing a waiting frame changed is lost.
/// Once the player has left the game alone for <see cref="QuietAfter"/> seconds, motion that has
/// gone on without a pause (<see cref="RestlessMotion"/>: sparkles, a turning ring) is not shown
/// at all: the picture holds until the player is back or something else changes, as desktop games
/// rest when nobody plays. Anything new, a text, a panel moving in is still shown at once.
/// </summary>
public sealed class AmbientPresentRate
{
    /// <summary>Shows per second while only slow motion changes (every third frame at 60 Hz).</summary>
    public const double DefaultRate = 20;

    /// <summary>Largest move (pixels, since the frame shown; a picture's edges, see <see cref="DrawnFrame.LargestShift"/>) that may wait.</summary>
    public const float SlowShift = 6f;

    /// <summary>Largest colour change (0..1, alpha-weighted, since the frame shown) that may wait.</summary>
    public const float SlowTint = 8f / 255f;

    // Frame clocks tick in steps that do not add up exactly to the period.
    private const double Slack = 0.002;

    /// <summary>Seconds without input after which restless motion is held.</summary>
    public const double DefaultQuietAfter = 10;

    private double _shownAt = double.NegativeInfinity;
    private double _lastInput = double.NaN;

    public double Rate { get; init; } = DefaultRate;

    public double QuietAfter { get; init; } = DefaultQuietAfter;

    /// <summary>Frames of restless motion held while nobody played (for the log at exit).</summary>
    public long Held { get; private set; }

    /// <summary>Called every game frame: <paramref name="input"/> when the player did something in it.</summary>
    public void Tick(double now, bool input)
    {
        if (input || double.IsNaN(_lastInput)) _lastInput = now;
    }

    /// <summary>The player has left the game alone for <see cref="QuietAfter"/> seconds.</summary>
    public bool Quiet(double now) => !double.IsNaN(_lastInput) && now - _lastInput >= QuietAfter;

    /// <summary>Frames that showed slow motion late (for the log at exit).</summary>
    public long Waited { get; private set; }

    /// <summary>
    /// True when a frame that differs from the one shown must be shown now (at <paramref name="now"/>,
    /// seconds on the frame clock); false when it may wait for the slower rate.
    /// </summary>
    public bool ShowNow(double now, bool input, DrawnFrame compared)
    {
        if (!input && compared.OnlyRestless && Quiet(now))
        {
            Held++;
            return false;
        }
        if (input || compared.Restructured || compared.LargestShift > SlowShift || compared.LargestTint > SlowTint
            || now - _shownAt >= 1.0 / Rate - Slack)
            return true;
        Waited++;
        return false;
    }

    /// <summary>The frame at <paramref name="now"/> was shown.</summary>
    public void Shown(double now) => _shownAt = now;

    /// <summary>The next changed frame is shown at once (the window lost its picture).</summary>
    public void Reset() => _shownAt = double.NegativeInfinity;
}
