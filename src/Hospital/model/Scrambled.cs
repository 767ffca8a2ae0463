using System.Globalization;

namespace Hospital;

/// <summary>
/// Numbers kept as scrambled digit strings so a save cannot be read or edited by eye. An empty string
/// is 0; anything else must unscramble to a number, and when it does not the error names the member so
/// the damaged part of a save can be found.
/// </summary>
public static class Scrambled
{
    public static string Write(int value) => CommonDefine.EnCrypt(value.ToString(CultureInfo.InvariantCulture));

    public static string Write(long value) => CommonDefine.EnCrypt(value.ToString(CultureInfo.InvariantCulture));

    public static string Write(float value) => CommonDefine.EnCrypt(value.ToString(CultureInfo.InvariantCulture));

    public static int ReadInt(string scrambled, string member) =>
        Read(scrambled, member, static t => int.Parse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));

    public static long ReadLong(string scrambled, string member) =>
        Read(scrambled, member, static t => long.Parse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));

    public static float ReadFloat(string scrambled, string member) =>
        Read(scrambled, member, static t => float.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture));

    private static T Read<T>(string scrambled, string member, Func<string, T> parse) where T : struct
    {
        if (string.IsNullOrEmpty(scrambled)) return default;
        string text;
        try
        {
            text = CommonDefine.DeCrypt(scrambled);
        }
        catch (FormatException e)
        {
            throw new ScrambledValueException(member, e.Message, e);
        }
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new ScrambledValueException(member, $"解开后的“{text}”不是数值", e);
        }
    }
}

/// <summary>A scrambled member whose text does not unscramble to a number.</summary>
public sealed class ScrambledValueException : FormatException
{
    public string Member { get; }

    public ScrambledValueException(string member, string detail, Exception inner)
        : base($"数据项 {member} 已损坏：{detail}", inner)
    {
        Member = member;
    }
}
