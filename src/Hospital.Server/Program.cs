/*
 * Runs the standalone service, preparing the schema before RunAsync begins to listen.
 */
namespace Hospital.Server;

public static class Program
{
    public static async Task Main(string[] args)
    {
        var app = HospitalService.Build(args);
        await HospitalService.PrepareAsync(app);
        await app.RunAsync();
    }
}
