namespace Bitewater.Engine.Tests;

/// <summary>A clock stopped at one moment, in UTC, so names dated by it are known in advance.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
