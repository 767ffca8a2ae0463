namespace ServerCommonDll;

public class UploadHospitalDataResponse : WebDataBase
{
    /// <summary>Staff id → the name of the hospital that hired that employee away.</summary>
    public Dictionary<int, string> employedStaffIdList = new();
    /// <summary>The hospital's place in the ranking of each grade.</summary>
    public Dictionary<enHospitalLevelType, int> selfRankings = new();
}

public class GetSocialHospitalDatasResponse : WebDataBase
{
    public List<SocialHospitalResponseData> socialHospitalDataList = new();
}

public class SocialHospitalResponseData
{
    public string saveId = "";
    public string hospitalName = "";
    public DateTime createDateTime;
    public int gameTime;
    public enHospitalLevelType hospitalLevel;
    public DateTime lastDateTime;
    public bool isJobHopping;
}

/// <summary>Another hospital's employees of one kind, with what is needed to rate them in their own hospital.</summary>
public class SocialHospitalStaffDataResponse : WebDataBase
{
    public string saveId = "";
    public bool isJobHopping;
    public enStaffType staffType;
    public List<string> staffStringList = new();
    public List<string> diseaseStringList = new();
    public Dictionary<int, float> devicePromoteCureRates = new();
    public float archiveScoreDiagnoseRate;
    public float archiveScoreCureRate;
    public Dictionary<int, int> otherUseEnergys = new();
}

public class GetRankingDatasResponse : WebDataBase
{
    /// <summary>Best first.</summary>
    public Dictionary<enHospitalLevelType, List<RankingData>> rankDatas = new();
    public Dictionary<enHospitalLevelType, int> selfRankingDatas = new();
}

public class RankingData
{
    public string saveId = "";
    public string hospitalName = "";
    /// <summary>The hospital day on which the grade was reached.</summary>
    public int upgrandTime;
    public DateTime upgrandDateTime;

    public RankingData() { }

    public RankingData(string saveId, string hospitalName, int upgrandTime, DateTime upgrandDateTime)
    {
        this.saveId = saveId;
        this.hospitalName = hospitalName;
        this.upgrandTime = upgrandTime;
        this.upgrandDateTime = upgrandDateTime;
    }
}

public class EngageStaffResponse : WebDataBase
{
    public int staffId;
    public enStaffType staffType;
    public enEngageStaffResult engageStaffResult;
}

public class NeedUpdateVersionResponse : WebDataBase
{
    public string updateLogString = "";
}
