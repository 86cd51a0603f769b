namespace Zorbel.Framework;

/// <summary>The units <see cref="TamselSDK_TimeTool.DateFloatFromNow"/> answers in.</summary>
public enum TamselSDK_TimeUnit
{
    year = 0,
    month = 1,
    day = 2,
    hour = 3,
    minute = 4,
    second = 5,
}
