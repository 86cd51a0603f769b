namespace Zorbel.Engine.Text;

/// <summary>
/// Where a line may break: at spaces, and between two characters when either is Chinese (or other
/// wide script), except before closing punctuation or after opening punctuation, which stay with
/// their neighbour.
/// </summary>
public static class LineBreakRules
{
    private const string NoBreakBeforeChars = ",.;:?!)]}%，。、；：？！）」』】》〉’”…～·";
    private const string NoBreakAfterChars = "([{（「『【《〈‘“";

    public static bool IsWide(char c) => FixedAdvanceFontBackend.IsWide(c);

    public static bool NoBreakBefore(char c) => NoBreakBeforeChars.Contains(c);

    public static bool NoBreakAfter(char c) => NoBreakAfterChars.Contains(c);

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/> (neither a space).</summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (NoBreakBefore(after) || NoBreakAfter(before)) return false;
        return IsWide(before) || IsWide(after);
    }
}
