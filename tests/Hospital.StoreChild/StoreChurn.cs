using System.Globalization;

namespace Hospital.StoreChild;

/// <summary>
/// What the churning child saves each round, through the archive's own group saves, and how a test checks
/// what a kill left behind: the archive still reads whole (no key holds half a value), the groups saved
/// earlier in a round are never behind the later ones, and the two keys of the round's batched save agree.
/// </summary>
public static class StoreChurn
{
    public const int InUseExitCode = 3;
    public const int SaveId = 0;
    public const int DoctorCount = 300;
    /// <summary>A plain key beside the archive, saved in one flush with the hospital's name.</summary>
    public const string RoundKey = "churnRound";
    private const string Name = "压力测试医院";

    /// <summary>The archive the child churns, created on the first run.</summary>
    public static PlayerDatas Open(IKeyValueStore store)
    {
        GameDatas.store = store;
        var hospital = new PlayerDatas(SaveId, false);
        if (hospital.IsArchiveExist()) return hospital;
        hospital = new PlayerDatas(SaveId);
        hospital.DoNewHospital(Name + "#0");
        return hospital;
    }

    public static int LastRound(IKeyValueStore store) => store.GetInt(RoundKey, 0);

    /// <summary>Four groups saved one by one (one of them some hundred kilobytes), then the round's batch.</summary>
    public static void Write(PlayerDatas hospital, int round)
    {
        hospital.hospitalTime = round;
        hospital.SaveHospitalTime();
        hospital.hospitalFund = round * 1000L;
        hospital.SaveHospitalFund();
        hospital.doctors.Clear();
        for (int i = 0; i < DoctorCount; i++)
        {
            var department = GameDatas.outpatientDepartmentList[i % GameDatas.outpatientDepartmentList.Count];
            if (!hospital.doctors.TryGetValue(department, out var list)) hospital.doctors[department] = list = new();
            list.Add(new Doctor { staffId = i + 1, name = DoctorName(i, round), department = department, todayTreatPatientCounts = { [i] = round } });
        }
        hospital.SaveDoctors();
        hospital.laboratoryManager.roomCount = round;
        hospital.SaveLaboratoryManager();

        var store = GameDatas.store;
        store.SetString(hospital.saveKeys.hospitalNameKey, Name + "#" + round.ToString(CultureInfo.InvariantCulture));
        store.SetInt(RoundKey, round);
        store.Save();
    }

    private static string DoctorName(int index, int round) => string.Create(CultureInfo.InvariantCulture, $"第{round}轮医生{index}号");

    /// <summary>Checks what a kill left; returns the round number the store says was finished.</summary>
    public static int Verify(IKeyValueStore store)
    {
        GameDatas.store = store;
        // A half-written value of any group would make this read throw.
        var hospital = new PlayerDatas(SaveId, false);
        int finished = LastRound(store);
        if (hospital.IsArchiveExist() && hospital.hospitalName != Name + "#" + finished.ToString(CultureInfo.InvariantCulture))
            throw new InvalidDataException($"the batch is torn: the name is {hospital.hospitalName}, the round {finished}");

        var keys = hospital.saveKeys;
        int[] rounds =
        {
            store.HasKey(keys.hospitalTimeKey) ? hospital.hospitalTime : 0,
            store.HasKey(keys.fundKey) ? (int)(hospital.hospitalFund / 1000) : 0,
            DoctorsRound(hospital),
            store.HasKey(keys.laboratoryManagerKey) ? hospital.laboratoryManager.roomCount : 0,
        };
        for (int i = 0; i < rounds.Length; i++)
        {
            if (rounds[i] < finished || rounds[i] > finished + 1 || (i > 0 && rounds[i] > rounds[i - 1]))
                throw new InvalidDataException($"groups from rounds {string.Join(",", rounds)} after the batch of round {finished}");
        }
        return finished;
    }

    /// <summary>The round every stored doctor belongs to; a mixed or short list is a torn save.</summary>
    private static int DoctorsRound(PlayerDatas hospital)
    {
        var doctors = hospital.doctors.Values.SelectMany(list => list).ToList();
        if (doctors.Count == 0) return 0;
        if (doctors.Count != DoctorCount) throw new InvalidDataException($"{doctors.Count} doctors stored instead of {DoctorCount}");
        int round = doctors[0].todayTreatPatientCounts.Values.Single();
        for (int i = 0; i < doctors.Count; i++)
        {
            var doctor = doctors[i];
            if (doctor.todayTreatPatientCounts.Values.Single() != round || doctor.name != DoctorName(doctor.staffId - 1, round))
                throw new InvalidDataException($"doctor {doctor.staffId} is from another round than {round}");
        }
        return round;
    }
}
