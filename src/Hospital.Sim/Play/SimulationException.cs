namespace Hospital.Sim;

/// <summary>The rules left the game where a player could not go on (a dialog that never ends, an event with no dialog).</summary>
public sealed class SimulationException : Exception
{
    public SimulationException(string message) : base(message) { }
}
