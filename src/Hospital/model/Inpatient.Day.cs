namespace Hospital;

// A ward's day: groups whose stay is over leave (cured in proportion to the treatment they received), the
// clinic's newly diagnosed ward patients take the free beds, and the department's doctors and nurses treat
// everyone lying in the ward.
public partial class Inpatient
{
    public Inpatient() { }

    /// <summary>A new ward record of the department, with one ward and nobody in it.</summary>
    public Inpatient(enDepartmentType department)
    {
        this.department = department;
    }

    public int GetSurplusBedCount() => wardCount * GameDatas.PatientCountPerWard - GetPatientSum();

    /// <summary>Disease id → patients lying in the ward, over every group.</summary>
    public Dictionary<int, int> GetPatientCounts()
    {
        var counts = new Dictionary<int, int>();
        foreach (var patient in patients)
            counts[patient.diseaseId] = counts.GetValueOrDefault(patient.diseaseId) + patient.patientCount;
        return counts;
    }

    /// <summary>Doctor → the energy the doctor gives the ward today (from the day's caches).</summary>
    public Dictionary<Doctor, int> GetDoctorIntpatientEnergys()
    {
        var hospital = GameDatas.playerDatas;
        if (hospital != null && hospital.doctorInpatientEmergencys.TryGetValue(department, out var energys))
            return energys;
        return new Dictionary<Doctor, int>();
    }

    /// <summary>Nurse → energy for the ward; nurses work nowhere else.</summary>
    public Dictionary<Nurse, int> GetNurseEnergys()
    {
        var energys = new Dictionary<Nurse, int>();
        if (GameCore.Hospital.nurses.TryGetValue(department, out var nurses))
            foreach (var nurse in nurses) energys[nurse] = nurse.GetEnableEnergy();
        return energys;
    }

    /// <summary>Runs the ward's day and gives back how many diagnosed ward patients found no bed.</summary>
    public int DoNewDay()
    {
        todayLeaveCounts.Clear();
        todayCureCounts.Clear();
        int today = GameCore.Hospital.hospitalTime;
        DischargeFinishedStays(today);
        int turnedAway = AdmitDiagnosedPatients(today);
        TreatPatients();
        return turnedAway;
    }

    /// <summary>
    /// A group leaves at the start of the day its stay is over. Its treatment is the sum over its days of the
    /// patients expected to be cured by that day's care, so averaged over the stay it gives the cures.
    /// </summary>
    private void DischargeFinishedStays(int today)
    {
        foreach (var group in patients)
        {
            int stay = GameDatas.GetDiseaseData(group.diseaseId).GetInpatientTime();
            if (today - group.admittTime < stay) continue;
            todayLeaveCounts[group.diseaseId] = todayLeaveCounts.GetValueOrDefault(group.diseaseId) + group.patientCount;
            float expected = group.treatEnergy / (stay * group.patientCount) * group.patientCount;
            int cured = GameCore.StochasticRound(expected);
            if (cured >= 1) todayCureCounts[group.diseaseId] = todayCureCounts.GetValueOrDefault(group.diseaseId) + cured;
        }
        patients.RemoveAll(group => today - group.admittTime >= GameDatas.GetDiseaseData(group.diseaseId).GetInpatientTime());
    }

    /// <summary>
    /// Admits the clinic's diagnosed ward patients in the order the clinic diagnosed them. Those who find the
    /// last beds taken are turned away; once the ward is full, later diseases are not even counted.
    /// </summary>
    private int AdmitDiagnosedPatients(int today)
    {
        todayAdmittCounts.Clear();
        if (!GameCore.Hospital.outpatients.TryGetValue(department, out var clinic)) return 0;
        int turnedAway = 0;
        foreach (var (diseaseId, diagnosed) in clinic.todayDiagnosePatientCounts)
        {
            if (GameDatas.GetDiseaseData(diseaseId).GetInpatientTime() <= 0) continue;
            int beds = GetSurplusBedCount();
            if (beds < 1) break;
            int admitted = Math.Min(beds, diagnosed);
            patients.Add(new Patient { diseaseId = diseaseId, patientCount = admitted, admittTime = today, treatEnergy = 0f });
            turnedAway += diagnosed - admitted;
            todayAdmittCounts[diseaseId] = admitted;
        }
        return turnedAway;
    }

    /// <summary>
    /// The doctors share the ward's patients by title and energy, the nurses likewise; each treatment's
    /// expected cures (the doctor's cure rate raised by the nurses who cover it) are spread over the groups of
    /// the disease by their size.
    /// </summary>
    private void TreatPatients()
    {
        var inWard = GetPatientCounts();
        if (inWard.Count == 0) return;

        var doctorPatients = new Dictionary<Doctor, Dictionary<int, int>>();
        GameCore.DoPatientToStaff(GameDatas.doctorTitleToDiseaseLevelList, inWard, GetDoctorIntpatientEnergys(),
            new Dictionary<int, int>(), doctorPatients, static doctor => GameCore.Emptied(doctor.todayTreatPatientCounts));
        var nursePool = AssignNurses(inWard);

        var cureMass = new Dictionary<int, float>();
        foreach (var (doctor, treated) in doctorPatients)
        {
            doctor.todayTreatPatientCounts = treated;
            foreach (var (diseaseId, count) in treated)
            {
                float rate = doctor.GetCureRate(diseaseId);
                float plus = GameCore.GetPlusRate(diseaseId, count, nursePool);
                cureMass[diseaseId] = cureMass.GetValueOrDefault(diseaseId) + Math.Min(1f, rate * (1 + plus)) * count;
            }
        }

        foreach (var group in patients)
            if (cureMass.TryGetValue(group.diseaseId, out float mass))
                group.treatEnergy += mass * group.patientCount / inWard[group.diseaseId];
    }

    /// <summary>The nurses' share of the ward: each nurse's patients for the day, and disease → nurse → patients for the treatments.</summary>
    private Dictionary<int, Dictionary<Nurse, int>> AssignNurses(Dictionary<int, int> inWard)
    {
        var nursePatients = new Dictionary<Nurse, Dictionary<int, int>>();
        GameCore.DoPatientToStaff(GameDatas.nurseTitleToDiseaseLevelList, inWard, GetNurseEnergys(),
            new Dictionary<int, int>(), nursePatients, static nurse => GameCore.Emptied(nurse.todayNursePatientCounts));
        var pool = new Dictionary<int, Dictionary<Nurse, int>>();
        foreach (var (nurse, cared) in nursePatients)
        {
            nurse.todayNursePatientCounts = cared;
            foreach (var (diseaseId, count) in cared)
            {
                if (!pool.TryGetValue(diseaseId, out var nurses)) pool[diseaseId] = nurses = new Dictionary<Nurse, int>();
                nurses[nurse] = count;
            }
        }
        return pool;
    }
}
