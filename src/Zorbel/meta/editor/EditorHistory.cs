using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// Undo and redo over whole level records: every change pushes the record as it was before it; a
/// new change after an undo drops the redo side. Records are small texts, so whole copies are cheap.
/// </summary>
public sealed class EditorHistory
{
    /// <summary>Steps kept; the oldest go first.</summary>
    public const int Depth = 200;

    private readonly List<Zorbel_Stct_levelData> _undo = new();
    private readonly List<Zorbel_Stct_levelData> _redo = new();

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Remembers <paramref name="before"/>, the record as it was before a change.</summary>
    public void Record(in Zorbel_Stct_levelData before)
    {
        _undo.Add(before);
        if (_undo.Count > Depth) _undo.RemoveAt(0);
        _redo.Clear();
    }

    /// <summary>The record to go back to from <paramref name="current"/>, or null when there is none.</summary>
    public Zorbel_Stct_levelData? Undo(in Zorbel_Stct_levelData current) => Move(_undo, _redo, current);

    /// <summary>The record an undo left, or null.</summary>
    public Zorbel_Stct_levelData? Redo(in Zorbel_Stct_levelData current) => Move(_redo, _undo, current);

    private static Zorbel_Stct_levelData? Move(List<Zorbel_Stct_levelData> from, List<Zorbel_Stct_levelData> to, in Zorbel_Stct_levelData current)
    {
        if (from.Count == 0) return null;
        var target = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(current);
        return target;
    }
}
