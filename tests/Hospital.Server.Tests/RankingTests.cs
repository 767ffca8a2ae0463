/*
 * Tests the ranking boards, one per hospital grade, on a SQLite and a PostgreSQL backend.
 * RiseAsync uploads a hospital twice so that its grade changes on a chosen hospital day, then
 * moves the test clock on; Board reads the order of save ids from the reply. Two times are in
 * play: the hospital day of the rise decides the place, while the service's clock settles ties and
 * ages entries out.
 */
namespace Hospital.Server.Tests;

/// <summary>The per-grade boards of upgrade speed and the places the service reports.</summary>
public abstract class RankingTests(Backend backend) : BackendTests(backend)
{
    public sealed class OnSqlite() : RankingTests(new SqliteBackend());
    public sealed class OnPostgres() : RankingTests(new PostgresBackend());

    private const enHospitalLevelType Grade = enHospitalLevelType.YiJiJiaDeng;

    /// <summary>Uploads a hospital first at the lowest grade, then risen to the grade on the given day.</summary>
    private static async Task RiseAsync(ServiceHarness service, string saveId, int day, enHospitalLevelType grade = Grade)
    {
        await service.Client.UploadAsync(Hospitals.Upload(saveId, "U" + saveId, "医院" + saveId, gameTime: day - 1));
        await service.Client.UploadAsync(Hospitals.Upload(saveId, "U" + saveId, "医院" + saveId, grade, day));
        // Gives successive rises different clock times; without the step, equal days would have no
        // earlier rise to decide between them.
        service.Clock.Advance(TimeSpan.FromMinutes(1));
    }

    private static List<string> Board(GetRankingDatasResponse rankings, enHospitalLevelType grade = Grade) =>
        rankings.rankDatas[grade].Select(r => r.saveId).ToList();

    [SkippableFact]
    public async Task The_fewest_hospital_days_lead_and_an_earlier_rise_wins_a_tie()
    {
        var service = await StartAsync();
        await RiseAsync(service, "S300", 300);
        await RiseAsync(service, "S120", 120);
        await RiseAsync(service, "T200", 200);
        await RiseAsync(service, "L200", 200);
        // Another grade, so this hospital must show up on its own board and not at the end of the
        // first.
        await RiseAsync(service, "S500", 500, enHospitalLevelType.ErJiBingDeng);

        var rankings = await service.Client.RankingsAsync("UL200", "L200");

        // T200 and L200 both took 200 days, and T200 rose a minute sooner. The uploads came in
        // another order, so the order here is the result of sorting.
        Assert.Equal(new[] { "S120", "T200", "L200", "S300" }, Board(rankings));
        Assert.Equal(new[] { "S500" }, Board(rankings, enHospitalLevelType.ErJiBingDeng));
        Assert.Equal(new Dictionary<enHospitalLevelType, int> { [Grade] = 3 }, rankings.selfRankingDatas);
        Assert.Equal(200, rankings.rankDatas[Grade][1].upgrandTime);
    }

    [SkippableFact]
    public async Task A_rise_counts_once_and_leaves_the_board_after_the_ranking_window()
    {
        var service = await StartAsync();
        await RiseAsync(service, "OLD", 100);
        // Staying at the grade for many more days does not move the rise.
        await service.Client.UploadAsync(Hospitals.Upload("OLD", "UOLD", "医院OLD", Grade, 900));
        Assert.Equal(100, (await service.Client.RankingsAsync("UOLD", "OLD")).rankDatas[Grade].Single().upgrandTime);

        // OLD rose at T and the clock stood at T plus 1 minute. This brings it to T plus the
        // window less 1 minute, NEW rises there, and the helper adds the last minute. OLD is then
        // exactly one window old and still listed; 2 minutes more take it off.
        service.Clock.Advance(TimeSpan.FromDays(ServerCommonDefine.RankingDataSaveDays) - TimeSpan.FromMinutes(2));
        await RiseAsync(service, "NEW", 400);
        Assert.Equal(new[] { "OLD", "NEW" }, Board(await service.Client.RankingsAsync("UNEW", "NEW")));

        service.Clock.Advance(TimeSpan.FromMinutes(2));
        var later = await service.Client.RankingsAsync("UOLD", "OLD");
        Assert.Equal(new[] { "NEW" }, Board(later));
        Assert.Empty(later.selfRankingDatas);
    }

    [SkippableFact]
    public async Task A_board_lists_the_ranking_count_and_a_place_below_it_is_no_place()
    {
        var service = await StartAsync();
        // H1 takes 101 days, H2 102 and so on, so the last hospital falls just off the board.
        for (int i = 1; i <= ServerCommonDefine.RankingCount + 1; i++)
            await RiseAsync(service, "H" + i, 100 + i);

        var rankings = await service.Client.RankingsAsync("UH1", "H1");
        Assert.Equal(Enumerable.Range(1, ServerCommonDefine.RankingCount).Select(i => "H" + i), Board(rankings));
        Assert.Equal(1, rankings.selfRankingDatas[Grade]);
        // H51 is one place too low when RankingCount is 50, so a new count needs new ids here.
        Assert.Empty((await service.Client.RankingsAsync("UH51", "H51")).selfRankingDatas);

        var last = Hospitals.Upload("H51", "UH51", "医院H51", Grade, 200);
        last.isGetSelfRanking = true;
        Assert.Empty((await service.Client.UploadAsync(last)).selfRankings);
    }

    [SkippableFact]
    public async Task An_upload_that_asks_for_its_places_gets_them_and_one_that_does_not_gets_none()
    {
        var service = await StartAsync();
        // FAST goes from the lowest grade straight to the top one, so it has no rise at the grade
        // between.
        await RiseAsync(service, "FAST", 800, enHospitalLevelType.SanJiTeDeng);
        await service.Client.UploadAsync(Hospitals.Upload("SLOW", "USLOW", "慢慢医院", enHospitalLevelType.SanJiJiaDeng, 1000));

        var top = Hospitals.Upload("SLOW", "USLOW", "慢慢医院", enHospitalLevelType.SanJiTeDeng, 1200);
        Assert.Empty((await service.Client.UploadAsync(top)).selfRankings);
        // The same record goes out again with just the flag changed, so the flag alone brings the
        // places.
        top.isGetSelfRanking = true;
        var asked = await service.Client.UploadAsync(top);

        // SLOW is second to FAST at the top, 1200 days against 800, yet first at the grade FAST
        // skipped.
        Assert.Equal(new Dictionary<enHospitalLevelType, int> { [enHospitalLevelType.SanJiTeDeng] = 2, [enHospitalLevelType.SanJiJiaDeng] = 1 },
            asked.selfRankings);
    }
}
