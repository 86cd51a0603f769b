using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Play.Effects;

/// <summary>A marker of a range preview on one cell: the look for a cell a booster would hit, or for an empty one.</summary>
public class Zorbel_bombShowRangeItem : Component
{
    public Image? img;

    /// <summary>The cell this marker shows.</summary>
    public Zorbel_GridInfoPBLL info { get; private set; }

    /// <summary>Shows the marker at the cell; type 2 always takes the look of a cell with a ball.</summary>
    public void init(int type, Zorbel_GridInfoPBLL cell)
    {
        info = cell;
        GameObject.LocalPosition = new Vector3(cell.pos.X, cell.pos.Y, 0);
        var hit = type == 2 || cell.hasBall;
        if (img is not null) img.Sprite = HudArt.Get(hit ? HudArt.RangeHit : HudArt.RangeEmpty);
    }
}
