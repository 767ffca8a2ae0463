using System.Text;

namespace Hospital.Tests;

/// <summary>Reads the text resources exactly as the build copies them beside the test program.</summary>
internal static class ShippedText
{
    public static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string PathOf(string name) =>
        Path.Combine(AppContext.BaseDirectory, "Resources", name.Replace('/', Path.DirectorySeparatorChar));

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    public static string Read(string name) => StrictUtf8.GetString(ReadBytes(name));

    /// <summary>The records of a table: the text split on CRLF, empty records kept.</summary>
    public static string[] Records(string name) => Read(name).Split("\r\n");

    public static Encoding Gb2312()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        return Encoding.GetEncoding("gb2312", EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
    }
}
