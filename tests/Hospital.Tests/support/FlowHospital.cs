namespace Hospital.Tests;

/// <summary>Builds the departments of a test hospital for the patient flow: staff, clinics, wards and unlocked diseases.</summary>
internal static class FlowHospital
{
    private static int nextStaffId = 1000;

    /// <summary>Age 0 gives the first band's 40 energy; 40, 45 and 50 give 30, 20 and 10.</summary>
    public static Doctor AddDoctor(PlayerDatas h, enDepartmentType department, enStaffTitle title, int age = 0,
        enEducation education = enEducation.BenKe) =>
        Add(h.doctors, department, new Doctor { staffId = nextStaffId++, department = department, staffTitle = title, initStaffTitle = title, entryAge = age, education = education });

    public static Nurse AddNurse(PlayerDatas h, enDepartmentType department, enStaffTitle title, int age = 0) =>
        Add(h.nurses, department, new Nurse { staffId = nextStaffId++, department = department, staffTitle = title, initStaffTitle = title, entryAge = age });

    public static Laboratory AddTechnician(PlayerDatas h, enStaffTitle title, int age = 0)
    {
        var technician = new Laboratory { staffId = nextStaffId++, department = enDepartmentType.Laboratory, staffTitle = title, initStaffTitle = title, entryAge = age };
        h.laboratoryManager.laboratoryList.Add(technician);
        return technician;
    }

    /// <summary>A clinic whose doctors of each given title send that share of their free energy to it.</summary>
    public static Outpatient OpenClinic(PlayerDatas h, enDepartmentType department, int rooms = 1, params (enStaffTitle title, float share)[] shares)
    {
        var clinic = new Outpatient(department) { roomCount = rooms };
        foreach (var (title, share) in shares) clinic.outpatientDoctorEnergyRates[title] = share;
        h.outpatients[department] = clinic;
        return clinic;
    }

    public static Inpatient OpenWard(PlayerDatas h, enDepartmentType department, int wards = 1)
    {
        var ward = new Inpatient(department) { wardCount = wards };
        h.inpatients[department] = ward;
        return ward;
    }

    public static Disease Unlock(PlayerDatas h, int diseaseId, int star = 0)
    {
        var department = GameDatas.diseaseDatas[diseaseId].department;
        if (!h.diseases.TryGetValue(department, out var byId)) h.diseases[department] = byId = new();
        return byId[diseaseId] = new Disease { diseaseId = diseaseId, diseaseStar = star };
    }

    /// <summary>The three daily refreshes the day cycle runs before the patients.</summary>
    public static void RefreshDay(PlayerDatas h)
    {
        h.RefreshOtherUseEnergys();
        h.RefreshDoctorEmergencySet();
        h.RefreshLaboratoryRoomUseRate();
    }

    private static T Add<T>(Dictionary<enDepartmentType, List<T>> lists, enDepartmentType department, T staff)
    {
        if (!lists.TryGetValue(department, out var list)) lists[department] = list = new();
        list.Add(staff);
        return staff;
    }
}
