namespace Hospital.Sim;

/// <summary>
/// The player's buttons, for a bot: each member calls the one operation of the rules that the panel's
/// button calls, and notes what was asked and whether the rules agreed. The bot has no other way to change
/// the hospital, so it plays by the same rules, prices and refusals as a person.
/// </summary>
public sealed class HospitalActions
{
    private readonly List<ActionRecord> records = new();

    public IReadOnlyList<ActionRecord> Records => records;

    private static PlayerDatas Hospital =>
        GameDatas.playerDatas ?? throw new InvalidOperationException("No hospital is open.");

    private bool Note(string name, bool succeeded)
    {
        records.Add(new ActionRecord(Hospital.hospitalTime, name, succeeded));
        return succeeded;
    }
}
