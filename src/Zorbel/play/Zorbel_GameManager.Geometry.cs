using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>The board's measures, computed once when the controller is created.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>Balls in a near-left row.</summary>
    public int curNumCanPut = 11;

    public float ballBlankLeftAndRightSide = 5;
    public float ballBlankDownSide = 10;
    public float dia;
    public float ballWidth;
    public float ballHeight;
    public float ballOccupyX;
    public float ballOccupyY;
    public Vector3 nearLeftUpBallPos;

    /// <summary>Top edge of the play area: the controller's top edge less <see cref="playAreaTopInset"/>.</summary>
    public float topY;

    /// <summary>Units from the controller's top edge down to the visible play area (the lower edge of the HUD's top bar); set by the scene.</summary>
    [SerializeField] internal float playAreaTopInset;

    /// <summary>Rows of board movement between two view-window passes.</summary>
    public int moveXLineReuse = 3;

    public float moveXDisReuse;

    /// <summary>Rows of the board kept in the visible window.</summary>
    public int dottedDownShowLine = 6;

    /// <summary>Gap kept between the top edge and the top of the board.</summary>
    public float moreHei = 150;

    /// <summary>The same measures as one value, for the grid's lookups.</summary>
    [SerializeField] internal Zorbel_BoardGeometry geometry = Zorbel_BoardGeometry.Default;

    public void initData()
    {
        geometry = Zorbel_BoardGeometry.Compute(curNumCanPut, ballBlankLeftAndRightSide, ballBlankDownSide);
        dia = geometry.dia;
        ballWidth = geometry.ballWidth;
        ballHeight = geometry.ballHeight;
        ballOccupyX = geometry.ballOccupyX;
        ballOccupyY = geometry.ballOccupyY;
        nearLeftUpBallPos = geometry.nearLeftUpBallPos;
        topY = (GameObject.Rect?.Height ?? Zorbel_GlobalValue.canvasHei) / 2 - playAreaTopInset;
        moveXDisReuse = ballOccupyY * moveXLineReuse;
        Zorbel_GlobalValue.ballScal = ballWidth / Zorbel_ballItem.ArtSize;
        instance = this;
        if (Zorbel_gridManager.instance is { } grid) grid.model.geometry = geometry;
    }

    /// <summary>Centre of cell (row, column) in board-container coordinates.</summary>
    public Vector3 cellCentre(int line, int lie) => geometry.CellCentre(line, lie);
}
