using System.Runtime.CompilerServices;

namespace Hospital.Tests;

internal static class TestSetup
{
    /// <summary>The shipped build settings carry the keys that scrambling and signing need.</summary>
    [ModuleInitializer]
    internal static void ApplyShippedSettings() => BuildSettings.LoadShipped().Apply();
}
