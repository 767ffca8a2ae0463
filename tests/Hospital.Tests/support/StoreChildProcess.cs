using System.Diagnostics;

namespace Hospital.Tests;

/// <summary>Starts the storage tests' second process (tests/Hospital.StoreChild) from the test output.</summary>
internal static class StoreChildProcess
{
    public static Process Start(string mode, string storePath)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Hospital.StoreChild.dll");
        // The dotnet CLI tells the processes it starts where it lives; outside it, the one on PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(storePath);
        return Process.Start(start) ?? throw new InvalidOperationException("the store child did not start");
    }
}
