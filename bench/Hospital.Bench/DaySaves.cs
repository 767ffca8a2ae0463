/*
 * Times the saves of a simulated day by changing a synthetic hospital in memory and then calling
 * its save methods one group at a time. Run loads the game tables, then has Measure do the same
 * work against a SQLite file and against memory. Measure points the global GameDatas.store at the
 * store under test, builds a new hospital, warms up, and times SaveDay for each day as a whole and
 * per group. The tables must be loaded before Build, which reads departments and diseases from
 * them. The last store measured stays in GameDatas.store, and Run reads the value sizes from it
 * afterwards.
 */
using System.Diagnostics;

namespace Hospital.Bench;

/// <summary>
/// "saves [N]": the saves one hospital day makes (time, fund, clinics, wards, doctors, nurses, laboratory,
/// diseases) on a hospital of 300 employees and every shipped disease unlocked, N days (1,000 by default)
/// into a real store file, and the same into memory to tell the encoding from the commit. Prints the
/// median and worst day and the median of each group.
/// </summary>
internal static class DaySaves
{
    /// <summary>
    /// With the five departments of the shipped tables these give 5 × (40 + 16) + 20 = 300
    /// employees.
    /// </summary>
    private const int DoctorsPerDepartment = 40, NursesPerDepartment = 16, Technicians = 20;

    /// <summary>
    /// A group's position here is also its index in byGroup and in the timed callback, so results
    /// and names are matched by order alone. SaveDay runs the groups in this order.
    /// </summary>
    private static readonly (string Name, Action<PlayerDatas> Save)[] groups =
    {
        ("time", h => h.SaveHospitalTime()),
        ("fund", h => h.SaveHospitalFund()),
        ("clinics", h => h.SaveOutpatients()),
        ("wards", h => h.SaveInpatients()),
        ("doctors", h => h.SaveDoctors()),
        ("nurses", h => h.SaveNurses()),
        ("laboratory", h => h.SaveLaboratoryManager()),
        ("diseases", h => h.SaveDiseases()),
    };

