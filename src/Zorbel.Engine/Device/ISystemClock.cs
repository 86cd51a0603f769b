namespace Zorbel.Engine.Device;

/// <summary>The wall clock and time zone, for calendar logic (check-in days, time stamps) only.</summary>
public interface ISystemClock
{
    DateTimeOffset UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
    DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, TimeZone);
}

public sealed class RealSystemClock : ISystemClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}

/// <summary>A wall clock set by hand for tests.</summary>
public sealed class FixedSystemClock(DateTimeOffset utcNow, TimeZoneInfo? zone = null) : ISystemClock
{
    public DateTimeOffset UtcNow { get; set; } = utcNow;
    public TimeZoneInfo TimeZone { get; set; } = zone ?? TimeZoneInfo.Utc;
    public void Advance(TimeSpan span) => UtcNow += span;
}
