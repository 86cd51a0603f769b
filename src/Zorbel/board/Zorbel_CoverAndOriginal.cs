namespace Zorbel.Board;

/// <summary>The decoded element: the ball's own property and the property of the cover on it.</summary>
public record struct Zorbel_CoverAndOriginal(Zorbel_originalBallTypeProperty curOriginalInfo, Zorbel_coverTypeProperty curcoverInfo)
{
    /// <summary>
    /// The safe result for an id that cannot be decoded: kind none with no cover. It does not count
    /// toward clearing the board, matches nothing and no effect picks it up.
    /// </summary>
    public static Zorbel_CoverAndOriginal Undecodable => new(new Zorbel_originalBallTypeProperty(true), new Zorbel_coverTypeProperty(true));
}
