using System.Runtime.CompilerServices;

namespace Hospital.Sim.Tests;

internal static class SimTestSetup
{
    /// <summary>The shipped build settings carry the keys that the scrambled hospital figures need.</summary>
    [ModuleInitializer]
    internal static void ApplyShippedSettings() => BuildSettings.LoadShipped().Apply();
}
