namespace Zorbel.Platform;

/// <summary>What went wrong with the save, for the log and for the notice the player gets.</summary>
public enum SaveProblemKind
{
    /// <summary>The file was damaged or not ours: what could be read was kept, the file was moved aside.</summary>
    Damaged,
    /// <summary>The write-ahead log was damaged: the database kept what came before the damage; a copy of both was made.</summary>
    LogDamaged,
    /// <summary>Some values could not be read and were left out; a copy of the file was made.</summary>
    ValuesSkipped,
    /// <summary>The file was written by a newer version of the game: read, never written.</summary>
    NewerVersion,
    /// <summary>The file cannot be opened or written right now (disk full, I/O error, no access): memory only, retried.</summary>
    Unavailable,
}

/// <summary>
/// One problem with the save: its kind, where a copy or the moved file went, details for the log,
/// how many values it concerns, and for a file that cannot be used the short name of why
/// (see <see cref="SaveFailure.Why"/>).
/// </summary>
public sealed record SaveProblem(SaveProblemKind Kind, string? BackupPath, string Detail, int Count = 0, string Why = "");
