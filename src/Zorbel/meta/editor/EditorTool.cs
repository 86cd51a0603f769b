using Zorbel.Board;

namespace Zorbel.Meta;

/// <summary>What a press on the grid does: paint an element, lay a cover on the ball there, or erase.</summary>
public readonly record struct EditorTool(EditorToolKind Kind, string Id)
{
    public static readonly EditorTool Eraser = new(EditorToolKind.Eraser, EditorBoard.Empty);

    public static EditorTool Ball(string id) => new(EditorToolKind.Ball, id);

    /// <summary>A cover by its marker, "51" … "55".</summary>
    public static EditorTool Cover(string marker) => new(EditorToolKind.Cover, marker);

    /// <summary>The cell after the tool is used on a cell holding <paramref name="cell"/>.</summary>
    public string Apply(string cell)
    {
        switch (Kind)
        {
            case EditorToolKind.Eraser: return EditorBoard.Empty;
            case EditorToolKind.Ball: return Id;
        }
        // A cover lies on a colour ball or a two-coloured one; any other cell keeps what it holds.
        if (cell == EditorBoard.Empty || cell.Contains("15&", StringComparison.Ordinal)) return cell;
        var kind = Zorbel_newElementData.getCurTypeByID(cell).curOriginalInfo.type;
        if (kind is not (Zorbel_ENUM_originalBallType.normalBall or Zorbel_ENUM_originalBallType.mixBall)) return cell;
        var colours = Zorbel_newElementData.GetColorArr(cell.Split('&'));
        return string.Join("&", colours.Take(2)) + "&" + Id;
    }

    /// <summary>Every tool of the palette, in its order: eraser, colours, two-coloured balls, specials, snipers, covers.</summary>
    public static List<EditorTool> Palette()
    {
        var tools = new List<EditorTool> { Eraser };
        for (var a = 1; a <= 6; a++) tools.Add(Ball(a.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        for (var a = 1; a <= 6; a++)
            for (var b = a + 1; b <= 6; b++)
                tools.Add(Ball(a + "&" + b));
        foreach (var id in new[] { "12", "13", "14", "901", "902", "903", "904" }) tools.Add(Ball(id));
        for (var a = 1; a <= 6; a++) tools.Add(Ball("15&" + a));
        for (var m = 51; m <= 55; m++) tools.Add(Cover(m.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return tools;
    }
}

public enum EditorToolKind { Eraser, Ball, Cover }
