namespace Hospital.Sim;

/// <summary>The figures of a hospital at the end of one day, as the report draws them over time.</summary>
public sealed record DaySample(int Day, enHospitalLevelType Level, long Fund, long Prestige, int Staff, long Loans)
{
    public static DaySample Of(PlayerDatas hospital) => new(
        hospital.hospitalTime,
        hospital.hospitalLevel,
        hospital.hospitalFund,
        hospital.hospitalPrestige,
        hospital.doctors.Values.Sum(l => l.Count) + hospital.nurses.Values.Sum(l => l.Count) + hospital.laboratoryManager.laboratoryList.Count,
        hospital.hospitalloans.Values.Sum());
}
