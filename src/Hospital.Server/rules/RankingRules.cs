namespace Hospital.Server;

/// <summary>
/// Per-grade rankings of upgrade speed: the hospitals that reached a grade in the fewest hospital days,
/// among the rises of the last days, so the board stays open to new players.
/// </summary>
public sealed class RankingRules
{
    private readonly IHospitalStore store;
    private readonly ServiceClock clock;

    public RankingRules(IHospitalStore store, ServiceClock clock)
    {
        this.store = store;
        this.clock = clock;
    }

    /// <summary>The oldest rise that still counts.</summary>
    public static DateTime WindowStart(DateTime nowUtc) => nowUtc.AddDays(-ServerCommonDefine.RankingDataSaveDays);

    /// <summary>Every grade that can be reached by rising, each with its board (possibly empty), and the asker's places.</summary>
    public Task<GetRankingDatasResponse> GetRankingsAsync(GetRankingDatasRequest request, CancellationToken cancellationToken) =>
        store.ReadAsync(async session =>
        {
            DateTime since = WindowStart(clock.UtcNow);
            var response = new GetRankingDatasResponse();
            foreach (var level in Enum.GetValues<enHospitalLevelType>().Where(l => l > enHospitalLevelType.YiJiBingDeng))
            {
                var rows = await session.GetRankingAsync(level, since, ServerCommonDefine.RankingCount);
                response.rankDatas[level] = rows
                    .Select(r => new RankingData(r.SaveId, r.HospitalName, r.UpgradeGameTime, clock.ToLocal(r.UpgradeUtc)))
                    .ToList();
            }
            response.selfRankingDatas = await GetPlacesAsync(session, request.saveId, clock.UtcNow);
            return response;
        }, cancellationToken);

    /// <summary>
    /// The hospital's places on the boards as they are listed: a rise beyond the listed places is no place
    /// yet. The game settles a ranking reward on the first place it is told, so telling it "place 80" would
    /// settle for nothing a hospital that may still climb onto the board as older rises leave the window.
    /// </summary>
    public static async Task<Dictionary<enHospitalLevelType, int>> GetPlacesAsync(IHospitalStoreSession session, string saveId, DateTime nowUtc)
    {
        var places = await session.GetPlacesAsync(saveId, WindowStart(nowUtc));
        return places.Where(p => p.Value <= ServerCommonDefine.RankingCount).ToDictionary(p => p.Key, p => p.Value);
    }
}
