namespace Hospital;

// How each doctor title of a department shares its energy between the clinic and the ward. The doctor
// settings panel moves one slider per title; the rules are here so that the simulator and tests can run
// clinics without a window.
public static partial class GameCore
{
    /// <summary>Title → the energy the department's doctors of that title have for patients today; empty without doctors.</summary>
    public static Dictionary<enStaffTitle, int> GetDoctorSumEnergyByClinical(enDepartmentType department)
    {
        var sums = new Dictionary<enStaffTitle, int>();
        if (!Hospital.doctors.TryGetValue(department, out var doctors)) return sums;
        foreach (var doctor in doctors)
            sums[doctor.staffTitle] = sums.GetValueOrDefault(doctor.staffTitle) + doctor.GetEnableEnergy();
        return sums;
    }

    /// <summary>The share of a title's energy that goes to the department's clinic; the rest goes to the ward.</summary>
    public static float GetOutpatientDoctorEnergyRate(enDepartmentType department, enStaffTitle title) =>
        Hospital.outpatients.TryGetValue(department, out var clinic) ? clinic.outpatientDoctorEnergyRates.GetValueOrDefault(title) : 0f;

    /// <summary>
    /// Sets the clinic share of one doctor title (0 to 1) for a department with a clinic; a share of 0 removes
    /// the title's entry. A title without energy has nothing to share, so its slider does not move.
    /// </summary>
    public static bool DoSetOutpatientDoctorEnergyRate(enDepartmentType department, enStaffTitle title, float outpatientRate)
    {
        var hospital = Hospital;
        if (!hospital.outpatients.TryGetValue(department, out var clinic))
            return RefuseAction("建立" + CommonDefine.GetEnumDescription(department) + "门诊后才能分配精力");
        if (float.IsNaN(outpatientRate) || outpatientRate < 0f || outpatientRate > 1f)
            return RefuseAction("门诊精力比例需在0%到100%之间");
        if (GetDoctorSumEnergyByClinical(department).GetValueOrDefault(title) == 0)
            return RefuseAction("该职称医生暂无可分配的精力");

        SetRate(clinic, title, outpatientRate);
        StoreDoctorEnergySplit(hospital);
        return true;
    }

    /// <summary>
    /// Clears the stored share of every title of the department whose doctors have no energy today, as the
    /// settings panel does when it opens; true when something was cleared (and stored).
    /// </summary>
    public static bool DoResetIdleDoctorEnergyRates(enDepartmentType department)
    {
        var hospital = Hospital;
        if (!hospital.outpatients.TryGetValue(department, out var clinic)) return false;
        var energies = GetDoctorSumEnergyByClinical(department);
        var idle = clinic.outpatientDoctorEnergyRates.Keys.Where(title => energies.GetValueOrDefault(title) == 0).ToList();
        if (idle.Count == 0) return false;
        foreach (var title in idle) clinic.outpatientDoctorEnergyRates.Remove(title);
        StoreDoctorEnergySplit(hospital);
        return true;
    }

    private static void SetRate(Outpatient clinic, enStaffTitle title, float outpatientRate)
    {
        if (outpatientRate == 0f) clinic.outpatientDoctorEnergyRates.Remove(title);
        else clinic.outpatientDoctorEnergyRates[title] = outpatientRate;
    }

    /// <summary>Stores the clinics, shares the day's energy out again and refills both list panels.</summary>
    private static void StoreDoctorEnergySplit(PlayerDatas hospital)
    {
        SaveOutpatientGroup(hospital);
        hospital.RefreshDoctorEmergencySet();
        gameView.RefreshOutpatientPanel();
        gameView.RefreshInpatientPanel();
    }
}
