/*
 * Lays diseases out as a plain-text terminal table, a heading and then one row per disease by
 * ascending unlockId, with Pad lining the columns up by display width rather than character count.
 */
using System.Globalization;
using System.Text;

namespace Hospital.Sim;

/// <summary>All diseases in unlock order, one line each, to read the progression the tables make.</summary>
public static class DiseaseTableReport
{
    public static string Write(IEnumerable<DiseaseData> diseases)
    {
        var text = new StringBuilder();
        // These widths (4, 6, 4, 16, 10) must match the rows below, or the headings drift off
        // their columns.
        text.AppendLine($"{Pad("解锁", 4, right: true)}  {Pad("科室", 6)}  {Pad("等级", 4, right: true)}  {Pad("病名", 16)}  {Pad("解锁声望", 10, right: true)}");
        foreach (var d in diseases.OrderBy(d => d.unlockId))
        {
            text.Append(Pad(d.unlockId.ToString(CultureInfo.InvariantCulture), 4, right: true)).Append("  ")
                .Append(Pad(CommonDefine.GetEnumDescription(d.department), 6)).Append("  ")
                .Append(Pad(d.diseaseLevel.ToString(CultureInfo.InvariantCulture), 4, right: true)).Append("  ")
                .Append(Pad(d.diseaseName, 16)).Append("  ")
                .Append(Pad(CommonDefine.NumberToString(d.unlockPrestige), 10, right: true)).AppendLine();
        }
        return text.ToString();
    }

    // Chinese characters take two columns of a terminal.
    private static int Width(string text) => text.Sum(c => c >= '\u2E80' ? 2 : 1);

    private static string Pad(string text, int width, bool right = false)
    {
        // Text wider than its column gets no fill and is not cut, so it pushes its row right. 病名
        // takes 4 columns, so at width 16 it gets 12 spaces.
        string fill = new(' ', Math.Max(0, width - Width(text)));
        return right ? fill + text : text + fill;
    }
}
