namespace Zorbel.Board;

/// <summary>A ball colour: its tint ("#" and six hex digits) and its image number.</summary>
public readonly record struct Zorbel_colorInfo(string color, string imgUrl)
{
    /// <summary>The colour of balls that have none of their own.</summary>
    public static readonly Zorbel_colorInfo Empty = new("#FFFFFF", "7");
}
