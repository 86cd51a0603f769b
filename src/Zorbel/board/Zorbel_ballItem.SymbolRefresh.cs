namespace Zorbel.Board;

public partial class Zorbel_ballItem
{
    /// <summary>Shows or hides this view's colour-blind symbol now, after the setting changed.</summary>
    public void refreshSymbol() => UpdateSymbol();
}
