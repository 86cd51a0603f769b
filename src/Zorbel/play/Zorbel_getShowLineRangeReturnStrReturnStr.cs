namespace Zorbel.Play;

/// <summary>The rows inside the visible window, both ends included.</summary>
public record struct Zorbel_getShowLineRangeReturnStrReturnStr(int lowLine, int heiLine);
