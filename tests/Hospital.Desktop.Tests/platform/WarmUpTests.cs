namespace Hospital.Desktop.Tests;

public sealed class WarmUpTests
{
    [Fact]
    public void Every_library_the_start_compiles_ahead_is_one_the_game_ships_with()
    {
        // A renamed or dropped library would silently leave its code to be compiled on the game thread.
        Assert.All(JitWarmUp.InterfaceAssemblies, name => Assert.NotNull(System.Reflection.Assembly.Load(name)));
    }

    [Fact]
    public void The_warm_up_reaches_the_records_a_hospital_day_stores()
    {
        var reached = JsonWarmUp.Prepare(JsonWarmUp.StoredRoots);
        Assert.Contains(typeof(RandomEventManager), reached);
        Assert.Contains(typeof(Doctor), reached);
        Assert.Contains(typeof(LaboratoryManager), reached);
        Assert.Contains(typeof(enEventType), reached);
    }
}
