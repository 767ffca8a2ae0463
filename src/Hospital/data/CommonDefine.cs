using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using ServerCommonDll;

namespace Hospital;

/// <summary>
/// Small functions every rule uses. Digests, draws, time stamps and scrambling forward to
/// <see cref="ServerCommonDefine"/> so the game and the service can never disagree on them.
/// </summary>
public static class CommonDefine
{
    public const char splitChar = ',';
    public const string LineString = "\r\n";
    public const string DateTimeFormat = "yyyy/MM/dd HH:mm:ss";
    public const int MaxShuLiang = 99999;

    public static string MD5Code(string text) => ServerCommonDefine.MD5Code(text);

    public static int RandomInt(int min, int max) => ServerCommonDefine.RandomInt(min, max);

    public static bool RandomHit(double rate) => ServerCommonDefine.RandomHit(rate);

    public static int RandomHit(double[] rates) => ServerCommonDefine.RandomHit(rates);

    public static string XOR(string source, string key) => ServerCommonDefine.XOR(source, key);

    public static string EnCrypt(string source) => ServerCommonDefine.EnCrypt(source);

    public static string DeCrypt(string digits) => ServerCommonDefine.DeCrypt(digits);

    public static string CryptKey => ServerCommonDefine.CryptKey;

    public static DateTime GetTime(long seconds) => ServerCommonDefine.GetTime(seconds);

    public static long GetTimeStamp(DateTime time) => ServerCommonDefine.GetTimeStamp(time);

    // ---- numbers ----

    /// <summary>Grouped decimal text: 1234567 → "1,234,567", -1000 → "-1,000".</summary>
    public static string NumberToString(long n)
    {
        // |long.MinValue| does not fit a long; go through decimal digits of the unsigned magnitude.
        ulong magnitude = n < 0 ? (ulong)(-(n + 1)) + 1 : (ulong)n;
        string digits = magnitude.ToString(CultureInfo.InvariantCulture);
        var text = new System.Text.StringBuilder(digits.Length + digits.Length / 3 + 1);
        if (n < 0) text.Append('-');
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(',');
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    /// <summary>Grouped text with at most two decimals: 1234.5 → "1,234.5", -0.126 → "-0.13".</summary>
    public static string NumberToString(double x)
    {
        double rounded = Math.Round(x, 2, MidpointRounding.ToEven);
        double magnitude = Math.Abs(rounded);
        double whole = Math.Truncate(magnitude);
        double fraction = Math.Round(magnitude - whole, 2, MidpointRounding.ToEven);
        string text = NumberToString((long)whole);
        if (fraction != 0)
        {
            if (fraction >= 1) // 0.995 rounds up into the next whole number
                text = NumberToString((long)whole + 1);
            else
                text += fraction.ToString("R", CultureInfo.InvariantCulture).Substring(1);
        }
        return rounded < 0 ? "-" + text : text;
    }

    /// <summary>The short form of the main screen: full up to 99,999, then 万, above 999,999,999 亿.</summary>
    public static string NumberToString2(long n)
    {
        if (n <= MaxShuLiang) return NumberToString(n);
        if (n > 999_999_999) return NumberToString(n / 100_000_000) + "亿";
        return NumberToString(n / 10_000) + "万";
    }

    public static string IntToString(int number, int len) =>
        number.ToString(CultureInfo.InvariantCulture).PadLeft(len, '0');

    /// <summary>Hours, minutes and seconds joined by colons: 3725 → "01:02:05".</summary>
    public static string TimeToString(double seconds)
    {
        int hours = (int)(seconds / 3600);
        double rest = seconds - hours * 3600.0;
        int minutes = (int)(rest / 60);
        int secs = (int)(rest - minutes * 60.0);
        return IntToString(hours, 2) + ":" + IntToString(minutes, 2) + ":" + IntToString(secs, 2);
    }

    // ---- enumerations ----

    private static readonly Dictionary<Enum, string> descriptionCache = new();

    /// <summary>The display text attached to the constant, or its name where it has none.</summary>
    public static string GetEnumDescription(Enum value)
    {
        lock (descriptionCache)
        {
            if (descriptionCache.TryGetValue(value, out var cached)) return cached;
            string name = value.ToString();
            FieldInfo? field = value.GetType().GetField(name, BindingFlags.Public | BindingFlags.Static);
            string text = field?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
            descriptionCache[value] = text;
            return text;
        }
    }
}
