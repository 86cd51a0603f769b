namespace Zorbel.LevelGenerator;

/// <summary>One generated level as it goes into its file.</summary>
internal sealed record LevelRecord(int Level, string Data, int Num, int[] Array, int[] Rec, bool IsBoss);
