/*
 * Checks the shipped staff names and blocked words against the rules the game relies on. The
 * constructor loads the word list into the static GameDatas.pingBiCiList, where GetPingBiCi looks
 * for matches, and Dispose restores the former list. Some tests read the raw bytes or records
 * through ShippedText, while others pass names to GetPingBiCi, which returns an empty string for
 * an accepted name and the offending text otherwise.
 */
using System.Text;

namespace Hospital.Tests;

/// <summary>
/// Lint rules over the shipped name pool and blocked-word list: what the game assumes of them, checked
/// on the files as they are copied beside the program.
/// </summary>
public class ContentLintTests : IDisposable
{
    private const string NamePool = "GameDatas/StaffNameDatas";
    private const string BlockedWords = "PingBiCiKu";

    // The characters that break the stored lists and the server form; the game always refuses them.
    private static readonly string[] AlwaysBlocked = [",", "*", "\r\n", " ", "&", "="];

    /// <summary>
    /// Taken by the initializer before the constructor body replaces the static list.
    /// </summary>
    private readonly List<string> savedWords = GameDatas.pingBiCiList;

    public ContentLintTests()
    {
        GameDatas.pingBiCiList = LoadBlockedWords();
    }

    public void Dispose() => GameDatas.pingBiCiList = savedWords;

    [Theory]
    [InlineData(NamePool)]
    [InlineData(BlockedWords)]
    public void File_is_plain_utf8_with_crlf_records_and_no_trailing_break(string name)
    {
        byte[] bytes = ShippedText.ReadBytes(name);
        Assert.NotEmpty(bytes);
        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..], $"{name} starts with a byte-order mark");
        string text = ShippedText.StrictUtf8.GetString(bytes);
        Assert.False(text.EndsWith('\n') || text.EndsWith('\r'), $"{name} ends with a line break");
        // Once the CRLF pairs are removed, any \r or \n left over is a lone break that does not
        // belong to a record separator.
        string withoutRecordBreaks = text.Replace("\r\n", "");
        Assert.DoesNotContain('\n', withoutRecordBreaks);
        Assert.DoesNotContain('\r', withoutRecordBreaks);
    }

    [Fact]
    public void Name_pool_holds_enough_distinct_names_for_a_big_hospital()
    {
        string[] names = ShippedText.Records(NamePool);
        string[] repeated = names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToArray();
        Assert.Empty(repeated);
        Assert.True(names.Length >= 1500, $"only {names.Length} names");
    }

    [Fact]
    public void Every_name_is_two_or_three_common_chinese_characters()
    {
        Encoding gb2312 = ShippedText.Gb2312();
        // Length counts UTF-16 units, which equals characters here because IsCjk admits no
        // surrogates. The GB2312 test then drops rare characters that lie inside the CJK range but
        // outside that set.
        string[] odd = ShippedText.Records(NamePool)
            .Where(n => n.Length is < 2 or > 3 || !n.All(IsCjk) || !EncodesIn(gb2312, n))
            .ToArray();
        Assert.Empty(odd);
    }

    [Fact]
    public void No_name_of_the_pool_is_refused_by_the_blocked_words()
    {
        // Refused names are listed with the word that matched, so a failure shows which of the two
        // files to look at.
        string[] refused = ShippedText.Records(NamePool)
            .Where(n => GameDatas.GetPingBiCi(n).Length > 0)
            .Select(n => $"{n} ({GameDatas.GetPingBiCi(n)})")
            .ToArray();
        Assert.Empty(refused);
    }

    [Theory]
    [InlineData("仁爱医院")]
    [InlineData("阳光社区医院")]
    [InlineData("第一人民医院")]
    [InlineData("第六十四人民医院")]
    [InlineData("市中心医院")]
    [InlineData("协和医院")]
    [InlineData("同仁医院")]
    [InlineData("妇幼保健院")]
    [InlineData("中西医结合医院")]
    [InlineData("长春中医药大学附属医院")]
    [InlineData("中山大学附属第一医院")]
    [InlineData("上海交通大学医学院附属瑞金医院")]
    [InlineData("中国人民解放军总医院")]
    [InlineData("红十字会医院")]
    [InlineData("社区卫生服务中心")]
    [InlineData("公安医院")]
    [InlineData("全科神经功能康复医院")]
    [InlineData("现代妇产医院")]
    [InlineData("东方肝胆外科医院")]
    [InlineData("江北区人民医院")]
    [InlineData("博爱儿童医院")]
    [InlineData("华西口腔医院")]
    [InlineData("天坛医院")]
    [InlineData("肿瘤防治中心")]
    [InlineData("和睦家医院")]
    [InlineData("小太阳诊所")]
    public void Ordinary_hospital_names_pass(string hospitalName)
    {
        Assert.Equal("", GameDatas.GetPingBiCi(hospitalName));
    }

    /// <summary>
    /// The last case is refused through the "*" in AlwaysBlocked, which is added to the words of
    /// the file.
    /// </summary>
    [Theory]
    [InlineData("傻逼医院")]
    [InlineData("法轮功医院")]
    [InlineData("卫健委直属医院")]
    [InlineData("毒品交易中心")]
    [InlineData("人民医院*")]
    public void Offensive_or_impersonating_names_are_refused(string hospitalName)
    {
        Assert.NotEqual("", GameDatas.GetPingBiCi(hospitalName));
    }

    [Fact]
    public void Blocked_word_list_is_long_distinct_and_free_of_common_single_characters()
    {
        // Counts the words of the file alone; the list in GameDatas also holds the separators,
        // which would blur the length and duplicate checks.
        List<string> fileWords = FileWords();
        Assert.True(fileWords.Count >= 100, $"only {fileWords.Count} words");
        Assert.Empty(fileWords.GroupBy(w => w).Where(g => g.Count() > 1).Select(g => g.Key));
        // A single character blocks every name that contains it, so it must be one no decent name uses.
        string[] names = ShippedText.Records(NamePool);
        // Longer words are left out because they need a whole sequence to match; the test over the
        // name pool covers those.
        string[] tooCommon = fileWords.Where(w => w.Length == 1 && names.Any(n => n.Contains(w))).ToArray();
        Assert.Empty(tooCommon);
    }

    private static bool IsCjk(char c) => c is >= '\u4E00' and <= '\u9FFF';

    /// <summary>
    /// Depends on an encoding whose fallback throws. One that substitutes a replacement character
    /// would raise nothing, and every text would pass.
    /// </summary>
    private static bool EncodesIn(Encoding encoding, string text)
    {
        try
        {
            encoding.GetBytes(text);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>
    /// A record may hold several words separated by commas. Empty fields are dropped because every
    /// string contains the empty string, so such a word would match any name.
    /// </summary>
    private static List<string> FileWords() =>
        ShippedText.Records(BlockedWords).SelectMany(r => r.Split(',')).Where(w => w.Length > 0).ToList();

    /// <summary>The blocked words as the game holds them: every non-empty field, then the separators.</summary>
    private static List<string> LoadBlockedWords() => [.. FileWords(), .. AlwaysBlocked];
}
