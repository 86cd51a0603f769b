namespace Zorbel.Content;

/// <summary>One row of the game's sound table: volume, the shortest time between two starts, and whether it is rotation music.</summary>
public readonly record struct SoundTableEntry(string Name, float Volume, float Interval, bool IsMusic = false);
