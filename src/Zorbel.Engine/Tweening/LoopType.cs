namespace Zorbel.Engine.Tweening;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType : byte
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,
    /// <summary>Plays backward to the start, then forward again (back and forth).</summary>
    Yoyo,
}
