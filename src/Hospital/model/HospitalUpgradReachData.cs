namespace Hospital;

/// <summary>One requirement of the next grade as the level panel shows it: the target and where the hospital stands.</summary>
public sealed record HospitalUpgradReachData(long needCount, long nowCount);
