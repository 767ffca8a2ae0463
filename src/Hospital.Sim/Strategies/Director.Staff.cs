namespace Hospital.Sim;

public sealed partial class Director
{
    /// <summary>Clinic share below which no title's doctors are sent, so the clinic never closes for the ward.</summary>
    private const float MinClinicShare = 0.2f;
    private const float ShareStep = 0.05f;

    private void HireStaff(SimContext sim)
    {
        var hospital = sim.Hospital;
        var grade = NextGrade(hospital);
        foreach (var department in GameDatas.outpatientDepartmentList)
        {
            if (!hospital.outpatients.ContainsKey(department)) continue;
            HireDoctor(sim, department, grade);
            HireNurse(sim, department, grade);
        }
        HireTechnician(sim, grade);
    }

    private void HireDoctor(SimContext sim, enDepartmentType department, HospitalLevelData? grade)
    {
        var hospital = sim.Hospital;
        var doctors = hospital.doctors.GetValueOrDefault(department) ?? new List<Doctor>();
        var needed = MaxTitle(NextUnlockTitle(hospital, department), grade?.departmentDoctorTitle ?? enStaffTitle.NULL);
        if (department == GameDatas.outpatientDepartmentList[0]) needed = MaxTitle(needed, grade?.hospitalDoctorTitle ?? enStaffTitle.NULL);
        if (needed > enStaffTitle.NULL && !doctors.Any(d => d.staffTitle >= needed) && Hire(sim, enStaffType.Doctor, department, needed)) return;

        var (tier, shortfall) = DepartmentDemand.WorstShortfall(DepartmentDemand.Of(hospital, department).All, DepartmentDemand.EnergyByTitle(doctors), style.StaffHeadroom);
        if (tier > 0 && shortfall >= style.MinShortfallToHire) Hire(sim, enStaffType.Doctor, department, (enStaffTitle)tier);
    }

    /// <summary>Nurses care for the ward's patients; the grade may ask for a nurse of some title in every department.</summary>
    private void HireNurse(SimContext sim, enDepartmentType department, HospitalLevelData? grade)
    {
        var hospital = sim.Hospital;
        var nurses = hospital.nurses.GetValueOrDefault(department) ?? new List<Nurse>();
        var needed = grade?.departmentNurseTitle ?? enStaffTitle.NULL;
        if (needed > enStaffTitle.NULL && !nurses.Any(n => n.staffTitle >= needed) && Hire(sim, enStaffType.Nurse, department, needed)) return;
        if (!hospital.inpatients.ContainsKey(department)) return;

        var wardPatients = DepartmentDemand.Of(hospital, department, GameDatas.nurseTitleToDiseaseLevelList).Ward;
        var (tier, shortfall) = DepartmentDemand.WorstShortfall(wardPatients, DepartmentDemand.EnergyByTitle(nurses), style.StaffHeadroom);
        if (tier > 0 && shortfall >= style.MinShortfallToHire) Hire(sim, enStaffType.Nurse, department, (enStaffTitle)tier);
    }

    /// <summary>Technicians examine every clinic's registered patients, as far as the laboratory's rooms take them.</summary>
    private void HireTechnician(SimContext sim, HospitalLevelData? grade)
    {
        var hospital = sim.Hospital;
        if (ScaleOf(hospital, enBuildingType.Laboratory) is null) return;
        var technicians = hospital.laboratoryManager.laboratoryList;
        var needed = MaxTitle(grade?.laboratoryTitle ?? enStaffTitle.NULL, enStaffTitle.Title1);
        if (!technicians.Any(t => t.staffTitle >= needed) && Hire(sim, enStaffType.Laboratory, enDepartmentType.Laboratory, needed)) return;

        var patients = new double[6];
        foreach (var department in hospital.outpatients.Keys)
        {
            var clinic = DepartmentDemand.Of(hospital, department, GameDatas.laboratoryTitleToDiseaseLevelList).Clinic;
            for (int tier = 0; tier < patients.Length; tier++) patients[tier] += clinic[tier];
        }
        double capacity = hospital.laboratoryManager.roomCount * GameDatas.LaboratoryEnergyPerRoom;
        double total = patients.Sum();
        if (total > capacity) for (int tier = 0; tier < patients.Length; tier++) patients[tier] *= capacity / total;
        var (worst, shortfall) = DepartmentDemand.WorstShortfall(patients, DepartmentDemand.EnergyByTitle(technicians), style.StaffHeadroom);
        if (worst > 0 && shortfall >= style.MinShortfallToHire) Hire(sim, enStaffType.Laboratory, enDepartmentType.Laboratory, (enStaffTitle)worst);
    }

