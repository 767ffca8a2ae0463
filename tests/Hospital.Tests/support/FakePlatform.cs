/*
 * Supplies platform values that change only when a test sets them, and records opened addresses
 * and rating requests without acting on them.
 */
namespace Hospital.Tests;

internal sealed class FakePlatform : IPlatform
{
    public string DeviceId { get; set; } = "device-1";
    public long UptimeMilliseconds { get; set; }
    public DateTime LocalNow { get; set; } = new(2026, 1, 1);
    public List<string> OpenedUrls { get; } = new();
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public int AppRatingRequests { get; private set; }
    public void RequestAppRating() => AppRatingRequests++;
}
