using static Hospital.GameDataLoader;

namespace Hospital.Tests;

/// <summary>
/// A small but complete set of configuration tables in memory, and a clean way to load them: every test
/// that loads tables points the loader at its own resources and gets the shipped ones back afterwards.
/// </summary>
internal sealed class GameDataFixture : IDisposable
{
    public List<string> Log { get; } = new();

    private readonly IResources savedResources = GameDatas.resources;
    private readonly List<string> savedWords = GameDatas.pingBiCiList;
    private readonly Action<string> savedLog = GameCore.log;

    public GameDataFixture()
    {
        GameCore.log = Log.Add;
    }

    public void Load(IResources resources)
    {
        GameDatas.resources = resources;
        GameDatas.LoadGameDatas();
    }

    public GameDataException LoadFails(IResources resources) => Assert.Throws<GameDataException>(() => Load(resources));

    public void Dispose()
    {
        GameDatas.resources = savedResources;
        GameDatas.pingBiCiList = savedWords;
        GameCore.log = savedLog;
    }

    /// <summary>
    /// Three diseases whose unlock increments are 50, 30 and 9,950 in unlock order (ids 1, 3, 2), two stories
    /// with a stray step of a story that does not exist, and the smallest tables of everything else.
    /// </summary>
    public static MemoryResources Valid() => new MemoryResources()
        .With(BuildingDatas, "0,0,100000,0,3", "2,10,200000,0,5")
        .With(DiseaseDatas,
            "1,感冒,1,0,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100",
            "2,肺炎,2,2,1,7,50,70,3000,8,1,1,1,9950,1.25,30,20000,150",
            "3,阑尾炎,1,1,2,3,55,80,1500,5,1,1,0,30,2,25,15000,120")
        .With(DiseaseEventDatas, "11,1,1,读者甲,5000", "12,3,2,读者乙,8000")
        .With(DiseaseEventLineDatas, "11,1,0,第一步", "11,2,3,第二步", "99,1,0,无主的一步", "12,1,0,乙的一步")
        .With(ClinicalTitleEducationDatas, "1,BoShi,10,2,50", "1,3,5,3,30")
        .With(DeviceDatas, "1,心电监护仪,1,1")
        .With(BlackMarketDatas, "1,0.5", "2,0.25")
        .With(StaffAgeDatas, "20,0,100,90,80", "60,0.3,50,40,30")
        .With(DoctorTitleLineData, "1,3000,1000,10", "2,5000,2000,15")
        .With(NurseTitleLineData, "1,2500,800,10")
        .With(LaboratoryTitleLineDatas, "1,2800,900,10")
        .With(NurseTitleEducationDatas, "1,BenKe,10,2,50")
        .With(LaboratoryTitleEducationDatas, "1,4,10,2,40")
        .With(StaffEducationLineDatas, "1,18,0,1,1", "5,28,2,2,2")
        .With(HospitalLevelDatas, "0,0,0,0,0,0,0,0,0", "1,3,1,2,1,0,0,0,10000")
        .With(HospitalLevelPatientCountDatas, "0,1,0", "1,1,10")
        .With(ScaleDatas, "1,2,2,15,1", "7,40,40,60,20")
        .With(StaffNameDatas, "张伟", "李娜")
        .With(RecruitDatas, "0,0,0,0.5,0.3,0.2,0,0,0", "1,0,0,0,0,0.6,0.3,0.1,0")
        .With(ArchiveScoreLevelDatas, "1,10", "9,100")
        .With(ArchiveScoreRankingDatas, "1,50", "2,30")
        .With(ArchiveScoreDatas, "0,0.05", "1,0.1")
        .With(PingBiCiKu, "坏蛋,,笨蛋", "", "傻瓜", "");
}
