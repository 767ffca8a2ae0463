using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;
using ServerCommonDll;

namespace Hospital.Desktop;

/// <summary>
/// The first time a kind of record is stored, the JSON serializer builds its description by reflection,
/// which took the first hospital day well over 100 ms. Building those descriptions for every stored record
/// on a worker thread, right after the first frame, keeps that off the days. It reads types only, never a
/// hospital, so it touches nothing the game thread uses; the serializer's cache is safe across threads.
/// </summary>
public static class JsonWarmUp
{
    /// <summary>The roots of everything the game stores: an archive's records and the global save.</summary>
    public static readonly Type[] StoredRoots = { typeof(PlayerDatas), typeof(GameSaveData) };

    public static Task StartInBackground() => Task.Run(() => Prepare(StoredRoots));

    /// <summary>Builds the serializer's description of each type and of every type reachable from it; returns them.</summary>
    public static IReadOnlySet<Type> Prepare(IEnumerable<Type> roots)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(roots);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (!seen.Add(type) || type.IsGenericTypeDefinition || type.ContainsGenericParameters) continue;
            JsonTypeInfo info;
            try
            {
                info = JsonConventions.Options.GetTypeInfo(type);
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                continue; // a type the game never stores on its own; the real save reports any real fault
            }
            // A converter's own tables (the names of an enumeration's values) are built on its first use.
            RuntimeHelpers.RunClassConstructor(info.Converter.GetType().TypeHandle);
            foreach (var property in info.Properties) pending.Push(property.PropertyType);
            if (info.ElementType is { } element) pending.Push(element);
            if (info.KeyType is { } key) pending.Push(key);
        }
        return seen;
    }
}
