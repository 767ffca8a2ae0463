namespace Hospital.Server;

/// <summary>
/// Which other hospitals a player meets, and what they are shown of one. The list favours hospitals that
/// are playing right now and stand near the player's grade, so there is someone to visit and something
/// worth hiring; the player's own other archives are other hospitals like any.
/// </summary>
public sealed class SocialRules
{
    /// <summary>How many of the most recently active hospitals the choice is made from.</summary>
    public const int CandidatePool = ServerCommonDefine.SocialHospitalCount * 10;

    private readonly IHospitalStore store;
    private readonly ServiceClock clock;

    public SocialRules(IHospitalStore store, ServiceClock clock)
    {
        this.store = store;
        this.clock = clock;
    }

    public Task<GetSocialHospitalDatasResponse> GetSocialListAsync(GetSocialHospitalDatasRequest request, CancellationToken cancellationToken) =>
        store.ReadAsync(async session =>
        {
            var asker = await session.GetSummaryAsync(request.saveId);
            var pool = await session.GetRecentHospitalsAsync(request.saveId, CandidatePool);
            var chosen = Choose(pool, asker?.HospitalLevel ?? enHospitalLevelType.YiJiBingDeng, ServerCommonDefine.SocialHospitalCount);
            return new GetSocialHospitalDatasResponse { socialHospitalDataList = chosen.Select(ToResponse).ToList() };
        }, cancellationToken);

    /// <summary>
    /// From hospitals listed most recently active first: the ones nearest the grade (the more recent on a
    /// tie), given back most recently active first.
    /// </summary>
    public static List<HospitalSummary> Choose(IReadOnlyList<HospitalSummary> byActivity, enHospitalLevelType level, int count) =>
        byActivity
            .Select((hospital, recency) => (hospital, recency))
            .OrderBy(c => Math.Abs((int)c.hospital.HospitalLevel - (int)level))
            .ThenBy(c => c.recency)
            .Take(count)
            .OrderBy(c => c.recency)
            .Select(c => c.hospital)
            .ToList();

    /// <summary>Another hospital's employees of one kind, with what the game needs to rate them.</summary>
    public Task<SocialHospitalStaffDataResponse> GetStaffAsync(GetSocialHospitalStaffRequest request, CancellationToken cancellationToken) =>
        store.ReadAsync(async session =>
        {
            var response = new SocialHospitalStaffDataResponse { saveId = request.saveId, staffType = request.staffType };
            var stored = await session.GetHospitalAsync(request.saveId);
            if (stored is null) return response;
            var snapshot = JsonConventions.Deserialize<UploadHospitalDataRequest>(stored.Snapshot);
            response.isJobHopping = stored.Summary.IsJobHopping;
            response.staffStringList = snapshot.staffStringList
                .Where(text => StaffEntry.TryRead(text)?.StaffType == request.staffType)
                .ToList();
            response.diseaseStringList = snapshot.diseaseStringList;
            response.devicePromoteCureRates = snapshot.devicePromoteCureRates;
            response.archiveScoreDiagnoseRate = snapshot.archiveScoreDiagnoseRate;
            response.archiveScoreCureRate = snapshot.archiveScoreCureRate;
            response.otherUseEnergys = snapshot.otherUseEnergys;
            return response;
        }, cancellationToken);

    private SocialHospitalResponseData ToResponse(HospitalSummary hospital) => new()
    {
        saveId = hospital.SaveId,
        hospitalName = hospital.HospitalName,
        createDateTime = hospital.CreateDateTime,
        gameTime = hospital.GameTime,
        hospitalLevel = hospital.HospitalLevel,
        lastDateTime = clock.ToLocal(hospital.LastUploadUtc),
        isJobHopping = hospital.IsJobHopping,
    };
}
