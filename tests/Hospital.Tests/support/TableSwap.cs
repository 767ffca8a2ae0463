/*
 * Keeps one restore action per emptied table, each holding a copy of the earlier contents, and
 * runs them all on Dispose.
 */
namespace Hospital.Tests;

/// <summary>Empties game tables for a test and puts back what they held when disposed.</summary>
internal sealed class TableSwap : IDisposable
{
    private readonly List<Action> restores = new();

    public Dictionary<TKey, TValue> Empty<TKey, TValue>(Dictionary<TKey, TValue> table) where TKey : notnull
    {
        var saved = new Dictionary<TKey, TValue>(table);
        table.Clear();
        // The same table instance is refilled, so references to it stay valid. Restores run in the
        // order added, so empty a given table only once per swap.
        restores.Add(() =>
        {
            table.Clear();
            foreach (var (key, value) in saved) table[key] = value;
        });
        return table;
    }

    public List<T> Empty<T>(List<T> table)
    {
        var saved = new List<T>(table);
        table.Clear();
        restores.Add(() =>
        {
            table.Clear();
            table.AddRange(saved);
        });
        return table;
    }

    public void Dispose()
    {
        foreach (var restore in restores) restore();
    }
}
