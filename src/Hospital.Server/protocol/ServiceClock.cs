namespace Hospital.Server;

/// <summary>
/// The service's time. Stored times are UTC; what games are shown is the service's local wall-clock time
/// without a zone, the form the game uses unchanged as its trusted time.
/// </summary>
public sealed class ServiceClock
{
    private readonly TimeProvider time;

    public ServiceClock(TimeProvider time)
    {
        this.time = time;
    }

    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;

    public DateTime LocalNow => ToLocal(UtcNow);

    public DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), time.LocalTimeZone), DateTimeKind.Unspecified);
}
