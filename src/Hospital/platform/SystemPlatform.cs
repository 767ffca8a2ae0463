using System.Diagnostics;

namespace Hospital;

/// <summary>The plain .NET view of the device: machine-derived id, monotonic uptime, local clock.</summary>
public sealed class SystemPlatform : IPlatform
{
    public string DeviceId { get; } = MakeDeviceId();

    public long UptimeMilliseconds => Environment.TickCount64;

    public DateTime LocalNow => DateTime.Now;

    public void OpenUrl(string url)
    {
        // Only real web addresses are opened, so a setting can never launch a local program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return;
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            using var process = Process.Start(new ProcessStartInfo(opener) { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No browser opener on this machine: nothing to open with, and nothing the player can do.
        }
    }

    /// <summary>A desktop build sold outside an app store has no rating prompt to show.</summary>
    public void RequestAppRating() { }

    private static string MakeDeviceId()
    {
        foreach (string path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(path)) return File.ReadAllText(path).Trim();
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return Environment.MachineName + "/" + Environment.UserName;
    }
}
