/*
 * Parse walks the arguments as name and value pairs over a set of defaults, then checks the limits
 * that need the finished values. Number and Positive turn text into integers for it. A refusal is
 * an ArgumentException whose message names the option or value at fault.
 */
using System.Globalization;

namespace Hospital.Sim;

/// <summary>The options of <c>play</c>, read from the command line; a bad option is refused with what was wrong.</summary>
public sealed record PlayOptions(int Archives, int Years, string Strategy, int Seed, string OutputFolder)
{
    public const string Usage =
        "用法：Hospital.Sim play [--archives N] [--years N] [--strategy careful|greedy|idle] [--seed N] [--out 文件夹]\r\n" +
        "  --archives  存档个数，默认 20\r\n" +
        "  --years     每个存档模拟的医院年数，默认 30\r\n" +
        "  --strategy  策略：careful（稳健）、greedy（激进，超前扩建和招聘）、idle（开局后什么都不做），默认 careful\r\n" +
        "  --seed      第一个存档的随机种子，其后的存档依次加一，默认 1；同样的种子重放同样的游戏\r\n" +
        "  --out       报告（CSV 和 PNG 图表）写入的文件夹，默认 sim-report/策略名\r\n" +
        "Hospital.Sim --print-diseases   按解锁顺序列出所有病种";

    /// <summary>
    /// Expects the arguments after the command word, since "play" itself would be refused as an
    /// unknown option. A repeated option keeps its last value.
    /// </summary>
    public static PlayOptions Parse(IReadOnlyList<string> args)
    {
        int archives = 20, years = 30, seed = 1;
        string strategy = "careful";
        string? output = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Moves the loop's own index onto the value, so the loop's i++ lands on the next name:
            // for "--years 5" at 0 and 1, i goes on to 2. A following option name is taken as the
            // value too.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"选项 {name} 后面缺少取值。");
            switch (name)
            {
                case "--archives": archives = Positive(name, Value()); break;
                case "--years": years = Positive(name, Value()); break;
                case "--seed": seed = Number(name, Value()); break;
                case "--strategy": strategy = Value(); break;
                case "--out": output = Value(); break;
                default: throw new ArgumentException($"不认识的选项“{name}”。");
            }
        }
        if (years > 200) throw new ArgumentException("--years 最多 200 年。");
        // Sim.Strategy names the type, because plain Strategy here means the record's string
        // property.
        if (!Sim.Strategy.Names.Contains(strategy))
            throw new ArgumentException($"没有名为“{strategy}”的策略，可选：{string.Join("、", Sim.Strategy.Names)}。");
        return new PlayOptions(archives, years, strategy, seed, output ?? Path.Combine("sim-report", strategy));
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces, so a seed may be negative; "1.5" and numbers beyond
    /// the int range are refused.
    /// </summary>
    private static int Number(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new ArgumentException($"选项 {name} 的取值“{text}”不是整数。");

    private static int Positive(string name, string text)
    {
        int n = Number(name, text);
        return n > 0 ? n : throw new ArgumentException($"选项 {name} 的取值必须大于 0。");
    }
}
