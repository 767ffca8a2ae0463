namespace Hospital.Server;

/// <summary>
/// Where the service keeps hospitals, grade rises and hires. Nothing is kept in memory between requests,
/// so several service processes over one database behave as one service.
/// </summary>
public interface IHospitalStore : IAsyncDisposable
{
    /// <summary>Creates the schema or brings an older one up to date.</summary>
    Task InitializeAsync(CancellationToken cancellationToken);

    /// <summary>
    /// Runs the work in one transaction that holds the write lock of one hospital, so two requests about
    /// the same hospital (from any process) never interleave. Commits when the work returns.
    /// </summary>
    Task<T> WriteAsync<T>(string saveId, Func<IHospitalStoreSession, Task<T>> work, CancellationToken cancellationToken);

    /// <summary>Runs read-only work on a consistent view.</summary>
    Task<T> ReadAsync<T>(Func<IHospitalStoreSession, Task<T>> work, CancellationToken cancellationToken);
}

public interface IHospitalStoreSession
{
    Task<StoredHospital?> GetHospitalAsync(string saveId);

    /// <summary>The hospital without its snapshot, for answers that need only its columns.</summary>
    Task<HospitalSummary?> GetSummaryAsync(string saveId);

    /// <summary>Inserts the hospital or replaces every column of the stored one.</summary>
    Task SaveHospitalAsync(StoredHospital hospital);

    /// <summary>Replaces the snapshot after an employee left, without touching the hospital's activity time.</summary>
    Task UpdateSnapshotAsync(string saveId, bool isJobHopping, string snapshot);

    /// <summary>Staff id → name of the hospital that hired the employee away, for every hire from this hospital.</summary>
    Task<Dictionary<int, string>> GetHiresAsync(string saveId);

    /// <summary>Records a hire; false when that employee was already hired away.</summary>
    Task<bool> AddHireAsync(string saveId, int staffId, enStaffType staffType, string hirerName, DateTime atUtc);

    /// <summary>Records the first time a hospital reached a grade; later rises to the same grade are ignored.</summary>
    Task AddGradeRiseAsync(string saveId, enHospitalLevelType level, int gameTime, DateTime atUtc);

    /// <summary>The most recently active hospitals, newest first, without the given one.</summary>
    Task<List<HospitalSummary>> GetRecentHospitalsAsync(string exceptSaveId, int limit);

    /// <summary>The fastest rises to a grade since the given time: fewest hospital days, then earliest.</summary>
    Task<List<RankingRow>> GetRankingAsync(enHospitalLevelType level, DateTime sinceUtc, int limit);

    /// <summary>The hospital's place (from 1) in every grade's ranking where it has a rise since the given time.</summary>
    Task<Dictionary<enHospitalLevelType, int>> GetPlacesAsync(string saveId, DateTime sinceUtc);
}
