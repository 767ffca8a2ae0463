/*
 * Runs StartupWork on folders prepared to fail and checks the StartupFailure that
 * AwaitSettingsAndStore throws. Begin starts the work, the await reports the failure, and
 * CloseStore is called even after a stopped start. GameDatas is static and also serves the
 * fixture's game, so a failed start must leave it alone.
 */
namespace Hospital.Desktop.Tests;

/// <summary>The start's steps on worker threads stop the start with the same messages and exit codes as before.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupWorkTests
{
    private readonly GameFixture fixture;

    public StartupWorkTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    private string NewFolder(string name)
    {
        // The GUID keeps the folders apart, and they go when the fixture deletes DataDir.
        string dir = Path.Combine(fixture.DataDir, name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void Broken_settings_stop_the_start_with_exit_code_3_and_leave_no_store_behind()
    {
        string dir = NewFolder("broken-settings");
        File.WriteAllText(Path.Combine(dir, BuildSettings.FileName), "{ 不是 JSON");
        var work = StartupWork.Begin(new DesktopOptions(), dir);
        var failure = Assert.Throws<StartupFailure>(() => work.AwaitSettingsAndStore());
        Assert.Equal(3, failure.ExitCode);
        Assert.Contains(BuildSettings.FileName, failure.Message);
        Assert.False(File.Exists(Path.Combine(dir, SqliteKeyValueStore.FileName)));
        work.CloseStore();
    }

    [Fact]
    public void A_store_another_game_holds_stops_the_start_with_exit_code_4()
    {
        string dir = NewFolder("store-in-use");
        // Stays open until the test ends, so the store is already taken when the work tries to
        // open it.
        using var other = SqliteKeyValueStore.OpenInFolder(dir);
        var shared = GameDatas.store;
        var work = StartupWork.Begin(new DesktopOptions(), dir);
        var failure = Assert.Throws<StartupFailure>(() => work.AwaitSettingsAndStore());
        Assert.Equal(4, failure.ExitCode);
        Assert.IsType<StoreInUseException>(failure.InnerException);
        // Nothing was handed to the game: its store and its tables are as they were.
        Assert.Same(shared, GameDatas.store);
        // Read without waiting: the task has to be canceled by the time the await above has
        // thrown.
        Assert.True(work.GameData!.IsCanceled);
        work.CloseStore();
    }
}
