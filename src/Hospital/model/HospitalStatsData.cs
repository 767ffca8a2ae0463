using System.Text.Json.Serialization;

namespace Hospital;

/// <summary>Running statistics of one archive.</summary>
public partial class HospitalStatsData
{
    /// <summary>Scrambled income of the current month so far (see <see cref="monthlyIncome"/>).</summary>
    public string monthlyIncome_ = "";
    /// <summary>Profits of the most recent three months, oldest first.</summary>
    public List<long> recentMonthlyProfitList = new();
    /// <summary>All fund increases since the archive began, counting the starting fund.</summary>
    public long totalIncome = 1_000_000;
    /// <summary>All fund decreases since the archive began, as a positive sum.</summary>
    public long totalExpend;
    /// <summary>Kept for the upload format; stays 0.</summary>
    public int completeAdCount;
    public int adRewardCount;
    /// <summary>Grades whose ranking reward has been granted.</summary>
    public List<enHospitalLevelType> haveGetRankingArchiveScoreLevelList = new();
    /// <summary>Real-world time of the last grade upgrade; not set before the first.</summary>
    public DateTime lastUpgradeDateTime = DateTime.MinValue;

    [JsonIgnore]
    public long monthlyIncome
    {
        get => Scrambled.ReadLong(monthlyIncome_, nameof(monthlyIncome_));
        set => monthlyIncome_ = Scrambled.Write(value);
    }
}
