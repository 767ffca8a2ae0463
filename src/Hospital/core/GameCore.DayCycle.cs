namespace Hospital;

public static partial class GameCore
{
    /// <summary>One hospital day. Called only by the clock routine.</summary>
    public static void DoNewDay()
    {
        var hospital = Hospital;
        hospital.hospitalTime += 1;
        SaveHospitalTimeGroup(hospital);
        gameView.RefreshHospitalTime();

        DoEventTimer();
    }

    /// <summary>
    /// The day's event checks in their fixed order; the first that raises an event ends the chain,
    /// so a day raises at most one.
    /// </summary>
    private static readonly Func<bool>[] dayEventChecks =
    {
        FixedTimer,
    };

    public static void DoEventTimer()
    {
        foreach (var check in dayEventChecks)
            if (check()) return;
    }
}
