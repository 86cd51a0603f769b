using System.Numerics;

namespace Zorbel.Board;

/// <summary>
/// The board's measures, derived from the number of balls in a near-left row: the balls are drawn
/// inside a row 710 units wide centred on x = 0, with a 3-unit gap between neighbours.
/// </summary>
public readonly record struct Zorbel_BoardGeometry(int curNumCanPut, float dia, float ballWidth, float ballHeight,
    float ballOccupyX, float ballOccupyY, Vector3 nearLeftUpBallPos)
{
    public const float RowWidth = 710f;
    public const float Gap = 3f;

    public static Zorbel_BoardGeometry Compute(int curNumCanPut = 11, float ballBlankLeftAndRightSide = 5, float ballBlankDownSide = 10)
    {
        var dia = (RowWidth - Gap * (curNumCanPut - 1)) / curNumCanPut;
        return new Zorbel_BoardGeometry(
            curNumCanPut,
            dia,
            dia + 2 * ballBlankLeftAndRightSide,
            dia + ballBlankDownSide,
            dia + Gap,
            (dia + Gap) * 1.732f * 0.5f,
            new Vector3(dia / 2 - RowWidth / 2, -dia / 2, 0));
    }

    public static readonly Zorbel_BoardGeometry Default = Compute();

    /// <summary>Centre of cell (row, column) in board-container coordinates; odd rows sit half a ball to the right.</summary>
    public Vector3 CellCentre(int line, int lie) => new(
        nearLeftUpBallPos.X + lie * ballOccupyX + ((line & 1) == 1 ? ballOccupyX / 2 : 0),
        nearLeftUpBallPos.Y - line * ballOccupyY,
        0);
}
