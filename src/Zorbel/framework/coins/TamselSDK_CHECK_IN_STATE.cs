namespace Zorbel.Framework;

/// <summary>The state of one day of the check-in week.</summary>
public enum TamselSDK_CHECK_IN_STATE
{
    CHECKED = 0,

    /// <summary>The day that can be claimed now.</summary>
    CHECKING = 1,

    UN_CHECK = 2,
}
