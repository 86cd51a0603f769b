using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>
/// The editor's board: the game's own ball views laid on the game's hexagonal grid (the board's
/// geometry: 11 balls in near-left rows, 10 in offset rows), an empty-cell ring where nothing is
/// painted, scrolled like a tall level. Only the rows in the window have views, recycled as it
/// scrolls. A press or drag paints; the wheel and the keys scroll.
/// </summary>
public sealed class EditorGridView : Component, IPointerDownHandler, IDragHandler, IScrollHandler
{
    /// <summary>Board width the grid fills, as in the game.</summary>
    public const float RowWidth = 710f;

    public static readonly float Dia = (RowWidth - 3f * (EditorBoard.CellsPerRow - 1)) / EditorBoard.CellsPerRow;
    public static readonly float OccupyX = Dia + 3f;
    public static readonly float OccupyY = (Dia + 3f) * 1.732f * 0.5f;

    /// <summary>Design units per wheel line.</summary>
    public const float WheelStep = 60f;

    [SerializeField] internal GameObject? content;
    [SerializeField] internal GameObject? template;

    /// <summary>How far the board is scrolled down from its top row, in design units.</summary>
    [SerializeField] private float scroll;

    private readonly List<Zorbel_ballItem> _views = new();
    private readonly List<Image> _rings = new();
    private Zorbel_levelEditor? _editor;
    private int _lastRow = -1, _lastColumn = -1;

    private float viewHeight => GameObject.Rect?.Height ?? 600f;
    private float top => viewHeight / 2f;

    /// <summary>Scroll range: the last row can come up to the top of the window.</summary>
    public float maxScroll(int rows) => Math.Max(0f, rows * OccupyY + Dia - viewHeight);

    /// <summary>Centre of a cell in the grid's own space at the current scroll.</summary>
    public Vector2 cellCentre(int row, int column) =>
        new(Dia / 2f - RowWidth / 2f + column * OccupyX + (row % 2 == 1 ? OccupyX / 2f : 0f), top - Dia / 2f - 4f - row * OccupyY + scroll);

    /// <summary>The cell under a point of the grid's own space (nearest centre), or (−1, −1) off the board.</summary>
    public (int Row, int Column) cellAt(Vector2 local)
    {
        var row = (int)MathF.Round((top - Dia / 2f - 4f + scroll - local.Y) / OccupyY);
        if (row < 0) return (-1, -1);
        var x0 = Dia / 2f - RowWidth / 2f + (row % 2 == 1 ? OccupyX / 2f : 0f);
        var column = (int)MathF.Round((local.X - x0) / OccupyX);
        return column < 0 || column >= EditorBoard.CellsShown(row) ? (-1, -1) : (row, column);
    }

    public void scrollBy(float units)
    {
        if (_editor is null) return;
        var next = Math.Clamp(scroll + units, 0f, maxScroll(_editor.board.RowCount));
        if (next == scroll) return;
        scroll = next;
        show(_editor);
    }

    /// <summary>Shows the rows of the window.</summary>
    public void show(Zorbel_levelEditor editor)
    {
        _editor = editor;
        if (content is null || template is null) return;
        var board = editor.board;
        scroll = Math.Clamp(scroll, 0f, maxScroll(board.RowCount));
        var first = Math.Max(0, (int)MathF.Floor(scroll / OccupyY) - 1);
        var last = Math.Min(board.RowCount - 1, first + (int)MathF.Ceiling(viewHeight / OccupyY) + 2);
        var used = 0;
        var rings = 0;
        for (var r = first; r <= last; r++)
        {
            for (var c = 0; c < EditorBoard.CellsShown(r); c++)
            {
                var at = cellCentre(r, c);
                var id = board.Cell(r, c);
                if (id == EditorBoard.Empty)
                {
                    var ring = ringAt(rings++);
                    ring.GameObject.LocalPosition = new Vector3(at, 0);
                    continue;
                }
                var view = viewAt(used++);
                view.init2(0, id, new Vector3(at, 0), Dia + 10f, Dia + 10f, Zorbel_newElementData.getCurTypeByID(id), false, 0);
            }
        }
        for (var i = used; i < _views.Count; i++) _views[i].GameObject.SetActive(false);
        for (var i = rings; i < _rings.Count; i++) _rings[i].GameObject.SetActive(false);
    }

    private Zorbel_ballItem viewAt(int i)
    {
        if (i == _views.Count) _views.Add(GameObject.Instantiate(template!, content!).GetComponent<Zorbel_ballItem>()!);
        var view = _views[i];
        view.GameObject.SetActive(true);
        return view;
    }

    private Image ringAt(int i)
    {
        if (i == _rings.Count)
        {
            var node = new GameObject("cell", content!);
            node.AddRect(Dia, Dia);
            node.SiblingIndex = 0;
            var image = node.AddComponent<Image>();
            image.Sprite = SceneKit.Art(MarkerArt.RangeNoBall);
            image.Color = new Color(1f, 1f, 1f, 0.35f);
            image.RaycastTarget = false;
            _rings.Add(image);
        }
        _rings[i].GameObject.SetActive(true);
        return _rings[i];
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _lastRow = _lastColumn = -1;
        paintAt(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => paintAt(eventData.Position);

    public void OnScroll(PointerEventData eventData) => scrollBy(-eventData.ScrollDelta * WheelStep);

    private void paintAt(Vector2 screen)
    {
        if (_editor is null) return;
        var (row, column) = cellAt(UiGeometry.ScreenToLocal(GameObject, screen));
        // A drag paints each cell once as it passes, so one stroke is a few undo steps, not hundreds.
        if (row < 0 || (row == _lastRow && column == _lastColumn)) return;
        _lastRow = row;
        _lastColumn = column;
        _editor.paint(row, column);
    }
}
