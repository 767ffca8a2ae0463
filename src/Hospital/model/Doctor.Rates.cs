using ServerCommonDll;

namespace Hospital;

// How well a doctor diagnoses and cures each disease: the table's rate for the doctor's title, raised by the
// disease's stars, the devices, the archive-score bonuses, a striving mood and the academician title, and
// lowered by a bad mood and (for diagnosis) a crowded clinic. A social hospital's doctor is rated with that
// hospital's own figures.
public partial class Doctor
{
    public override int GetWorkUseEnergy() => SumCounts(todayRegisterPatientCounts) + SumCounts(todayTreatPatientCounts);

    public float GetDiagnoseRate(int diseaseId)
    {
        var data = GameDatas.GetDiseaseData(diseaseId);
        float init = GetTitleRate(data, data.initDiagnoseRate);
        return Clamp01(init + GetChangeDiagnoseRate(data, init, null));
    }

    public float GetCureRate(int diseaseId)
    {
        var data = GameDatas.GetDiseaseData(diseaseId);
        float init = GetTitleRate(data, data.initCureRate);
        return Clamp01(init + GetChangeCureRate(data, init, null));
    }

    public float GetInitDiagnoseRate(int diseaseId)
    {
        var data = GameDatas.GetDiseaseData(diseaseId);
        return GetTitleRate(data, data.initDiagnoseRate);
    }

    public float GetInitCureRate(int diseaseId)
    {
        var data = GameDatas.GetDiseaseData(diseaseId);
        return GetTitleRate(data, data.initCureRate);
    }

    /// <summary>Each title above the disease's minimum is a tenth better; below the minimum the doctor cannot help at all.</summary>
    private float GetTitleRate(DiseaseData data, float tableRate)
    {
        if (staffTitle < data.minDoctorTitle) return 0f;
        return (float)Math.Min(1, RateMath.Pow(GameDatas.StaffTitleRatePlus, (int)staffTitle - (int)data.minDoctorTitle) * tableRate);
    }

    public float GetChangeDiagnoseRate(int diseaseId, SocialHospitalStaffDataResponse? shsdr)
    {
        var data = GameDatas.GetDiseaseData(diseaseId);
        return GetChangeDiagnoseRate(data, GetTitleRate(data, data.initDiagnoseRate), shsdr);
    }

    public float GetChangeCureRate(int diseaseId, SocialHospitalStaffDataResponse? shsdr)
    {
        var data = GameDatas.GetDiseaseData(diseaseId);
        return GetChangeCureRate(data, GetTitleRate(data, data.initCureRate), shsdr);
    }

    private float GetChangeDiagnoseRate(DiseaseData data, float init, SocialHospitalStaffDataResponse? shsdr)
    {
        float archiveRate = shsdr?.archiveScoreDiagnoseRate ?? OpenHospital.archiveScoreDiagnoseRate;
        float star = TryGetHeldDisease(data, shsdr, out var held) ? held.diseaseStar : 0;
        float bonus = init * star * GameDatas.DiseaseStarPrompteRate;
        if (IsStriving) bonus += init * GameDatas.StruggleAttributeRaiseRate;
        float change = archiveRate * init + bonus + (isExpert ? init * GameDatas.MaxTitleDoctorFosterAddRate : 0f);
        float total = init + change;
        float penalty = IsDiscouraged ? total * GameDatas.DowncastAttributeReduceRate : 0f;
        if (shsdr is null)
        {
            // More clinic energy than the rooms hold: every point of overload costs the same share of skill.
            float load = GetClinicLoad();
            if (load > 1) penalty += total * (load - 1);
        }
        return change - Math.Min(total, penalty);
    }

    private float GetChangeCureRate(DiseaseData data, float init, SocialHospitalStaffDataResponse? shsdr)
    {
        var devices = shsdr?.devicePromoteCureRates ?? OpenHospital.devicePromoteCureRates;
        float archiveRate = shsdr?.archiveScoreCureRate ?? OpenHospital.archiveScoreCureRate;
        float plus = devices.GetValueOrDefault(data.diseaseId);
        if (TryGetHeldDisease(data, shsdr, out var held)) plus += held.diseaseStar * GameDatas.DiseaseStarPrompteRate;
        float bonus = init * plus;
        if (IsStriving) bonus += init * GameDatas.StruggleAttributeRaiseRate;
        float change = archiveRate * init + bonus + (isExpert ? init * GameDatas.MaxTitleDoctorFosterAddRate : 0f);
        float penalty = IsDiscouraged ? (init + change) * GameDatas.DowncastAttributeReduceRate : 0f;
        return change - Math.Min(init + change, penalty);
    }

    /// <summary>The load of the doctor's own clinic; 0 where the department has no clinic.</summary>
    private float GetClinicLoad() =>
        OpenHospital.outpatients.TryGetValue(department, out var clinic) ? clinic.GetRoomDoctor() : 0f;

    /// <summary>The disease as the doctor's hospital holds it, when that hospital has unlocked it in the disease's department.</summary>
    private static bool TryGetHeldDisease(DiseaseData data, SocialHospitalStaffDataResponse? shsdr, out Disease held)
    {
        if (shsdr is null)
        {
            if (OpenHospital.diseases.TryGetValue(data.department, out var byId) && byId.TryGetValue(data.diseaseId, out held!)) return true;
            held = null!;
            return false;
        }
        foreach (string line in shsdr.diseaseStringList)
        {
            var disease = JsonConventions.Deserialize<Disease>(line);
            if (disease.diseaseId == data.diseaseId && GameDatas.GetDiseaseData(disease.diseaseId).department == data.department)
            {
                held = disease;
                return true;
            }
        }
        held = null!;
        return false;
    }

    private static float Clamp01(float rate) => Math.Clamp(rate, 0f, 1f);
}
