namespace Hospital.Sim;

/// <summary>
/// What a department's patients ask of its staff today, by title tier: tier t holds the patients only staff of
/// title t or higher can take (the tables give each title the disease levels it handles, and higher titles take
/// the lower levels too). One patient costs one energy point a day, in the clinic and for every day in a ward.
/// </summary>
public sealed class DepartmentDemand
{
    /// <summary>How much of the arrivals the clinic diagnoses, for the estimate of the wards' patients.</summary>
    private const double DiagnosedShare = 0.8;

    /// <summary>Tier (title value, 1 to 5) → patients a day.</summary>
    public double[] Clinic { get; } = new double[6];
    public double[] Ward { get; } = new double[6];

    public double ClinicTotal => Clinic.Sum();
    public double WardTotal => Ward.Sum();

    /// <summary>Clinic and ward together: what the doctors serve.</summary>
    public double[] All => Clinic.Zip(Ward, (c, w) => c + w).ToArray();

    /// <summary>The department's patients, in the tiers of <paramref name="titleLevels"/> (the doctors' table unless given).</summary>
    public static DepartmentDemand Of(PlayerDatas hospital, enDepartmentType department, Dictionary<enStaffTitle, List<int>>? titleLevels = null)
    {
        titleLevels ??= GameDatas.doctorTitleToDiseaseLevelList;
        var demand = new DepartmentDemand();
        if (!hospital.diseases.TryGetValue(department, out var byId)) return demand;
        foreach (var disease in byId.Values)
        {
            var data = disease.GetDiseaseData();
            double arrivals = disease.GetDayPatientCount();
            int tier = (int)TitleFor(titleLevels, data.diseaseLevel);
            demand.Clinic[tier] += arrivals;
            if (data.inpatientTime > 0) demand.Ward[tier] += arrivals * DiagnosedShare * data.inpatientTime;
        }
        demand.CapWardAtBeds(hospital, department);
        return demand;
    }

    /// <summary>A ward holds no more patients than it has beds.</summary>
    private void CapWardAtBeds(PlayerDatas hospital, enDepartmentType department)
    {
        int beds = hospital.inpatients.TryGetValue(department, out var ward) ? ward.wardCount * GameDatas.PatientCountPerWard : 0;
        double total = WardTotal;
        if (total <= beds) return;
        for (int tier = 0; tier < Ward.Length; tier++) Ward[tier] = total > 0 ? Ward[tier] * beds / total : 0;
    }

    /// <summary>The lowest title whose levels reach <paramref name="level"/>.</summary>
    public static enStaffTitle TitleFor(Dictionary<enStaffTitle, List<int>> titleLevels, int level)
    {
        foreach (var (title, levels) in titleLevels.OrderBy(pair => pair.Key))
            if (levels.Count > 0 && levels[^1] >= level) return title;
        return titleLevels.Keys.Max();
    }

    /// <summary>Title value → the energy today of the given staff of that title.</summary>
    public static double[] EnergyByTitle(IEnumerable<Staff> staff)
    {
        var energy = new double[6];
        foreach (var member in staff) energy[(int)member.staffTitle] += member.GetEnableEnergy();
        return energy;
    }

    /// <summary>
    /// The highest tier whose patients (with those of the tiers above, which the same staff serve first) need
    /// more energy than the staff of that title or higher have, with the shortfall; tier 0 when nothing is short.
    /// <paramref name="headroom"/> scales the patients: above 1 the staff is wanted ahead of them.
    /// </summary>
    public static (int Tier, double Shortfall) WorstShortfall(double[] patients, double[] energyByTitle, double headroom)
    {
        double need = 0, have = 0;
        for (int tier = patients.Length - 1; tier >= 1; tier--)
        {
            need += patients[tier] * headroom;
            have += energyByTitle[tier];
            if (need > have) return (tier, need - have);
        }
        return (0, 0);
    }
}
