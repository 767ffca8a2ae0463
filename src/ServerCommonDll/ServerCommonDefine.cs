using System.Security.Cryptography;
using System.Text;

namespace ServerCommonDll;

/// <summary>
/// Functions the game and the service must compute identically: digests, draws, time stamps and the
/// scrambling of stored numbers. The game's CommonDefine forwards here so there is one copy of each.
/// </summary>
public static partial class ServerCommonDefine
{
    private static string? cryptKey;
    private static string? md5Key;

    /// <summary>16 printable ASCII characters; changing it makes every existing save unreadable.</summary>
    public static string CryptKey
    {
        get => cryptKey ?? throw new InvalidOperationException("CryptKey has not been configured from the build settings.");
        set
        {
            if (value is null || value.Length != 16 || value.Any(c => c < 0x20 || c > 0x7E))
                throw new ArgumentException("CryptKey must be 16 printable ASCII characters.");
            cryptKey = value;
        }
    }

    /// <summary>The signing salt shared with the service: 32 uppercase hexadecimal digits.</summary>
    public static string Md5Key
    {
        get => md5Key ?? throw new InvalidOperationException("Md5Key has not been configured from the build settings.");
        set
        {
            if (value is null || value.Length != 32 || value.Any(c => !Uri.IsHexDigit(c) || char.IsLower(c)))
                throw new ArgumentException("Md5Key must be 32 uppercase hexadecimal digits.");
            md5Key = value;
        }
    }

    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static string MD5Code(string text)
    {
        byte[] hash = MD5.HashData(Encoding.UTF8.GetBytes(text));
        return Convert.ToHexString(hash);
    }

    // ---- random draws ----

    /// <summary>
    /// Where draws come from. Null means the real thing: a fresh generator per draw, seeded from a new GUID,
    /// so no sequence can be replayed. Tests put a scripted source here.
    /// </summary>
    public static Func<int, int, int>? RandomSource { get; set; }

    /// <summary>A uniform integer from min to max, both included.</summary>
    public static int RandomInt(int min, int max)
    {
        if (max < min) throw new ArgumentOutOfRangeException(nameof(max), $"RandomInt({min}, {max}): max is below min.");
        if (RandomSource is { } source) return source(min, max);
        var random = new Random(Guid.NewGuid().GetHashCode());
        return (int)random.NextInt64(min, (long)max + 1);
    }

    public static bool RandomHit(double rate)
    {
        int r = RandomInt(1, 1000000);
        return rate * 1000000 >= r;
    }

    /// <summary>Picks an index with the given chances; what the rates leave over falls to index 0.</summary>
    public static int RandomHit(double[] rates)
    {
        int r = RandomInt(1, 1000000);
        long bound = 0;
        for (int i = 0; i < rates.Length; i++)
        {
            double x = rates[i] * 1000000 + bound;
            if (r <= x) return i;
            bound = (long)x;
        }
        return 0;
    }

    // ---- time stamps (no time-zone conversion on purpose: both sides use the values as they stand) ----

    public static DateTime GetTime(long seconds) => UnixEpoch.AddSeconds(seconds);

    public static long GetTimeStamp(DateTime time)
    {
        double seconds = (DateTime.SpecifyKind(time, DateTimeKind.Unspecified) - UnixEpoch).TotalSeconds;
        return (long)Math.Round(seconds, MidpointRounding.ToEven);
    }

    // ---- scrambling of stored numbers ----

    public static string XOR(string source, string key)
    {
        byte[] keyBytes = Encoding.Unicode.GetBytes(key);
        byte[] bytes = Encoding.UTF8.GetBytes(source);
        if (keyBytes.Length == 0) return source;
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= keyBytes[i % keyBytes.Length];
        return Encoding.UTF8.GetString(bytes);
    }

    public static string EnCrypt(string source)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(XOR(source, CryptKey));
        var text = new StringBuilder(bytes.Length * 3);
        foreach (byte b in bytes) text.Append(b.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>
    /// Undoes <see cref="EnCrypt"/>. A length that is not a multiple of three gives the empty string;
    /// a group that is not three digits from 000 to 255 is a format error.
    /// </summary>
    public static string DeCrypt(string digits)
    {
        if (digits.Length % 3 != 0) return string.Empty;
        var bytes = new byte[digits.Length / 3];
        for (int i = 0; i < bytes.Length; i++)
        {
            int value = 0;
            for (int j = 0; j < 3; j++)
            {
                char c = digits[i * 3 + j];
                if (c < '0' || c > '9')
                    throw new FormatException($"Scrambled text has a non-digit group at position {i * 3}.");
                value = value * 10 + (c - '0');
            }
            if (value > 255)
                throw new FormatException($"Scrambled text has the group {value} above 255 at position {i * 3}.");
            bytes[i] = (byte)value;
        }
        return XOR(Encoding.UTF8.GetString(bytes), CryptKey);
    }
}
