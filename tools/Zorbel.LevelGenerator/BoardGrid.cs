namespace Zorbel.LevelGenerator;

/// <summary>
/// A board under construction: rows of 11 cell texts, "0" for an empty cell. Even rows hold 11
/// balls; odd rows sit half a ball to the right and use only their first 10 cells.
/// </summary>
internal sealed class BoardGrid
{
    public const int Width = 11;

    public readonly string[][] Cells;

    public BoardGrid(int rows)
    {
        Cells = new string[rows][];
        for (var r = 0; r < rows; r++)
        {
            Cells[r] = new string[Width];
            Array.Fill(Cells[r], "0");
        }
    }

    public int Rows => Cells.Length;

    public static int RowLength(int r) => (r & 1) == 0 ? Width : Width - 1;

    /// <summary>Horizontal position of a cell centre in ball units, 0 … 10; mirrored by x → 10 − x.</summary>
    public static double X(int r, int c) => c + ((r & 1) == 1 ? 0.5 : 0);

    public static int Mirror(int r, int c) => RowLength(r) - 1 - c;

    public bool IsBall(int r, int c) => Cells[r][c] != "0";

    /// <summary>The up to six touching cells of a cell.</summary>
    public IEnumerable<(int r, int c)> Neighbours(int r, int c)
    {
        var odd = (r & 1) == 1;
        var diagonalLeft = odd ? c : c - 1;
        (int, int)[] candidates =
        [
            (r, c - 1), (r, c + 1),
            (r - 1, diagonalLeft), (r - 1, diagonalLeft + 1),
            (r + 1, diagonalLeft), (r + 1, diagonalLeft + 1),
        ];
        foreach (var (nr, nc) in candidates)
        {
            if (nr >= 0 && nr < Rows && nc >= 0 && nc < RowLength(nr)) yield return (nr, nc);
        }
    }

    /// <summary>Empties every ball that no chain of balls joins to the top row, so nothing hangs in the air.</summary>
    public void DropUnsupported()
    {
        var seen = new bool[Rows, Width];
        var queue = new Queue<(int, int)>();
        for (var c = 0; c < RowLength(0); c++)
        {
            if (!IsBall(0, c)) continue;
            seen[0, c] = true;
            queue.Enqueue((0, c));
        }
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            foreach (var (nr, nc) in Neighbours(r, c))
            {
                if (seen[nr, nc] || !IsBall(nr, nc)) continue;
                seen[nr, nc] = true;
                queue.Enqueue((nr, nc));
            }
        }
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Width; c++)
            {
                if (!seen[r, c]) Cells[r][c] = "0";
            }
        }
    }

    public int CountBalls()
    {
        var n = 0;
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < RowLength(r); c++)
            {
                if (IsBall(r, c)) n++;
            }
        }
        return n;
    }

    /// <summary>The board text: rows joined by "|", cells by ",".</summary>
    public string Encode() => string.Join("|", Cells.Select(row => string.Join(",", row)));
}