    /// <summary>
    /// Needs at least one day, because the median and the worst day are read from arrays of that
    /// length.
    /// </summary>
    public static void Run(int days)
    {
        string folder = Directory.CreateTempSubdirectory("hospital-bench-").FullName;
        try
        {
            // The hospital it returns is dropped, and Measure replaces the memory store it sets.
            LargestHospital.Open(seed: 1); // loads the shipped tables and the settings
            // The braces close the store before its file is measured and its folder deleted below;
            // an open database file could block the deletion on Windows.
            using (var file = SqliteKeyValueStore.OpenInFolder(folder))
                Measure("sqlite", file, days);
            Measure("memory", new MemoryKeyValueStore(), days);
            // The size of the biggest values, which is what the day's saves mostly pay for.
            var keys = new SaveKeys(0);
            // These reads go to the memory store, which the second Measure left in
            // GameDatas.store. The keys are for save id 0, the id Build gives its hospital.
            foreach (var (name, key) in new[] { ("doctors", keys.doctorKey), ("nurses", keys.nurseKey), ("diseases", keys.diseaseKey) })
                Console.WriteLine($"{name}: {GameDatas.store.GetString(key).Length:N0} characters");
            Console.WriteLine($"store file: {new FileInfo(Path.Combine(folder, SqliteKeyValueStore.FileName)).Length / 1024:N0} KiB");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string storeName, IKeyValueStore store, int days)
    {
        // Set before Build and the saves, since none of them is handed a store.
        GameDatas.store = store;
        var hospital = Build();
        // Uses days 0 to 49, and the measured loop starts again at 0, so the hospital's time steps
        // back once while its fund keeps growing.
        for (int day = 0; day < 50; day++) SaveDay(hospital, day, null); // warm up

        var totals = new double[days];
        var cpuTotals = new double[days];
        var byGroup = new double[groups.Length][];
        for (int g = 0; g < groups.Length; g++) byGroup[g] = new double[days];
        for (int day = 0; day < days; day++)
        {
            double cpuStart = ThreadCpuClock.Now();
            long start = Stopwatch.GetTimestamp();
            // The total also covers the in-memory changes SaveDay makes before saving, so it is
            // more than the sum of the group times.
            SaveDay(hospital, day, (g, ms) => byGroup[g][day] = ms);
            totals[day] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            cpuTotals[day] = ThreadCpuClock.Now() - cpuStart;
        }
        // Sorting loses the day order, so the wall and CPU figures printed side by side may come
        // from different days. For 1,000 days the median is index 500, the upper of the two middle
        // values.
        Array.Sort(totals);
        Array.Sort(cpuTotals);
        int employees = GameCore.GetStaffList().Count;
        int diseases = hospital.diseases.Values.Sum(d => d.Count);
        Console.WriteLine($"{storeName}: {days} days, {employees} employees, {diseases} diseases: " +
                          $"median {totals[days / 2]:F3} ms, worst {totals[^1]:F3} ms" +
                          (ThreadCpuClock.IsAvailable ? $" (thread cpu: median {cpuTotals[days / 2]:F3} ms, worst {cpuTotals[^1]:F3} ms)" : ""));
        // Evaluated lazily, so each group is sorted when string.Join below walks the sequence. The
        // medians are taken per group and need not add up to the median day.
        var medians = groups.Select((group, g) =>
        {
            Array.Sort(byGroup[g]);
            return $"{group.Name} {byGroup[g][days / 2]:F3}";
        });
        Console.WriteLine("  median per group (ms): " + string.Join(", ", medians));
    }

    /// <summary>What one day changes, as the day's flow would, then each group saved as the day saves it.</summary>
    private static void SaveDay(PlayerDatas hospital, int day, Action<int, double>? timed)
    {
        // Day 0 is hospital day 400, two days after the admittTime of 398 that Build gives the
        // patients.
        hospital.hospitalTime = 400 + day;
        hospital.hospitalFund += 1234;
        // Only the values of keys that Build put in are overwritten; no key is added while the
        // keys are being walked. The remainder varies the numbers from day to day, here from 0 to
        // 36.
        foreach (var clinic in hospital.outpatients.Values)
            foreach (int id in clinic.todayPatientCounts.Keys) clinic.todayPatientCounts[id] = day % 37;
        foreach (var doctor in hospital.doctors.Values.SelectMany(list => list))
            foreach (int id in doctor.todayTreatPatientCounts.Keys) doctor.todayTreatPatientCounts[id] = day % 11;
        foreach (var disease in hospital.diseases.Values.SelectMany(d => d.Values))
        {
            // Dropping the oldest entry for each one added keeps the list at the CurePatientTime
            // entries Build filled it with, so the saved text does not grow with the number of
            // days.
            disease.curePatientCountList.RemoveAt(0);
            disease.curePatientCountList.Add(day % 23);
        }

        for (int g = 0; g < groups.Length; g++)
        {
            // Starts after the changes above and is read before the callback runs, so a group's
            // time holds its save alone. Warm-up passes null and records nothing.
            long start = Stopwatch.GetTimestamp();
            groups[g].Save(hospital);
            timed?.Invoke(g, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>300 employees in the five clinical departments and the laboratory, every disease unlocked.</summary>
    private static PlayerDatas Build()
    {
        // Save id 0 must match the SaveKeys(0) in Run, or the sizes would be looked up under other
        // keys.
        var hospital = new PlayerDatas(0) { hospitalName = "三百人医院", hospitalFund = 5_000_000 };
        hospital.DoNewHospital(hospital.hospitalName);
        int staffId = 0;
        foreach (var department in GameDatas.outpatientDepartmentList)
        {
            var ids = GameDatas.diseaseDatas.Values.Where(d => d.department == department).Select(d => d.diseaseId).ToList();
            var clinic = new Outpatient(department) { roomCount = 6 };
            var ward = new Inpatient(department) { wardCount = 6 };
            foreach (int id in ids)
            {
                // These entries decide which disease ids SaveDay later finds to overwrite; a
                // disease without one would stay out of the daily changes.
                clinic.todayPatientCounts[id] = clinic.todayRegisterPatientCounts[id] = clinic.todayDiagnosePatientCounts[id] = 5;
                clinic.todayOutpatientCurePatientCounts[id] = ward.todayAdmittCounts[id] = ward.todayCureCounts[id] = 3;
                ward.patients.Add(new Patient { diseaseId = id, patientCount = 4, admittTime = 398, treatEnergy = 2.5f });
            }
            hospital.outpatients[department] = clinic;
            hospital.inpatients[department] = ward;
            hospital.doctors[department] = new();
            hospital.nurses[department] = new();
            for (int i = 0; i < DoctorsPerDepartment; i++)
            {
                var doctor = LargestHospital.Hire(new Doctor(), ++staffId, department, i, 4);
                // Each doctor gets counts for the first three diseases of the department, or fewer
                // if it has fewer, and SaveDay rewrites the treated ones.
                foreach (int id in ids.Take(3))
                    doctor.todayRegisterPatientCounts[id] = doctor.todayDiagnosePatientCounts[id] = doctor.todayTreatPatientCounts[id] = 2;
                hospital.doctors[department].Add(doctor);
            }
            for (int i = 0; i < NursesPerDepartment; i++)
            {
                var nurse = LargestHospital.Hire(new Nurse(), ++staffId, department, i, 5);
                foreach (int id in ids.Take(3)) nurse.todayNursePatientCounts[id] = 2;
                hospital.nurses[department].Add(nurse);
            }
        }
        hospital.laboratoryManager.roomCount = 8;
        for (int i = 0; i < Technicians; i++)
            hospital.laboratoryManager.laboratoryList.Add(LargestHospital.Hire(new Laboratory(), ++staffId, enDepartmentType.Laboratory, i, 4));
        hospital.currentStaffId = staffId;

        int unlocked = 0;
        foreach (var data in GameDatas.diseaseDatas.Values)
        {
            // Stops at the 61st disease, so at most 60 are added, in table order. A department's
            // dictionary is created when its first disease turns up.
            if (unlocked++ == 60) break;
            if (!hospital.diseases.TryGetValue(data.department, out var byId)) hospital.diseases[data.department] = byId = new();
            byId[data.diseaseId] = new Disease
            {
                diseaseId = data.diseaseId,
                diseaseStar = 3,
                diseaseExp = 120,
                curePatientCountList = Enumerable.Repeat(4, GameDatas.CurePatientTime).ToList(),
            };
        }
        GameDatas.playerDatas = hospital;
        return hospital;
    }
}
