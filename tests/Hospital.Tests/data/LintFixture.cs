/*
 * Generates tables from the enums and a few formulas, so that a lint test can start from data
 * without findings and spoil one record. Complete builds every resource, and DiseaseRecord and
 * DiseaseId let a test rebuild a single disease row. The numbers are chosen to satisfy the rules
 * in TableLint, so a changed rule may need a changed formula here.
 */
using static Hospital.GameDataLoader;

namespace Hospital.Tests;

/// <summary>
/// A made-up but complete set of tables that keeps every lint rule: five departments of twelve diseases with
/// interleaved unlocks, every grade, scale, title and education. The lint tests break one thing in a copy.
/// </summary>
internal static class LintFixture
{
    /// <summary>Disease id of a department's level: internal medicine holds ids 1 to 12 with their own level.</summary>
    public static int DiseaseId(int department, int level) => (department - 1) * 12 + level;

    /// <summary>
    /// Fields follow the disease table: id, name, level, unlock order, department and so on.
    /// Without a name the id is used, so disease 13 is called 病13.
    /// </summary>
    public static string DiseaseRecord(int department, int level, int unlockId, string? name = null) =>
        $"{DiseaseId(department, level)},{name ?? "病" + DiseaseId(department, level)},{level},{unlockId},{department},{level % 3},60,80,1000,5,1,1,1,100,2.5,20,10000,100";

    public static MemoryResources Complete()
    {
        var staffTypes = Enum.GetValues<enStaffType>();
        var grades = Enum.GetValues<enHospitalLevelType>().Select(g => (int)g).ToArray();
        int[] educations = [1, 2, 3, 4, 5, 6];
        // Highest title per staff type, taken from the game's own table so that the fixture
        // follows it.
        int Top(enStaffType type) => (int)GameDatas.staffMaxTitles[type];

        // Stops one below the top title, because nobody is examined out of the highest one.
        string[] TitleExams(enStaffType type) =>
            [.. from title in Enumerable.Range(1, Top(type) - 1) from e in educations select $"{title},{e},5,2,40"];
        // Salaries include the top title, unlike the exams.
        string[] TitleLines(enStaffType type) =>
            [.. Enumerable.Range(1, Top(type)).Select(t => $"{t},{t * 3000},{t * 1000},10")];

        // Unlock order is (level - 1) * 5 + department - 1: level 1 takes 0 to 4 across the
        // departments, level 2 takes 5 to 9, up to 59, without repeats. The star cap is scale * 10
        // - 10, so scale 7 just reaches the required 60. Age bands are five years apart from the
        // second one on: 20, 25, 30.
        return new MemoryResources()
            .With(BuildingDatas, [.. Enumerable.Range(0, 9).Select(b => $"{b},0,100000,0,3")])
            .With(DiseaseDatas, [.. from d in Enumerable.Range(1, 5) from l in Enumerable.Range(1, 12) select DiseaseRecord(d, l, (l - 1) * 5 + d - 1)])
            .With(DiseaseEventDatas, "1,1,1,作者,5000")
            .With(DiseaseEventLineDatas, "1,1,0,<color=#dd8800>第一步</color>", "1,2,3,第二步")
            .With(ClinicalTitleEducationDatas, TitleExams(enStaffType.Doctor))
            .With(DeviceDatas, "1,心电监护仪,1,1")
            .With(BlackMarketDatas, "1,0.5")
            .With(StaffAgeDatas, "18,0,100,100,100", "20,0,100,100,100", "25,0.01,90,90,90", "30,0.5,80,80,80")
            .With(DoctorTitleLineData, TitleLines(enStaffType.Doctor))
            .With(NurseTitleLineData, TitleLines(enStaffType.Nurse))
            .With(LaboratoryTitleLineDatas, TitleLines(enStaffType.Laboratory))
            .With(NurseTitleEducationDatas, TitleExams(enStaffType.Nurse))
            .With(LaboratoryTitleEducationDatas, TitleExams(enStaffType.Laboratory))
            .With(StaffEducationLineDatas, [.. educations.Select(e => $"{e},{18 + 2 * e},1,1,1")])
            .With(HospitalLevelDatas, [.. grades.Select(g => $"{g},{g * 5},1,{g},1,0,0,0,0")])
            .With(HospitalLevelPatientCountDatas, [.. from g in grades from l in Enumerable.Range(1, 12) select $"{g},{l},{g * 10}"])
            .With(ScaleDatas, [.. Enumerable.Range(1, 7).Select(s => $"{s},{s * 2},{s * 2},{s * 10 - 10},{s}")])
            .With(StaffNameDatas, "张伟", "李娜")
            .With(RecruitDatas, [.. from c in Enumerable.Range(0, 3) from t in staffTypes select $"{c},0,{(int)t},0.5,0.25,0.25,0,0,0"])
            .With(ArchiveScoreLevelDatas, "1,10", "9,100")
            .With(ArchiveScoreRankingDatas, "1,50", "2,30")
            .With(ArchiveScoreDatas, "0,0.05", "1,0.05", "3,0.05", "4,0.05", "5,0.05", "6,0.05", "7,0.05")
            .With(PingBiCiKu, "坏蛋");
    }
}
