namespace Zorbel.Board.Model;

/// <summary>What a scene plays while the board model removes balls: each removal and each cover hit, in order.</summary>
public interface IBoardRemovalListener
{
    /// <summary>A ball left the board, worth <paramref name="score"/>.</summary>
    void removed(Zorbel_BallInfoData ball, float score);

    /// <summary>A ball's cover took a hit (its <c>eliStartueInd</c> has grown already).</summary>
    void coverHit(Zorbel_BallInfoData ball);
}
