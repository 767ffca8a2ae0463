/*
 * Checks who owns a save id over time and what the store holds after an upload, on both databases.
 * Each fact uploads through the protocol client, moves the harness clock by hand to cross or stay
 * within LockSaveIdDays, and then reads the store directly instead of trusting the reply.
 */
using System.Net;

namespace Hospital.Server.Tests;

/// <summary>Who may upload a save id, and what the service keeps of an upload.</summary>
public abstract class UploadTests(Backend backend) : BackendTests(backend)
{
    public sealed class OnSqlite() : UploadTests(new SqliteBackend());
    public sealed class OnPostgres() : UploadTests(new PostgresBackend());

    [SkippableFact]
    public async Task A_save_id_stays_with_its_first_user_while_that_user_keeps_playing()
    {
        var service = await StartAsync();
        await service.Client.UploadAsync(Hospitals.Upload("A1", "OWNER", "仁心医院"));
        // The owner's second upload restarts the lock. The other user then comes 2 ×
        // (LockSaveIdDays − 1) days after the first upload but only LockSaveIdDays − 1 after the
        // second, so the refusal shows that the lock counts from the latest upload.
        service.Clock.Advance(TimeSpan.FromDays(ServerCommonDefine.LockSaveIdDays - 1));
        await service.Client.UploadAsync(Hospitals.Upload("A1", "OWNER", "仁心医院", gameTime: 400));

        service.Clock.Advance(TimeSpan.FromDays(ServerCommonDefine.LockSaveIdDays - 1));
        // Posted raw because UploadAsync fails the test on any status but 200, and here the 409
        // itself is what gets checked.
        using var refused = await service.Client.PostAsync(ProtocolClient.SignedForm(enRequestType.UploadHospitalData,
            Hospitals.Upload("A1", "THIEF", "冒名医院"), ServiceHarness.Md5Key));

        Assert.Equal(HttpStatusCode.Conflict, refused.StatusCode);
        var kept = (await service.StoredHospitalsAsync()).Single();
        Assert.Equal(("OWNER", "仁心医院", 400), (kept.UserId, kept.HospitalName, kept.GameTime));
        Assert.Contains(service.Logs.Messages, m => m.Contains("belongs to another user"));
    }

    [SkippableFact]
    public async Task A_save_id_left_alone_longer_than_the_lock_may_be_taken_up()
    {
        var service = await StartAsync();
        await service.Client.UploadAsync(Hospitals.Upload("A1", "OWNER", "仁心医院"));
        // One minute past the lock; the exact boundary is not exercised.
        service.Clock.Advance(TimeSpan.FromDays(ServerCommonDefine.LockSaveIdDays) + TimeSpan.FromMinutes(1));

        await service.Client.UploadAsync(Hospitals.Upload("A1", "HEIR", "新仁心医院"));

        var kept = (await service.StoredHospitalsAsync()).Single();
        Assert.Equal(("HEIR", "新仁心医院"), (kept.UserId, kept.HospitalName));
    }

    [SkippableFact]
    public async Task The_stored_snapshot_never_keeps_the_time_the_game_sent()
    {
        var service = await StartAsync();
        var upload = Hospitals.Upload("A1", staff: Hospitals.StaffJson(1, enStaffType.Doctor));
        upload.lastDateTime = new DateTime(2099, 12, 31);

        await service.Client.UploadAsync(upload);

        var stored = await service.StoredHospitalAsync("A1");
        var snapshot = JsonConventions.Deserialize<UploadHospitalDataRequest>(stored!.Snapshot);
        // The clock has not moved since the upload, so LocalNow is exactly the time the service
        // saw. The staff list, compared next, must come through unchanged.
        Assert.Equal(service.Clock.LocalNow, snapshot.lastDateTime);
        Assert.Equal(upload.staffStringList, snapshot.staffStringList);
    }
}
