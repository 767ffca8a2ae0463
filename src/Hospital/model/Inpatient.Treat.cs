namespace Hospital;

public partial class Inpatient
{
    /// <summary>Patients lying in the ward now, over every group.</summary>
    public int GetPatientSum()
    {
        int sum = 0;
        foreach (var patient in patients) sum += patient.patientCount;
        return sum;
    }

    /// <summary>
    /// Treatments given today over patients in the ward; −1 for an empty ward, which callers read as
    /// "no rate" rather than as a failing one.
    /// </summary>
    public float GetTreatRate()
    {
        int inWard = GetPatientSum();
        if (inWard <= 0) return -1f;
        int treated = 0;
        var hospital = GameDatas.playerDatas;
        if (hospital != null && hospital.doctors.TryGetValue(department, out var doctors))
            foreach (var doctor in doctors)
                foreach (int count in doctor.todayTreatPatientCounts.Values) treated += count;
        float rate = treated / (float)inWard;
        return RateMath.Round(rate, 2);
    }
}
