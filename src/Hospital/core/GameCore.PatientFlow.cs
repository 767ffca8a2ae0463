namespace Hospital;

public static partial class GameCore
{
    /// <summary>The doctors on emergency duty today, gathered at the start of the day's patient flow.</summary>
    public static readonly List<Staff> dutyStaffList = new();

    /// <summary>
    /// The day's patients, in one pass: arrivals for every unlocked disease, registration in the clinics,
    /// the laboratory's examinations, diagnosis and clinic cures, the wards' day, then the income and
    /// prestige of the day's cures and the prestige lost on the patients the hospital could not serve.
    /// </summary>
    public static void DoDayNewPatient()
    {
        var hospital = Hospital;
        ResetStaffDay(hospital);

        var arrivals = DrawArrivals(hospital, out int arrived);
        gameView.RefreshTodayPatientCount(arrived);

        var registrations = new Dictionary<enDepartmentType, Dictionary<Doctor, Dictionary<int, int>>>();
        int registered = 0;
        foreach (var (department, clinic) in hospital.outpatients)
        {
            var counts = arrivals.TryGetValue(department, out var byDisease) ? byDisease : new Dictionary<int, int>();
            registrations[department] = clinic.DoNewDayRegister(counts);
            foreach (int count in clinic.todayRegisterPatientCounts.Values) registered += count;
        }

        var support = hospital.laboratoryManager.DoNewDayExamine(LaboratoryManager.GetRegisterLevelPatientCounts(hospital));

        foreach (var (department, clinic) in hospital.outpatients) clinic.DoNewDayDiagnose(registrations[department], support);

        int turnedAway = 0;
        foreach (var ward in hospital.inpatients.Values) turnedAway += ward.DoNewDay();

        BookCures(hospital, out long fund, out long prestige);
        if (fund > 0)
        {
            // The month's income goes in first, so the one save of the statistics that booking the fund makes
            // stores both.
            hospital.hospitalStatsData.monthlyIncome += fund;
            DoChangeHospitalFund(fund, false);
        }

        // Every arrival nobody registered and every diagnosed ward patient without a bed costs a point.
        long change = prestige - (arrived - registered) - turnedAway;
        if (hospital.hospitalPrestige + change < 0) change = -hospital.hospitalPrestige;
        if (change != 0) DoChangeHospitalPrestige(change, false);
    }

    /// <summary>Clears yesterday's work of every employee and counts the duty days.</summary>
    private static void ResetStaffDay(PlayerDatas hospital)
    {
        dutyStaffList.Clear();
        foreach (var doctors in hospital.doctors.Values)
            foreach (var doctor in doctors)
            {
                doctor.todayRegisterPatientCounts.Clear();
                doctor.todayDiagnosePatientCounts.Clear();
                doctor.todayTreatPatientCounts.Clear();
                if (doctor.isDuty)
                {
                    dutyStaffList.Add(doctor);
                    doctor.dutyDays += 1;
                }
                else if (doctor.dutyDays > 0)
                {
                    doctor.dutyDays -= 1;
                }
            }
        foreach (var nurses in hospital.nurses.Values)
            foreach (var nurse in nurses) nurse.todayNursePatientCounts.Clear();
        foreach (var technician in hospital.laboratoryManager.laboratoryList) technician.todayLaboratoryLevelPatientCounts.Clear();
    }

    /// <summary>Department → disease → today's arrivals, the expected count rounded by chance; the day's total comes out.</summary>
    private static Dictionary<enDepartmentType, Dictionary<int, int>> DrawArrivals(PlayerDatas hospital, out int total)
    {
        total = 0;
        var arrivals = new Dictionary<enDepartmentType, Dictionary<int, int>>();
        foreach (var (department, byId) in hospital.diseases)
        {
            var counts = new Dictionary<int, int>(byId.Count);
            foreach (var (diseaseId, disease) in byId)
            {
                int count = StochasticRound(disease.GetDayPatientCount());
                counts[diseaseId] = count;
                total += count;
            }
            arrivals[department] = counts;
        }
        return arrivals;
    }

    /// <summary>
    /// The day's cures of every unlocked disease: clinic diseases are cured on the day of diagnosis, ward
    /// diseases on the day of discharge. Each disease books its cures, also a day without any.
    /// </summary>
    private static void BookCures(PlayerDatas hospital, out long fund, out long prestige)
    {
        fund = 0;
        prestige = 0;
        foreach (var byId in hospital.diseases.Values)
            foreach (var (diseaseId, disease) in byId)
            {
                var data = disease.GetDiseaseData();
                int cured = GetTodayCureCount(hospital, data);
                fund += data.GetCureFund() * cured;
                prestige += (long)data.GetCurePrestige() * cured;
                disease.DoCurePatientCount(cured);
            }
    }

    private static int GetTodayCureCount(PlayerDatas hospital, DiseaseData data)
    {
        if (data.GetInpatientTime() != 0)
            return hospital.inpatients.TryGetValue(data.department, out var ward) ? ward.todayCureCounts.GetValueOrDefault(data.diseaseId) : 0;
        return hospital.outpatients.TryGetValue(data.department, out var clinic)
            ? clinic.todayOutpatientCurePatientCounts.GetValueOrDefault(data.diseaseId)
            : 0;
    }

    /// <summary>
    /// Opens a clinic for every clinical department whose building stands once the outpatient building
    /// stands, and a ward once the inpatient building stands. Run whenever a building completes.
    /// </summary>
    public static void CheckOutInpatient()
    {
        var hospital = Hospital;
        if (GetCompleteBuilding(enBuildingType.Outpatient) is not null
            && OpenMissing(hospital.outpatients, department => new Outpatient(department)))
        {
            SaveOutpatientGroup(hospital);
            gameView.RefreshOutpatientPanel();
        }
        if (GetCompleteBuilding(enBuildingType.Inpatient) is not null
            && OpenMissing(hospital.inpatients, department => new Inpatient(department)))
        {
            SaveInpatientGroup(hospital);
            gameView.RefreshInpatientPanel();
        }
    }

    /// <summary>Adds a record for each clinical department whose building stands and has none; true if any was added.</summary>
    private static bool OpenMissing<T>(Dictionary<enDepartmentType, T> records, Func<enDepartmentType, T> open)
    {
        bool opened = false;
        foreach (var department in GameDatas.outpatientDepartmentList)
        {
            if (records.ContainsKey(department) || GetCompleteBuilding(DepartmentToBuildingType(department)) is null) continue;
            records[department] = open(department);
            opened = true;
        }
        return opened;
    }
}
