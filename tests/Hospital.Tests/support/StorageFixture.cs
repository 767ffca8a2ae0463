namespace Hospital.Tests;

/// <summary>
/// A hospital fixture for the storage tests: the small disease and device tables, and a trusted clock
/// that reads a fixed time, so stored creation and upgrade times can be compared.
/// </summary>
internal sealed class StorageFixture : HospitalFixture
{
    public static readonly DateTime Now = new(2026, 3, 14, 15, 9, 26);

    public FakePlatform Platform { get; } = new();

    private readonly ArchiveTableFixture tables;
    private readonly IPlatform savedPlatform = GameDatas.platform;
    private readonly DateTime savedServerTime = GameDatas.serverDateTime;
    private readonly long savedStartUp = GameDatas.startUpTime;

    public StorageFixture(int saveId = 0) : base(saveId)
    {
        // After the base fixture's tables, and taken away before them.
        tables = new ArchiveTableFixture();
        GameDatas.platform = Platform;
        GameDatas.SetServerDateTime(Now);
    }

    /// <summary>Lets the trusted clock move on.</summary>
    public void AdvanceClock(TimeSpan time) => Platform.UptimeMilliseconds += (long)time.TotalMilliseconds;

    public override void Dispose()
    {
        tables.Dispose();
        base.Dispose();
        GameDatas.platform = savedPlatform;
        GameDatas.serverDateTime = savedServerTime;
        GameDatas.startUpTime = savedStartUp;
    }
}
