namespace Hospital;

/// <summary>The configuration tables read from the text resources at start-up; see <see cref="LoadGameDatas"/>.</summary>
public static partial class GameDatas
{
    /// <summary>Where the configuration comes from: the files shipped beside the program unless a host or test says otherwise.</summary>
    public static IResources resources = FileResources.Shipped();

    public static readonly Dictionary<enBuildingType, BuildingData> buildingDatas = new();

    /// <summary>Disease id → disease. File order is the order the department panels list them in.</summary>
    public static readonly Dictionary<int, DiseaseData> diseaseDatas = new();

    /// <summary>Disease id → star → the story told at that star.</summary>
    public static readonly Dictionary<int, Dictionary<int, DiseaseEventData>> diseaseEventDatas = new();

    public static readonly Dictionary<int, DiseaseEventData> diseaseEventDatasById = new();

    /// <summary>Staff type → title → education → title examination.</summary>
    public static readonly Dictionary<enStaffType, Dictionary<enStaffTitle, Dictionary<enEducation, TitleEducationData>>> staffTitleEducationDatas = new();

    public static readonly Dictionary<int, DeviceData> deviceDatas = new();

    /// <summary>Loaded and kept; nothing in the game offers black-market devices.</summary>
    public static readonly List<double> blackMarketDiscountRateList = new();

    /// <summary>Staff type → age bands (band 0 below band 1's age, then five years each, the last open-ended).</summary>
    public static readonly Dictionary<enStaffType, List<StaffAgeData>> staffAgeDatas = new();

    /// <summary>Staff type → title → pay and training.</summary>
    public static readonly Dictionary<enStaffType, Dictionary<enStaffTitle, TitleLineData>> staffTitleLineDatas = new();

    /// <summary>Staff type → education → age and title of a new recruit.</summary>
    public static readonly Dictionary<enStaffType, Dictionary<enEducation, EducationLineData>> staffEducationLineDatas = new();

    /// <summary>Grade → what reaching it requires.</summary>
    public static readonly Dictionary<enHospitalLevelType, HospitalLevelData> hospitalLevelDatas = new();

    /// <summary>Grade → disease level → extra share of daily patients.</summary>
    public static readonly Dictionary<enHospitalLevelType, Dictionary<int, float>> hospitalLevelPatientCounts = new();

    public static readonly Dictionary<enScale, ScaleData> scaleDatas = new();

    /// <summary>Names given to new candidates, in file order.</summary>
    public static readonly List<string> staffNameList = new();

    /// <summary>Channel → staff type → grade → education chances, exactly as shipped.</summary>
    public static readonly Dictionary<enRecruitType, Dictionary<enStaffType, Dictionary<enHospitalLevelType, RecruitData>>> recruitDatas_base = new();

    /// <summary>The copy recruitment draws from; the archive-score bonus rewrites its school part.</summary>
    public static readonly Dictionary<enRecruitType, Dictionary<enStaffType, Dictionary<enHospitalLevelType, RecruitData>>> recruitDatas_use = new();

    /// <summary>Grade → archive score for first reaching it (the top grade also carries the ranking rewards).</summary>
    public static readonly Dictionary<enHospitalLevelType, ArchiveScoreLevelData> archiveScoreLevelDatas = new();

    public static readonly Dictionary<enArchiveScoreType, ArchiveScoreData> archiveScoreDatas = new();
}
