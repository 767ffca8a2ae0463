namespace Hospital.Server;

/// <summary>
/// One hospital as the service keeps it: the columns the lists and rules query, and the last snapshot
/// (the upload record as JSON, hired-away employees already taken out).
/// </summary>
public sealed record StoredHospital(HospitalSummary Summary, string Snapshot);

/// <summary>The columns of a hospital: who owns it, what the social list shows, when it was last active.</summary>
public sealed record HospitalSummary(
    string SaveId,
    string UserId,
    string HospitalName,
    DateTime CreateDateTime,
    int GameTime,
    enHospitalLevelType HospitalLevel,
    DateTime LastUploadUtc,
    bool IsJobHopping);

/// <summary>One place of a grade's ranking, best first.</summary>
public sealed record RankingRow(string SaveId, string HospitalName, int UpgradeGameTime, DateTime UpgradeUtc);
