namespace Zorbel.Board;

/// <summary>One cell of the board: the id it was built with, its row kind, running index, centre and coordinates.</summary>
public record struct Zorbel_Stct_GridInfo
{
    public string id;
    public bool isNearLeft;
    public int curInd;
    public float posX;
    public float posY;
    public int line;
    public int lie;
    public bool hasGift;
    public bool isNullVale;

    public Zorbel_Stct_GridInfo(string id, bool isNearLeft)
    {
        this = default;
        this.id = id;
        this.isNearLeft = isNearLeft;
    }

    public Zorbel_Stct_GridInfo(string id, bool isNearLeft, int curInd, float posX, float posY, int line, int lie)
        : this(id, isNearLeft, curInd, posX, posY, line, lie, false) { }

    public Zorbel_Stct_GridInfo(string id, bool isNearLeft, int curInd, float posX, float posY, int line, int lie, bool hasGift)
    {
        this.id = id;
        this.isNearLeft = isNearLeft;
        this.curInd = curInd;
        this.posX = posX;
        this.posY = posY;
        this.line = line;
        this.lie = lie;
        this.hasGift = hasGift;
        isNullVale = false;
    }

    /// <summary>The coordinates-only record answered for positions outside the table.</summary>
    public Zorbel_Stct_GridInfo(int line, int lie)
    {
        this = default;
        id = "";
        this.line = line;
        this.lie = lie;
    }

    public Zorbel_Stct_GridInfo(int curInd)
    {
        this = default;
        id = "";
        this.curInd = curInd;
    }

    /// <summary>A placeholder that stands for no cell.</summary>
    public Zorbel_Stct_GridInfo(bool isNullVal)
    {
        this = default;
        id = "";
        isNullVale = isNullVal;
    }
}
