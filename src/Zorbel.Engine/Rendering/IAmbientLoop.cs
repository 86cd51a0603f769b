namespace Zorbel.Engine.Rendering;

/// <summary>
/// An element that plays a loop of its own for as long as it is shown (an idle animation with
/// rests between its moves): its drawing never settles, so once it has been on screen a while it
/// counts as restless motion however its moves are spaced.
/// </summary>
public interface IAmbientLoop
{
    /// <summary>True while the element repeats a loop with nothing queued after it.</summary>
    bool LoopsForever { get; }
}
