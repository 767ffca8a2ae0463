using System.Runtime.CompilerServices;

namespace Hospital.Sim.Tests;

internal static class SimTestSetup
{
    /// <summary>The shipped build settings and tables: the simulator plays the game as it ships.</summary>
    [ModuleInitializer]
    internal static void LoadShippedGame()
    {
        BuildSettings.LoadShipped().Apply();
        GameDatas.LoadGameDatas();
    }
}
