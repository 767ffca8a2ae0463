namespace ServerCommonDll;

public class GetSocialHospitalDatasRequest : WebDataBase
{
    public string userId = "";
    public string saveId = "";
}

public class GetSocialHospitalStaffRequest : WebDataBase
{
    /// <summary>The other hospital's id.</summary>
    public string saveId = "";
    public enStaffType staffType;
}

public class GetRankingDatasRequest : WebDataBase
{
    public string userId = "";
    public string saveId = "";
}

public class EngageStaffRequest : WebDataBase
{
    /// <summary>The other hospital's id.</summary>
    public string saveId = "";
    public int staffId;
    public enStaffType staffType;
    /// <summary>The asking hospital's name (the spelling is part of the protocol).</summary>
    public string selftHospitalName = "";
}
