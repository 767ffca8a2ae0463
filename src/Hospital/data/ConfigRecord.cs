using System.Globalization;

namespace Hospital;

/// <summary>
/// One record of a configuration resource: its comma-separated fields and where it came from, so that every
/// field that does not parse is reported with the resource, the record and the column.
/// </summary>
internal sealed class ConfigRecord
{
    public string Resource { get; }
    /// <summary>Counted from 1.</summary>
    public int Number { get; }
    public string[] Fields { get; }

    public ConfigRecord(string resource, int number, string[] fields)
    {
        Resource = resource;
        Number = number;
        Fields = fields;
    }

    public GameDataException Fault(string problem, Exception? inner = null) => new(Resource, Number, problem, inner);

    public string Text(int column) => Fields[column];

    public int Int(int column, string what) =>
        int.TryParse(Fields[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw NotA(column, what, "整数");

    public long Long(int column, string what) =>
        long.TryParse(Fields[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            ? value
            : throw NotA(column, what, "整数");

    public float Float(int column, string what) =>
        float.TryParse(Fields[column], DecimalStyle, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw NotA(column, what, "小数");

    public double Double(int column, string what) =>
        double.TryParse(Fields[column], DecimalStyle, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : throw NotA(column, what, "小数");

    /// <summary>A whole number of percent, as a fraction: 85 is 0.85.</summary>
    public float PercentFloat(int column, string what) => Int(column, what) / 100f;

    /// <summary>A whole number of percent, as a fraction in double precision.</summary>
    public double PercentDouble(int column, string what) => Int(column, what) / 100.0;

    /// <summary>An enumeration constant by its number, or also by its name where the table allows it.</summary>
    public T Enum<T>(int column, string what, bool byNameToo = false) where T : struct, Enum
    {
        string field = Fields[column];
        if (int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            if (number >= byte.MinValue && number <= byte.MaxValue)
            {
                var value = (T)System.Enum.ToObject(typeof(T), (byte)number);
                if (System.Enum.IsDefined(value)) return value;
            }
            throw Fault($"第 {column + 1} 列（{what}）的“{field}”不是 {typeof(T).Name} 的取值。");
        }
        if (byNameToo && field.Length > 0 && char.IsLetter(field[0]) && char.IsLetterOrDigit(field[^1])
            && System.Enum.TryParse(field, ignoreCase: false, out T named) && System.Enum.IsDefined(named))
            return named;
        throw Fault($"第 {column + 1} 列（{what}）的“{field}”不是 {typeof(T).Name} 的{(byNameToo ? "名称或取值" : "取值")}。");
    }

    // Plain decimals only: no exponent, no grouping, no surrounding spaces.
    private const NumberStyles DecimalStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    private GameDataException NotA(int column, string what, string kind) =>
        Fault($"第 {column + 1} 列（{what}）的“{Fields[column]}”不是{kind}。");
}
