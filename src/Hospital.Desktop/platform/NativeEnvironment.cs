using System.Runtime.InteropServices;

namespace Hospital.Desktop;

/// <summary>
/// Sets variables that native libraries (SDL, OpenAL) read. On Unix .NET keeps its own copy of the
/// environment, so a variable set only through <see cref="Environment"/> never reaches them.
/// </summary>
public static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Sets the variable unless it is already set (a value given from outside wins).</summary>
    public static void SetDefault(string name, string value)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))) return;
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows()) SetEnv(name, value, 0);
    }

    /// <summary>Draw without a window on screen and play no sound: screenshots, benchmarks and tests.</summary>
    public static void UseOffscreenDevices()
    {
        SetDefault("SDL_VIDEODRIVER", "offscreen");
        SetDefault("ALSOFT_DRIVERS", "null");
    }
}
