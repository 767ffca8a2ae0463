/*
 * Checks which hospitals the social list returns and in what order, running the same facts on
 * SQLite and PostgreSQL through the two nested classes. Each fact starts its own service, fills it
 * through UploadAsync and then asks for the list as one save id. Upload order matters: the helper
 * moves the clock after each upload, so a later call means a more recently active hospital.
 */
namespace Hospital.Server.Tests;

/// <summary>Which other hospitals the social list shows.</summary>
public abstract class SocialTests(Backend backend) : BackendTests(backend)
{
    public sealed class OnSqlite() : SocialTests(new SqliteBackend());
    public sealed class OnPostgres() : SocialTests(new PostgresBackend());

    /// <summary>
    /// The three minutes added after each upload give each hospital a distinct activity time,
    /// without which the expected orders could tie. An empty userId becomes "U" plus the save id,
    /// so "FAR" belongs to "UFAR".
    /// </summary>
    private static async Task UploadAsync(ServiceHarness service, string saveId, enHospitalLevelType level, string userId = "")
    {
        await service.Client.UploadAsync(Hospitals.Upload(saveId, userId.Length > 0 ? userId : "U" + saveId, "医院" + saveId, level));
        service.Clock.Advance(TimeSpan.FromMinutes(3));
    }

    [SkippableFact]
    public async Task The_list_holds_the_nearest_grades_most_recently_active_first()
    {
        var service = await StartAsync();
        await UploadAsync(service, "ME", enHospitalLevelType.ErJiJiaDeng, "MYSELF");
        // Ten hospitals within one grade of the asker, the asker's own second archive among them...
        string[] near = { "N1", "N2", "N3", "N4", "N5", "N6", "N7", "N8", "N9" };
        // The grades rotate by i % 3 (N1, N4 and N7 share the first), so the expected order can
        // only come from recency, not from grade.
        var levels = new[] { enHospitalLevelType.ErJiYiDeng, enHospitalLevelType.ErJiJiaDeng, enHospitalLevelType.SanJiBingDeng };
        for (int i = 0; i < near.Length; i++) await UploadAsync(service, near[i], levels[i % 3]);
        await UploadAsync(service, "MINE2", enHospitalLevelType.ErJiJiaDeng, "MYSELF");
        // ...and, more recently active still, hospitals far below.
        foreach (string far in new[] { "F1", "F2", "F3" }) await UploadAsync(service, far, enHospitalLevelType.YiJiBingDeng);

        var list = await service.Client.SocialListAsync("MYSELF", "ME");

        // MINE2 is listed although it shares the asker's user id, while ME is not: the asker is
        // left out by save id, not by user.
        Assert.Equal(new[] { "MINE2", "N9", "N8", "N7", "N6", "N5", "N4", "N3", "N2", "N1" }, list.Select(h => h.saveId));
        Assert.Equal(ServerCommonDefine.SocialHospitalCount, list.Count);
    }

    [SkippableFact]
    public async Task A_small_population_is_listed_whole_without_the_asker()
    {
        var service = await StartAsync();
        await UploadAsync(service, "FAR", enHospitalLevelType.YiJiBingDeng);
        await UploadAsync(service, "TOP", enHospitalLevelType.SanJiTeDeng);
        await UploadAsync(service, "ME", enHospitalLevelType.ErJiBingDeng);

        var list = await service.Client.SocialListAsync("UME", "ME");

        Assert.Equal(new[] { "TOP", "FAR" }, list.Select(h => h.saveId));
    }

    [SkippableFact]
    public async Task A_hospital_that_never_uploaded_is_shown_the_hospitals_nearest_the_lowest_grade()
    {
        var service = await StartAsync();
        await UploadAsync(service, "LOW", enHospitalLevelType.YiJiYiDeng);
        // Together with LOW this stores one hospital more than the list holds. LOW is the oldest,
        // so picking by recency alone would drop it; its grade keeps it in, and its age puts it
        // last.
        for (int i = 0; i < ServerCommonDefine.SocialHospitalCount; i++) await UploadAsync(service, "HIGH" + i, enHospitalLevelType.SanJiTeDeng);

        var list = await service.Client.SocialListAsync("UNEW", "NEW");

        Assert.Equal("LOW", list.Last().saveId);
        Assert.Equal(ServerCommonDefine.SocialHospitalCount, list.Count);
    }
}
