using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using ServerCommonDll;

namespace Hospital;

/// <summary>
/// What a record type's stored JSON is made of, reduced to values that can be copied and compared exactly:
/// whole numbers, flags, enumeration values, texts, dates (ticks and kind, which both reach the text),
/// floating-point numbers by their bits (0 and -0 are written differently), and maps of whole numbers in
/// the order they are written. A type with any other member, a member with a converter or a condition of
/// its own, or a serialization callback gets no shape: its records are always encoded afresh.
/// </summary>
internal sealed class RecordSnapshotShape
{
    private readonly Func<object, long>[] scalars;
    private readonly Func<object, string?>[] texts;
    private readonly Func<object, Dictionary<int, int>?>[] maps;

    private RecordSnapshotShape(Func<object, long>[] scalars, Func<object, string?>[] texts, Func<object, Dictionary<int, int>?>[] maps)
    {
        this.scalars = scalars;
        this.texts = texts;
        this.maps = maps;
    }

    private static readonly Dictionary<Type, RecordSnapshotShape?> shapes = new();

    /// <summary>The shape of <paramref name="type"/>'s stored members, or null when they cannot all be compared exactly.</summary>
    public static RecordSnapshotShape? For(Type type)
    {
        lock (shapes)
        {
            if (!shapes.TryGetValue(type, out var shape)) shapes[type] = shape = Build(type);
            return shape;
        }
    }

    public RecordSnapshot Capture(object record, RecordSnapshot? reuse)
    {
        var snapshot = reuse ?? new RecordSnapshot(scalars.Length, texts.Length, maps.Length);
        for (int i = 0; i < scalars.Length; i++) snapshot.scalars[i] = scalars[i](record);
        for (int i = 0; i < texts.Length; i++) snapshot.texts[i] = texts[i](record);
        for (int i = 0; i < maps.Length; i++) snapshot.maps[i].Capture(maps[i](record));
        return snapshot;
    }

    /// <summary>Whether the record's stored members still hold exactly what <paramref name="snapshot"/> captured.</summary>
    public bool Matches(object record, RecordSnapshot snapshot)
    {
        for (int i = 0; i < scalars.Length; i++)
            if (scalars[i](record) != snapshot.scalars[i]) return false;
        for (int i = 0; i < texts.Length; i++)
            if (!string.Equals(texts[i](record), snapshot.texts[i], StringComparison.Ordinal)) return false;
        for (int i = 0; i < maps.Length; i++)
            if (!snapshot.maps[i].Matches(maps[i](record))) return false;
        return true;
    }

    private static RecordSnapshotShape? Build(Type type)
    {
        var info = JsonConventions.Options.GetTypeInfo(type);
        if (info.Kind != JsonTypeInfoKind.Object || info.OnSerializing is not null || info.OnSerialized is not null) return null;
        var scalars = new List<Func<object, long>>();
        var texts = new List<Func<object, string?>>();
        var maps = new List<Func<object, Dictionary<int, int>?>>();
        foreach (var property in info.Properties)
        {
            if (property.AttributeProvider is not FieldInfo field || property.CustomConverter is not null || property.ShouldSerialize is not null) return null;
            var record = Expression.Parameter(typeof(object), "record");
            var value = Expression.Field(Expression.Convert(record, type), field);
            if (field.FieldType == typeof(string))
                texts.Add(Expression.Lambda<Func<object, string?>>(value, record).Compile());
            else if (field.FieldType == typeof(Dictionary<int, int>))
                maps.Add(Expression.Lambda<Func<object, Dictionary<int, int>?>>(value, record).Compile());
            else if (ScalarBits(value) is { } bits)
                foreach (var part in bits) scalars.Add(Expression.Lambda<Func<object, long>>(part, record).Compile());
            else
                return null;
        }
        return new RecordSnapshotShape(scalars.ToArray(), texts.ToArray(), maps.ToArray());
    }

    /// <summary>The member as whole numbers that are equal exactly when its written text is.</summary>
    private static Expression[]? ScalarBits(Expression value)
    {
        var type = value.Type;
        if (type.IsEnum) return new Expression[] { Expression.Convert(Expression.Convert(value, Enum.GetUnderlyingType(type)), typeof(long)) };
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
            return new Expression[] { Expression.Convert(value, typeof(long)) };
        if (type == typeof(bool)) return new Expression[] { Expression.Condition(value, Expression.Constant(1L), Expression.Constant(0L)) };
        if (type == typeof(float))
            return new Expression[] { Expression.Convert(Expression.Call(typeof(BitConverter), nameof(BitConverter.SingleToInt32Bits), null, value), typeof(long)) };
        if (type == typeof(double))
            return new Expression[] { Expression.Call(typeof(BitConverter), nameof(BitConverter.DoubleToInt64Bits), null, value) };
        if (type == typeof(DateTime))
            return new Expression[]
            {
                Expression.Property(value, nameof(DateTime.Ticks)),
                Expression.Convert(Expression.Property(value, nameof(DateTime.Kind)), typeof(long)),
            };
        return null;
    }
}

/// <summary>The stored members of one record as they were when its line was last encoded.</summary>
internal sealed class RecordSnapshot
{
    internal readonly long[] scalars;
    internal readonly string?[] texts;
    internal readonly MapSnapshot[] maps;

    public RecordSnapshot(int scalarCount, int textCount, int mapCount)
    {
        scalars = new long[scalarCount];
        texts = new string?[textCount];
        maps = new MapSnapshot[mapCount];
        for (int i = 0; i < mapCount; i++) maps[i] = new MapSnapshot();
    }
}

/// <summary>A map of whole numbers as its pairs in the order the map gives them, which is the order they are written.</summary>
internal sealed class MapSnapshot
{
    private bool isNull;
    private KeyValuePair<int, int>[] pairs = Array.Empty<KeyValuePair<int, int>>();
    private int count;

    public void Capture(Dictionary<int, int>? map)
    {
        isNull = map is null;
        count = map?.Count ?? 0;
        if (pairs.Length < count) pairs = new KeyValuePair<int, int>[count];
        if (map is null) return;
        int i = 0;
        foreach (var pair in map) pairs[i++] = pair;
    }

    public bool Matches(Dictionary<int, int>? map)
    {
        if (map is null || isNull) return map is null && isNull;
        if (map.Count != count) return false;
        int i = 0;
        foreach (var pair in map)
        {
            if (pair.Key != pairs[i].Key || pair.Value != pairs[i].Value) return false;
            i++;
        }
        return true;
    }
}
