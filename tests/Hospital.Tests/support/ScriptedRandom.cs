using ServerCommonDll;

namespace Hospital.Tests;

/// <summary>Replaces the random source with a script of draws for the life of the object.</summary>
internal sealed class ScriptedRandom : IDisposable
{
    private readonly Queue<int> draws;

    public ScriptedRandom(params int[] draws)
    {
        this.draws = new Queue<int>(draws);
        ServerCommonDefine.RandomSource = Take;
    }

    public int Remaining => draws.Count;

    /// <summary>The next scripted draw, checked against the range the rules asked for.</summary>
    public int Take(int min, int max)
    {
        if (draws.Count == 0) throw new InvalidOperationException($"The script ran out of draws (asked for {min}..{max}).");
        int value = draws.Dequeue();
        if (value < min || value > max) throw new InvalidOperationException($"Scripted draw {value} is outside {min}..{max}.");
        return value;
    }

    public void Dispose() => ServerCommonDefine.RandomSource = null;
}
