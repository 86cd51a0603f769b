namespace Zorbel.Framework;

/// <summary>Outcome of a cloud-save download, as the game's callback receives it.</summary>
public enum TamselSDKGetArchivesStatue
{
    SUCCESS = 0,
    FAIL = 1,
    ISNULL = 2,
    ISLOCK = 3,
    UPLOCAL = 4,
}