    /// <summary>
    /// Recruits through the cheapest channel that can bring the title (the open market for the first title,
    /// the headhunter above it) and hires the cheapest candidate who has it, the better educated and the
    /// younger first. False when the title cannot be had yet, the money is not there or no candidate fits.
    /// </summary>
    private bool Hire(SimContext sim, enStaffType type, enDepartmentType department, enStaffTitle title)
    {
        var hospital = sim.Hospital;
        var channel = title <= enStaffTitle.Title1 ? enRecruitType.Social : enRecruitType.Headhunter;
        if (channel == enRecruitType.Headhunter && HeadhunterTopTitle(hospital, type) < title) return false;
        long salary = GameDatas.staffTitleLineDatas[type][title].salary;
        if (channel == enRecruitType.Headhunter) salary = (long)(salary * GameDatas.HeadhunterStaffSalaryRate);
        long fee = channel == enRecruitType.Headhunter ? GameDatas.HeadhunterCostRate * salary : GameCore.GetRecruitCost(channel);
        if (!CanSpend(sim, fee + (long)(style.ReserveMonths * salary))) return false;

        var best = sim.Actions.Recruit(channel, type, department)?
            .Where(c => c.staffTitle >= title)
            .OrderBy(c => c.staffTitle).ThenByDescending(c => c.education).ThenBy(c => c.entryAge)
            .FirstOrDefault();
        return best is not null && sim.Actions.Engage(best);
    }

    /// <summary>The best title a headhunter may bring at the hospital's grade.</summary>
    private static enStaffTitle HeadhunterTopTitle(PlayerDatas hospital, enStaffType type)
    {
        int level = (int)hospital.hospitalLevel;
        int top = level < (int)enHospitalLevelType.ErJiBingDeng ? 2 : 3 + (level > (int)enHospitalLevelType.ErJiJiaDeng ? 1 : 0) + (type == enStaffType.Nurse ? 1 : 0);
        return (enStaffTitle)top;
    }

    /// <summary>The doctor title the department's next diseases within reach ask for.</summary>
    private static enStaffTitle NextUnlockTitle(PlayerDatas hospital, enDepartmentType department) =>
        NextLockedDiseases(hospital)
            .Take(UnlocksLookedAhead)
            .Where(d => d.department == department)
            .Select(d => d.minDoctorTitle)
            .DefaultIfEmpty(enStaffTitle.NULL)
            .Max();

    private static enStaffTitle MaxTitle(enStaffTitle a, enStaffTitle b) => a > b ? a : b;

    /// <summary>
    /// Sends each department's doctors to the clinic in the share of the day's patients that the clinic gets;
    /// the rest of their energy goes to the ward. A share is moved only when it is off by more than a step.
    /// </summary>
    private static void SplitDoctorEnergy(SimContext sim)
    {
        var hospital = sim.Hospital;
        foreach (var (department, doctors) in hospital.doctors)
        {
            if (!hospital.outpatients.ContainsKey(department)) continue;
            var demand = DepartmentDemand.Of(hospital, department);
            double both = demand.ClinicTotal + demand.WardTotal;
            float share = both > 0 && hospital.inpatients.ContainsKey(department)
                ? Math.Clamp((float)(demand.ClinicTotal / both), MinClinicShare, 1f)
                : 1f;
            var energies = GameCore.GetDoctorSumEnergyByClinical(department);
            foreach (var title in doctors.Select(d => d.staffTitle).Distinct())
            {
                if (energies.GetValueOrDefault(title) == 0) continue;
                if (Math.Abs(GameCore.GetOutpatientDoctorEnergyRate(department, title) - share) > ShareStep)
                    sim.Actions.SetClinicShare(department, title, share);
            }
        }
    }
}
