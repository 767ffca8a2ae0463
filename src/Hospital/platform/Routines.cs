using System.Collections;

namespace Hospital;

/// <summary>
/// The resumable routines of the game (clock, uploads, animations), stepped once per frame on the game
/// thread. A timed wait carries the frame's overshoot into the next wait, so a 0.34 s day lasts 0.34 s
/// on average whatever the frame rate.
/// </summary>
public static class Routines
{
    private static readonly List<RoutineHandle> running = new();

    /// <summary>Starts the routine and runs it up to its first yield at once, as an engine would.</summary>
    public static RoutineHandle Start(object owner, IEnumerator routine)
    {
        var handle = new RoutineHandle(owner, routine);
        running.Add(handle);
        Step(handle, 0);
        return handle;
    }

    public static void Stop(RoutineHandle? handle)
    {
        if (handle is null) return;
        handle.IsRunning = false;
        running.Remove(handle);
    }

    public static void StopAll(object owner)
    {
        foreach (var handle in running.Where(h => h.Owner == owner).ToList()) Stop(handle);
    }

    /// <summary>Forgets every routine (leaving an archive, or between tests).</summary>
    public static void Clear()
    {
        foreach (var handle in running) handle.IsRunning = false;
        running.Clear();
    }

    public static int Count => running.Count;

    /// <summary>Advances every routine by one frame of the given length.</summary>
    public static void Update(float deltaSeconds)
    {
        // Routines started during this frame wait for the next one, like an engine's.
        foreach (var handle in running.ToArray())
        {
            if (!handle.IsRunning) continue;
            if (handle.WaitsForTime)
            {
                handle.Remaining -= deltaSeconds;
                if (handle.Remaining > 0) continue;
            }
            Step(handle, handle.WaitsForTime ? -handle.Remaining : 0);
        }
    }

    /// <summary>Resumes the routine; a wait that was overshot by <paramref name="overshoot"/> is that much shorter.</summary>
    private static void Step(RoutineHandle handle, double overshoot)
    {
        while (true)
        {
            bool more;
            try
            {
                more = handle.Body.MoveNext();
            }
            catch
            {
                Stop(handle);
                throw;
            }
            if (!handle.IsRunning) return; // it stopped itself
            if (!more)
            {
                Stop(handle);
                return;
            }
            switch (handle.Body.Current)
            {
                case Wait wait:
                    handle.WaitsForTime = true;
                    handle.Remaining = wait.Duration - overshoot;
                    if (handle.Remaining > 0) return;
                    overshoot = -handle.Remaining; // a long frame may cover several short waits
                    continue;
                default:
                    handle.WaitsForTime = false;
                    handle.Remaining = 0;
                    return;
            }
        }
    }
}
