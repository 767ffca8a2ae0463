namespace ServerCommonDll;

/// <summary>The snapshot of one hospital that the game uploads regularly.</summary>
public class UploadHospitalDataRequest : WebDataBase
{
    public string userId = "";
    public string saveId = "";
    public string hospitalName = "";
    public DateTime createDateTime;
    public int gameTime;
    public enHospitalLevelType hospitalLevel;
    public DateTime lastUpgradeDateTime;
    public List<string> staffStringList = new();
    public List<string> diseaseStringList = new();
    public Dictionary<int, float> devicePromoteCureRates = new();
    public float archiveScoreDiagnoseRate;
    public float archiveScoreCureRate;
    public Dictionary<int, int> otherUseEnergys = new();
    public long totalIncome;
    public long totalExpend;
    public long balanceFund;
    public long hospitalPrestige;
    public int completeAdCount;
    public int adRewardCount;
    /// <summary>Never sent by the game; the service keeps the hospital's last activity here.</summary>
    public DateTime lastDateTime;
    public bool isGetSelfRanking;
    public DateTime firstCreateArchiveDateTime;
    public int sumArchiveScore;
    public int useArchiveScore;
    public string channelId = "";
}
