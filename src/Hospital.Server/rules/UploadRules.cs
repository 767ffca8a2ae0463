namespace Hospital.Server;

/// <summary>
/// Storing a hospital's snapshot. The service, not the game, decides what is stored: it sets the time of
/// activity itself, keeps hired-away employees out, and keeps a save id with the user who first uploaded
/// it while that user is still playing.
/// </summary>
public sealed class UploadRules
{
    private readonly IHospitalStore store;
    private readonly ServiceClock clock;

    public UploadRules(IHospitalStore store, ServiceClock clock)
    {
        this.store = store;
        this.clock = clock;
    }

    /// <param name="staff">The upload's employees as the validator read them, in upload order.</param>
    public Task<UploadHospitalDataResponse> UploadAsync(UploadHospitalDataRequest upload, List<StaffEntry> staff, CancellationToken cancellationToken) =>
        store.WriteAsync(upload.saveId, async session =>
        {
            DateTime now = clock.UtcNow;
            var stored = await session.GetSummaryAsync(upload.saveId);
            if (stored is not null && stored.UserId != upload.userId
                && stored.LastUploadUtc > now.AddDays(-ServerCommonDefine.LockSaveIdDays))
                throw new RequestRefusedException(StatusCodes.Status409Conflict,
                    $"the save id belongs to another user who uploaded within {ServerCommonDefine.LockSaveIdDays} days");

            var hires = await session.GetHiresAsync(upload.saveId);
            var kept = staff.Where(s => !hires.ContainsKey(s.StaffId)).ToList();
            var response = new UploadHospitalDataResponse();
            foreach (var left in staff.Where(s => hires.ContainsKey(s.StaffId)))
                response.employedStaffIdList[left.StaffId] = hires[left.StaffId];

            if (RoseAGrade(stored?.HospitalLevel, upload.hospitalLevel))
                await session.AddGradeRiseAsync(upload.saveId, upload.hospitalLevel, upload.gameTime, now);

            upload.staffStringList = kept.Select(s => s.Json).ToList();
            upload.lastDateTime = clock.ToLocal(now);
            var summary = new HospitalSummary(upload.saveId, upload.userId, upload.hospitalName, upload.createDateTime,
                upload.gameTime, upload.hospitalLevel, now, kept.Any(s => s.IsJobHopping));
            await session.SaveHospitalAsync(new StoredHospital(summary, JsonConventions.Serialize(upload)));

            if (upload.isGetSelfRanking)
                response.selfRankings = await RankingRules.GetPlacesAsync(session, upload.saveId, now);
            return response;
        }, cancellationToken);

    /// <summary>
    /// A rise counts the first time the service sees the hospital at a grade above the one it had. A
    /// hospital first seen above the lowest grade counts too, with the day it has now (never earlier than
    /// the real day, so nobody gains a place by it).
    /// </summary>
    private static bool RoseAGrade(enHospitalLevelType? before, enHospitalLevelType now) =>
        now > (before ?? enHospitalLevelType.YiJiBingDeng);
}
