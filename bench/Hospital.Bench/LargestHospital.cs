namespace Hospital.Bench;

/// <summary>
/// The biggest hospital the shipped tables allow, built straight into the record: every building at the top
/// scale, every disease unlocked at five stars, every room and ward the top scale holds, a device of every
/// model and 500 employees of all titles and ages.
/// </summary>
internal static class LargestHospital
{
    public const int DoctorsPerDepartment = 60;
    public const int NursesPerDepartment = 30;
    public const int Technicians = 50;

    /// <summary>Loads the shipped tables and opens the hospital; the draws come from <paramref name="seed"/>.</summary>
    public static PlayerDatas Open(int seed)
    {
        BuildSettings.LoadShipped().Apply();
        GameDatas.store = new MemoryKeyValueStore();
        GameDatas.resources = FileResources.Shipped();
        GameDatas.LoadGameDatas();
        GameCore.gameView = SilentView.Create();
        var draws = new Random(seed);
        ServerCommonDll.ServerCommonDefine.RandomSource = (min, max) => draws.Next(min, max + 1);

        var hospital = Build();
        GameDatas.playerDatas = hospital;
        hospital.RefreshPlayerDatas();
        FitClinicsToRooms(hospital);
        return hospital;
    }

    private static PlayerDatas Build()
    {
        var top = GameDatas.scaleDatas[enScale.GlobalLevel];
        var departments = GameDatas.outpatientDepartmentList;
        var hospital = new PlayerDatas(0)
        {
            hospitalName = "世界第一医院",
            hospitalLevel = enHospitalLevelType.SanJiTeDeng,
            hospitalFund = 1_000_000_000,
            hospitalTime = 400,
        };
        foreach (var type in Enum.GetValues<enBuildingType>())
            hospital.buildings[type] = new Building { buildingType = type, scale = enScale.GlobalLevel };
        hospital.emergenyManager.ambulanceCount = 20;
        hospital.laboratoryManager.roomCount = top.maxLaboratoryRoomCount;

        foreach (var department in departments)
        {
            var clinic = new Outpatient(department) { roomCount = top.maxOutpatientRoomCount / departments.Count };
            foreach (var title in new[] { enStaffTitle.Title1, enStaffTitle.Title2, enStaffTitle.Title3, enStaffTitle.Title4 })
                clinic.outpatientDoctorEnergyRates[title] = 0.5f;
            hospital.outpatients[department] = clinic;
            hospital.inpatients[department] = new Inpatient(department) { wardCount = top.maxInpatientRoomCount / departments.Count };
            hospital.doctors[department] = new();
            hospital.nurses[department] = new();
            hospital.diseases[department] = new();
            hospital.devices[department] = new();
        }
        foreach (var disease in GameDatas.diseaseDatas.Values)
            hospital.diseases[disease.department][disease.diseaseId] = new Disease { diseaseId = disease.diseaseId, diseaseStar = GameDatas.MaxDiseaseStar };
        foreach (var device in GameDatas.deviceDatas.Values)
            if (hospital.devices.TryGetValue(device.department, out var owned)) owned.Add(new Device { deviceId = device.deviceId });

        int staffId = 0;
        foreach (var department in departments)
        {
            for (int i = 0; i < DoctorsPerDepartment; i++)
                hospital.doctors[department].Add(Hire(new Doctor { isDuty = i % 20 == 0 }, ++staffId, department, i, 4));
            for (int i = 0; i < NursesPerDepartment; i++)
                hospital.nurses[department].Add(Hire(new Nurse(), ++staffId, department, i, 5));
        }
        for (int i = 0; i < Technicians; i++)
            hospital.laboratoryManager.laboratoryList.Add(Hire(new Laboratory(), ++staffId, enDepartmentType.Laboratory, i, 4));
        hospital.currentStaffId = staffId;
        return hospital;
    }

    /// <summary>
    /// A director sends each title the share of its energy that fills the consultation rooms and no more, so
    /// the clinics are full but not crowded and the wards get the rest.
    /// </summary>
    private static void FitClinicsToRooms(PlayerDatas hospital)
    {
        foreach (var (department, clinic) in hospital.outpatients)
        {
            int free = hospital.doctors[department].Sum(d => d.GetEnableEnergy());
            float share = Math.Min(1f, clinic.roomCount * GameDatas.DoctorEnergyPerRoom / (float)free);
            foreach (var title in clinic.outpatientDoctorEnergyRates.Keys.ToList()) clinic.outpatientDoctorEnergyRates[title] = share;
        }
        hospital.RefreshDoctorEmergencySet();
    }

    /// <summary>Titles and ages spread evenly; educations from 中专 to 博士后.</summary>
    internal static T Hire<T>(T staff, int staffId, enDepartmentType department, int index, int titles) where T : Staff
    {
        staff.staffId = staffId;
        staff.name = "员工" + staffId;
        staff.department = department;
        staff.staffTitle = staff.initStaffTitle = (enStaffTitle)(index % titles + 1);
        staff.education = (enEducation)(index % 6 + 1);
        staff.entryAge = 25 + index % 35;
        staff.entryDateTime = staff.positionStartDateTime = GameDatas.GameStartDateTime;
        return staff;
    }
}
