/*
 * Swaps the contents of two static GameDatas tables for a handful of records and restores the old
 * entries on Dispose. The field initialisers run before the constructor body, so the copies are
 * taken before the tables are cleared. Without Dispose, the small tables would stay in place for
 * later tests.
 */
namespace Hospital.Tests;

/// <summary>
/// A few diseases and devices in place of the shipped tables, so that reading an archive can place them by
/// their configuration record. What the tables held before is put back afterwards.
/// </summary>
internal sealed class ArchiveTableFixture : IDisposable
{
    public const int Cold = 101, Fever = 102, Fracture = 201, Measles = 401;
    public const int Stethoscope = 11, Scalpel = 21;

    /// <summary>
    /// A copy is needed because Clear would empty a plain reference too; the records themselves are
    /// shared, not cloned.
    /// </summary>
    private readonly Dictionary<int, DiseaseData> savedDiseases = new(GameDatas.diseaseDatas);
    private readonly Dictionary<int, DeviceData> savedDevices = new(GameDatas.deviceDatas);

    public ArchiveTableFixture()
    {
        GameDatas.diseaseDatas.Clear();
        GameDatas.deviceDatas.Clear();
        AddDisease(Cold, "伤风感冒", enDepartmentType.InternalMedicine);
        AddDisease(Fever, "无名高烧", enDepartmentType.InternalMedicine);
        AddDisease(Fracture, "滑板骨折", enDepartmentType.Surgery);
        AddDisease(Measles, "幼儿麻疹", enDepartmentType.Pediatrics);
        AddDevice(Stethoscope, "金耳朵听诊器", enDepartmentType.InternalMedicine);
        AddDevice(Scalpel, "闪电手术刀", enDepartmentType.Surgery);
    }

    private static void AddDisease(int id, string name, enDepartmentType department) =>
        GameDatas.diseaseDatas[id] = new DiseaseData { diseaseId = id, diseaseName = name, department = department, diseaseLevel = 1 };

    private static void AddDevice(int id, string name, enDepartmentType department) =>
        GameDatas.deviceDatas[id] = new DeviceData { deviceId = id, deviceName = name, department = department, deviceLevel = 1 };

    public void Dispose()
    {
        Restore(GameDatas.diseaseDatas, savedDiseases);
        Restore(GameDatas.deviceDatas, savedDevices);
    }

    /// <summary>
    /// Refills the same dictionary object, so references to it stay valid. Clearing first removes
    /// test ids that were not there before.
    /// </summary>
    private static void Restore<T>(Dictionary<int, T> table, Dictionary<int, T> saved)
    {
        table.Clear();
        foreach (var (key, value) in saved) table[key] = value;
    }
}
