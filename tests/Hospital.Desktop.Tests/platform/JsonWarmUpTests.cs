/*
 * Checks that Prepare, given only StoredRoots, also reaches the managers, the staff record and the
 * enum listed here.
 */
namespace Hospital.Desktop.Tests;

public sealed class JsonWarmUpTests
{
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
