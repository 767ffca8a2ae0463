/*
 * Starts the embedded service on a fresh temporary folder and talks to it over real HTTP with a
 * signing client. An upload, a listing and the config page show that it works; the database file
 * is then looked for in the folder.
 */
namespace Hospital.Server.Tests;

/// <summary>The copy of the service a game starts in its own process for a player without a shared one.</summary>
public class EmbeddedServiceTests
{
    [Fact]
    public async Task It_listens_on_loopback_keeps_its_file_in_the_game_folder_and_signs_with_the_game_salt()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hospital-embedded-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The inner block disposes the service before the file is checked and the folder
            // deleted.
            await using (var service = await EmbeddedService.StartAsync(folder, ServiceHarness.Md5Key, new ServerConfigOptions { qqQun = "600999000" }))
            {
                Assert.True(service.BaseUrl.IsLoopback);
                Assert.NotEqual(0, service.BaseUrl.Port);
                using var http = new HttpClient { BaseAddress = service.BaseUrl };
                var client = new ProtocolClient(http, ServiceHarness.Md5Key);

                await client.UploadAsync(Hospitals.Upload("A1"));

                Assert.Single(await client.SocialListAsync("USERB", "B2"));
                Assert.Contains("600999000", await http.GetStringAsync("ServerConfig.txt"));
            }
            Assert.True(File.Exists(Path.Combine(folder, EmbeddedService.FileName)));
        }
        finally
        {
            // Pooled connections can keep the database file open, and on Windows an open file
            // makes the delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
