namespace Hospital;

/// <summary>A started routine; stop it through <see cref="Routines.Stop"/>.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(object owner, System.Collections.IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public object Owner { get; }
    internal System.Collections.IEnumerator Body { get; }
    /// <summary>Seconds still to wait before the next step; 0 means "next frame".</summary>
    internal double Remaining { get; set; }
    internal bool WaitsForTime { get; set; }
    public bool IsRunning { get; internal set; } = true;
}
