namespace Hospital;

public static partial class GameDatas
{
    private const string DiseaseResource = "GameDatas/DiseaseDatas";

    /// <summary>
    /// The configuration record of a disease. An id the table does not hold means the tables and the archive
    /// disagree, which no rule can work around: the day stops with the error dialog naming the id.
    /// </summary>
    public static DiseaseData GetDiseaseData(int diseaseId) =>
        diseaseDatas.TryGetValue(diseaseId, out var data)
            ? data
            : throw new GameDataException(DiseaseResource, 0, $"没有编号为 {diseaseId} 的疾病。");

    /// <summary>The disease level a patient key stands for: the level of the disease whose id is the key.</summary>
    public static int GetDiseaseLevel(int key) => GetDiseaseData(key).diseaseLevel;

    /// <summary>The grade's extra share of a disease level's daily patients; a missing row or level is a data fault.</summary>
    public static float GetHospitalLevelPatientCount(enHospitalLevelType level, int diseaseLevel)
    {
        if (hospitalLevelPatientCounts.TryGetValue(level, out var byDiseaseLevel)
            && byDiseaseLevel.TryGetValue(diseaseLevel, out float share))
            return share;
        throw new GameDataException("GameDatas/HospitalLevelPatientCountDatas", 0, $"医院等级 {level} 缺少 {diseaseLevel} 级疾病的病人比例。");
    }
}
