namespace Hospital;

// A clinic's day: its doctors take the arriving patients as far as their clinic energy goes, then diagnose
// them (helped by the laboratory) and cure at once those whose disease needs no ward.
public partial class Outpatient
{
    public Outpatient() { }

    /// <summary>A new clinic of the department, with one consultation room.</summary>
    public Outpatient(enDepartmentType department)
    {
        this.department = department;
    }

    /// <summary>Doctor → the energy the doctor gives this clinic today (from the day's caches).</summary>
    public Dictionary<Doctor, int> GetDoctorOutpatientEnergys()
    {
        var hospital = GameDatas.playerDatas;
        if (hospital != null && hospital.doctorOutpatientEmergencys.TryGetValue(department, out var energys))
            return energys;
        return new Dictionary<Doctor, int>();
    }

    /// <summary>
    /// Registers today's arrivals with the clinic's doctors. Patients no doctor has energy for go home
    /// unseen. Gives back doctor → disease → registered patients.
    /// </summary>
    public Dictionary<Doctor, Dictionary<int, int>> DoNewDayRegister(Dictionary<int, int> counts)
    {
        todayPatientCounts = counts;
        todayRegisterPatientCounts.Clear();
        todayDiagnosePatientCounts.Clear();
        todayOutpatientCurePatientCounts.Clear();

        var doctorPatientCounts = new Dictionary<Doctor, Dictionary<int, int>>();
        GameCore.DoPatientToStaff(GameDatas.doctorTitleToDiseaseLevelList, counts, GetDoctorOutpatientEnergys(),
            todayRegisterPatientCounts, doctorPatientCounts, static doctor => GameCore.Emptied(doctor.todayRegisterPatientCounts));
        foreach (var (doctor, registered) in doctorPatientCounts) doctor.todayRegisterPatientCounts = registered;
        return doctorPatientCounts;
    }

    /// <summary>
    /// Each doctor diagnoses the patients registered with him, his rate raised by the laboratory's support
    /// for the disease level (<paramref name="dayDiagnoseRatePlus"/>). Diagnosed clinic diseases are cured
    /// on the spot with the doctor's cure rate; diagnosed ward diseases wait for a bed.
    /// </summary>
    public void DoNewDayDiagnose(Dictionary<Doctor, Dictionary<int, int>> doctorPatientCounts, Dictionary<int, float> dayDiagnoseRatePlus)
    {
        foreach (var (doctor, registered) in doctorPatientCounts)
        {
            foreach (var (diseaseId, count) in registered)
            {
                var data = GameDatas.GetDiseaseData(diseaseId);
                float rate = doctor.GetDiagnoseRate(diseaseId);
                if (dayDiagnoseRatePlus.TryGetValue(data.diseaseLevel, out float plus)) rate = Math.Min(1f, rate * (1 + plus));
                int diagnosed = GameCore.StochasticRound(rate * count);
                if (diagnosed <= 0) continue;
                todayDiagnosePatientCounts[diseaseId] = todayDiagnosePatientCounts.GetValueOrDefault(diseaseId) + diagnosed;
                doctor.todayDiagnosePatientCounts[diseaseId] = diagnosed;
                if (data.GetInpatientTime() > 0) continue;

                int cured = GameCore.StochasticRound(doctor.GetCureRate(diseaseId) * diagnosed);
                if (cured > 0)
                    todayOutpatientCurePatientCounts[diseaseId] = todayOutpatientCurePatientCounts.GetValueOrDefault(diseaseId) + cured;
            }
        }
    }
}
