/*
 * Compares the text under GameDatas and in the C# sources with the character map of the game's
 * font. Sources lists the files, one test case each; the test reads a file, reduces C# code to its
 * literals, and MissingGlyphs returns the code points without a glyph. A failure names the file
 * and each missing character.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Hospital.Desktop.Tests;

/// <summary>A character the font lacks is drawn as nothing, so every text the game can show is checked.</summary>
public sealed partial class GlyphCoverageTests
{
    /// <summary>
    /// Lazy, so the font file is parsed once and shared by the test cases.
    /// </summary>
    private static readonly Lazy<FontCoverage> coverage = new(() => FontCoverage.Read(File.ReadAllBytes(FontLibrary.DefaultPath)));

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder to the first parent that holds Hospital.sln.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hospital.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests do not run inside the repository.");
    }

    /// <summary>Every table and text resource, and every string literal of the game's code.</summary>
    public static TheoryData<string> Sources()
    {
        var data = new TheoryData<string>();
        string root = RepositoryRoot();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Hospital", "GameDatas"), "*", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(root, file));
        // Build output under obj and bin is left out, so only source files are checked; sorting
        // keeps the case order stable.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
                     .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
                     .Order())
            data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_character_the_game_can_show_has_a_glyph(string relativePath)
    {
        string text = File.ReadAllText(Path.Combine(RepositoryRoot(), relativePath), Encoding.UTF8);
        string shown = relativePath.EndsWith(".cs", StringComparison.Ordinal) ? string.Concat(StringLiterals(text)) : text;
        var missing = MissingGlyphs(shown);
        Assert.True(missing.Count == 0,
            $"{relativePath}: no glyph for " + string.Join(" ", missing.Select(c => $"'{char.ConvertFromUtf32(c)}' U+{c:X4}")));
    }

    /// <summary>
    /// The last two cases must be reported as missing: they show that the check can fail at all.
    /// </summary>
    [Theory]
    [InlineData("第1年1月1日\r\n时间暂停中…", true)]
    [InlineData("资金声望医院（三级特等）：确  定", true)]
    [InlineData("\U0001F600", false)]
    [InlineData("\u0F00", false)]
    public void The_character_map_tells_drawn_characters_from_missing_ones(string text, bool allDrawn)
    {
        Assert.Equal(allDrawn, MissingGlyphs(text).Count == 0);
    }

    private static List<int> MissingGlyphs(string text)
    {
        // A set, so a character used many times is reported once, in code point order.
        var missing = new SortedSet<int>();
        // A surrogate pair is one character in two chars: U+1F600 moves the index by 2. An
        // unpaired surrogate makes ConvertToUtf32 throw.
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int cp = char.ConvertToUtf32(text, i);
            if (cp < 0x20 || cp == 0x7F || cp == 0xFEFF) continue; // line breaks and controls are not drawn
            if (!coverage.Value.HasGlyph(cp)) missing.Add(cp);
        }
        return missing.ToList();
    }

    /// <summary>The contents of the string literals of a C# file (regular, verbatim and raw, without escapes resolved).</summary>
    private static IEnumerable<string> StringLiterals(string code)
    {
        foreach (Match m in Literal().Matches(code))
            yield return m.Groups["body"].Value;
    }

    /// <summary>
    /// The second alternative consumes character literals whole, and the lookbehind stops a quote
    /// right after an apostrophe from opening a string; otherwise '"' would shift the pairing of
    /// the quotes that follow. Both alternatives fill the group "body", so character literals are
    /// checked too.
    /// </summary>
    [GeneratedRegex("""(?<!')(?:@|\$@|@\$|\$)?"(?<body>(?:[^"\\\r\n]|\\.)*)"|'(?<body>[^'\\\r\n]|\\.)'""")]
    private static partial Regex Literal();
}
