namespace Hospital.Bench;

/// <summary>
/// The biggest hospital the game allows, made directly as records: every building at the largest size, every
/// room and ward the largest buildings hold, every bed taken, every disease unlocked at five stars with its
/// month of cure counts, every device model, and a full staff of every title. What one day costs on it is
/// the most a day can cost.
/// </summary>
public static class LargestHospital
{
    public const int DoctorsPerDepartment = 24, NursesPerDepartment = 30, Technicians = 30, Ambulances = 20;

    public static PlayerDatas Build(int saveId)
    {
        var largest = GameDatas.scaleDatas[enScale.GlobalLevel];
        var departments = GameDatas.outpatientDepartmentList;
        var hospital = new PlayerDatas(saveId)
        {
            hospitalName = "最大医院",
            hospitalTime = 800,
            hospitalLevel = enHospitalLevelType.SanJiJiaDeng,
            // Rich enough that no bill ever needs a loan while the benchmark runs.
            hospitalFund = 1_000_000_000_000,
            hospitalPrestige = 100_000_000,
        };
        foreach (var type in Enum.GetValues<enBuildingType>())
            hospital.buildings[type] = new Building { buildingType = type, startBuildTime = -1, scale = enScale.GlobalLevel };

        var rooms = Share(largest.maxOutpatientRoomCount, departments.Count);
        var wards = Share(largest.maxInpatientRoomCount, departments.Count);
        for (int i = 0; i < departments.Count; i++)
        {
            var d = departments[i];
            hospital.outpatients[d] = new Outpatient { department = d, roomCount = rooms[i] };
            hospital.inpatients[d] = new Inpatient { department = d, wardCount = wards[i], patients = FullBeds(d, wards[i], hospital.hospitalTime) };
            hospital.doctors[d] = Staff<Doctor>(hospital, d, DoctorsPerDepartment, enStaffType.Doctor);
            hospital.nurses[d] = Staff<Nurse>(hospital, d, NursesPerDepartment, enStaffType.Nurse);
        }
        hospital.laboratoryManager.roomCount = largest.maxLaboratoryRoomCount;
        hospital.laboratoryManager.laboratoryList = Staff<Laboratory>(hospital, enDepartmentType.Laboratory, Technicians, enStaffType.Laboratory);
        hospital.emergenyManager.ambulanceCount = Ambulances;

        foreach (var data in GameDatas.diseaseDatas.Values)
        {
            if (!hospital.diseases.TryGetValue(data.department, out var byId)) hospital.diseases[data.department] = byId = new();
            byId[data.diseaseId] = new Disease
            {
                diseaseId = data.diseaseId,
                diseaseStar = GameDatas.MaxDiseaseStar,
                curePatientCountList = Enumerable.Repeat(40, 30).ToList(),
            };
        }
        foreach (var device in GameDatas.deviceDatas.Values)
        {
            if (!hospital.devices.TryGetValue(device.department, out var list)) hospital.devices[device.department] = list = new();
            list.Add(new Device { deviceId = device.deviceId });
        }
        return hospital;
    }

    /// <summary>Splits <paramref name="total"/> as evenly as whole numbers allow.</summary>
    private static int[] Share(int total, int parts) =>
        Enumerable.Range(0, parts).Select(i => total / parts + (i < total % parts ? 1 : 0)).ToArray();

    /// <summary>Every bed taken, by groups admitted on the days each disease's stay allows.</summary>
    private static List<Patient> FullBeds(enDepartmentType department, int wardCount, int today)
    {
        var stays = GameDatas.diseaseDatas.Values.Where(d => d.department == department && d.inpatientTime > 0).ToList();
        var patients = new List<Patient>();
        int beds = wardCount * GameDatas.PatientCountPerWard;
        for (int i = 0; beds > 0 && stays.Count > 0; i++)
        {
            var disease = stays[i % stays.Count];
            int count = Math.Min(beds, 3);
            patients.Add(new Patient { diseaseId = disease.diseaseId, patientCount = count, admittTime = today - i / stays.Count % Math.Max(1, disease.inpatientTime) });
            beds -= count;
        }
        return patients;
    }

    private static List<T> Staff<T>(PlayerDatas hospital, enDepartmentType department, int count, enStaffType type) where T : Staff, new()
    {
        var top = GameDatas.staffMaxTitles[type];
        var list = new List<T>();
        for (int i = 0; i < count; i++)
        {
            var title = (enStaffTitle)(1 + i % (int)top);
            list.Add(new T
            {
                staffId = ++hospital.currentStaffId,
                name = $"员工{hospital.currentStaffId}",
                department = department,
                education = enEducation.BenKe,
                initStaffTitle = title,
                staffTitle = title,
                entryAge = 30,
                entryDateTime = GameDatas.GameStartDateTime,
                positionStartDateTime = GameDatas.GameStartDateTime,
            });
        }
        return list;
    }
}
