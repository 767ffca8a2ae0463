namespace Hospital.Server.Tests;

/// <summary>A clock the test moves by hand, in a zone eight hours east of UTC, like the game's players.</summary>
public sealed class TestClock : TimeProvider
{
    private static readonly TimeZoneInfo zone =
        TimeZoneInfo.CreateCustomTimeZone("test+08", TimeSpan.FromHours(8), "test+08", "test+08");

    public DateTimeOffset UtcNow { get; set; } = new(2026, 12, 1, 4, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override TimeZoneInfo LocalTimeZone => zone;

    /// <summary>The wall-clock time the service shows games now.</summary>
    public DateTime LocalNow => UtcNow.UtcDateTime.AddHours(8);

    public void Advance(TimeSpan by) => UtcNow += by;
}
