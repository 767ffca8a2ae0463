/*
 * Exercises hiring an employee away from a stored hospital, through signed requests to a running
 * service. The nested classes hand a SQLite or a PostgreSQL backend to the abstract class, so the
 * inherited tests run on both. A test uploads the hospital SRC, sends hire requests for its staff,
 * and then checks the answers, the stored hires or what the old hospital is told at its next
 * upload. A recorded hire must hold against later hirers and later uploads alike.
 */
namespace Hospital.Server.Tests;

/// <summary>Hiring employees away: who can go, that they go once, and how their old hospital is told.</summary>
public abstract class EngageTests(Backend backend) : BackendTests(backend)
{
    public sealed class OnSqlite() : EngageTests(new SqliteBackend());
    public sealed class OnPostgres() : EngageTests(new PostgresBackend());

    private static readonly string Hopper = Hospitals.StaffJson(11, enStaffType.Doctor, enStaffEmotion.JobHopping, "张跳槽");
    private static readonly string Loyal = Hospitals.StaffJson(12, enStaffType.Doctor, enStaffEmotion.Struggle, "李忠诚");
    private static readonly string Nurse = Hospitals.StaffJson(13, enStaffType.Nurse, enStaffEmotion.JobHopping, "赵护士");

    /// <summary>
    /// Save and user stay the same from call to call, so a second upload replaces the staff of one
    /// hospital instead of adding another.
    /// </summary>
    private static UploadHospitalDataRequest Source(params string[] staff) => Hospitals.Upload("SRC", "USRC", "原医院", staff: staff);

    /// <summary>
    /// Employee 12 is found but does not want to leave, which has its own answer. 99 is unknown,
    /// and 13 is a nurse asked for as a doctor: id and type must both match. A hospital that was
    /// not uploaded also answers NoStaff and raises no error.
    /// </summary>
    [SkippableTheory]
    [InlineData("SRC", 11, enStaffType.Doctor, enEngageStaffResult.Success)]
    [InlineData("SRC", 12, enStaffType.Doctor, enEngageStaffResult.NoJobHopping)]
    [InlineData("SRC", 99, enStaffType.Doctor, enEngageStaffResult.NoStaff)]
    [InlineData("SRC", 13, enStaffType.Doctor, enEngageStaffResult.NoStaff)]
    [InlineData("NOBODY", 11, enStaffType.Doctor, enEngageStaffResult.NoStaff)]
    public async Task Only_a_job_hopping_employee_of_the_stored_snapshot_can_be_hired(string saveId, int staffId, enStaffType type, enEngageStaffResult expected)
    {
        var service = await StartAsync();
        await service.Client.UploadAsync(Source(Hopper, Loyal, Nurse));

        Assert.Equal(expected, await service.Client.EngageAsync(saveId, staffId, type, "挖角医院"));

        var hires = await service.StoredHiresAsync(saveId);
        Assert.Equal(expected == enEngageStaffResult.Success ? 1 : 0, hires.Count);
    }

    [SkippableFact]
    public async Task A_second_hire_of_the_same_employee_gets_no_staff()
    {
        var service = await StartAsync();
        await service.Client.UploadAsync(Source(Hopper, Nurse));

        Assert.Equal(enEngageStaffResult.Success, await service.Client.EngageAsync("SRC", 11, enStaffType.Doctor, "第一医院"));
        Assert.Equal(enEngageStaffResult.NoStaff, await service.Client.EngageAsync("SRC", 11, enStaffType.Doctor, "第二医院"));

        // The later hirer must not overwrite the name of the first.
        Assert.Equal(new Dictionary<int, string> { [11] = "第一医院" }, await service.StoredHiresAsync("SRC"));
    }

    [SkippableFact]
    public async Task A_hospital_that_re_uploads_a_hired_employee_does_not_get_it_back_and_keeps_being_told()
    {
        var service = await StartAsync();
        await service.Client.UploadAsync(Source(Hopper, Loyal));
        Assert.Equal(enEngageStaffResult.Success, await service.Client.EngageAsync("SRC", 11, enStaffType.Doctor, "挖角医院"));

        // The reply to this upload is lost; the next one says it again.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var reply = await service.Client.UploadAsync(Source(Hopper, Loyal));
            Assert.Equal(new Dictionary<int, string> { [11] = "挖角医院" }, reply.employedStaffIdList);
            Assert.Equal(new[] { Loyal }, (await service.Client.StaffAsync("SRC", enStaffType.Doctor)).staffStringList);
            // Employee 11 was the one job hopper here, so with it held back the hospital no longer
            // counts as having any.
            Assert.False((await service.Client.SocialListAsync("UOTHER", "OTHER")).Single().isJobHopping);
        }

        // An upload without employee 11 shows that the game has applied the hire, so the notice
        // stops.
        var applied = await service.Client.UploadAsync(Source(Loyal));
        Assert.Empty(applied.employedStaffIdList);
        // Even a stale copy of the archive that still holds the employee cannot bring it back.
        await service.Client.UploadAsync(Source(Hopper, Loyal));
        Assert.Equal(new[] { Loyal }, (await service.Client.StaffAsync("SRC", enStaffType.Doctor)).staffStringList);
        Assert.Equal(enEngageStaffResult.NoStaff, await service.Client.EngageAsync("SRC", 11, enStaffType.Doctor, "又一医院"));
    }

    [SkippableFact]
    public async Task Two_service_processes_over_one_database_hire_an_employee_once()
    {
        string database = await NewDatabaseAsync();
        var clock = new TestClock();
        // Both services share one database and one clock but no memory, so a lock inside one
        // process could not make this test pass.
        var east = await StartAsync(database, clock);
        var west = await StartAsync(database, clock);
        await east.Client.UploadAsync(Source(Hopper, Nurse));
        // West lists what east stored, which proves the shared database before the race starts.
        Assert.Single(await west.Client.SocialListAsync("UOTHER", "OTHER"));

        // ToList starts all eight calls before any is awaited; even numbers go to east and odd
        // ones to west.
        var attempts = Enumerable.Range(0, 8)
            .Select(i => (i % 2 == 0 ? east : west).Client.EngageAsync("SRC", 11, enStaffType.Doctor, "医院" + i))
            .ToList();
        var results = await Task.WhenAll(attempts);

        Assert.Single(results, r => r == enEngageStaffResult.Success);
        // One success and seven NoStaff make up all eight, so no loser ended in another result.
        Assert.Equal(7, results.Count(r => r == enEngageStaffResult.NoStaff));
        var reply = await west.Client.UploadAsync(Source(Hopper, Nurse));
        Assert.Single(reply.employedStaffIdList);
    }
}
