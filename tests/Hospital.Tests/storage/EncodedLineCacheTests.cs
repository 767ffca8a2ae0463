using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using ServerCommonDll;
using static Hospital.Tests.ArchiveTableFixture;

namespace Hospital.Tests;

/// <summary>
/// An employee's line is copied from its last encoding while nothing it is written from has changed; any
/// change to any stored member must reach the store exactly as a fresh encoding writes it.
/// </summary>
public class EncodedLineCacheTests : IDisposable
{
    private readonly StorageFixture f = new(saveId: 3);

    public void Dispose() => f.Dispose();

    private static string Lines<T>(IEnumerable<T> records) => string.Join("\r\n", records.Select(r => JsonConventions.Serialize(r)));

    /// <summary>Changes of every kind a stored member can take, each applied in turn to the same record.</summary>
    private static IEnumerable<Action<object>> ChangesOf(FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(int)) yield return r => field.SetValue(r, (int)field.GetValue(r)! + 1);
        else if (type == typeof(bool)) yield return r => field.SetValue(r, !(bool)field.GetValue(r)!);
        else if (type == typeof(string))
        {
            yield return r => field.SetValue(r, field.GetValue(r) + "改");
            // Same length, other text: a check by length or reference alone would miss it.
            yield return r => field.SetValue(r, new string('甲', ((string)field.GetValue(r)!).Length));
        }
        else if (type.IsEnum) yield return r => field.SetValue(r, Enum.ToObject(type, Convert.ToInt32(field.GetValue(r)) + 1));
        else if (type == typeof(DateTime))
        {
            // The kind alone changes the text ("Z"), though the two times compare equal.
            yield return r => field.SetValue(r, DateTime.SpecifyKind((DateTime)field.GetValue(r)!, DateTimeKind.Utc));
            yield return r => field.SetValue(r, ((DateTime)field.GetValue(r)!).AddSeconds(1));
        }
        else if (type == typeof(Dictionary<int, int>))
        {
            Dictionary<int, int> Map(object r) => (Dictionary<int, int>)field.GetValue(r)!;
            yield return r => Map(r)[Cold] = 1;
            yield return r => Map(r)[Cold] = 2;
            yield return r => Map(r)[Fever] = 2;
            // Same pairs, other order: the text lists them as the map enumerates them.
            yield return r => { Map(r).Remove(Cold); Map(r)[Fracture] = 5; Map(r)[Cold] = 2; };
            yield return r => Map(r).Clear();
        }
        else throw new InvalidOperationException($"没有 {type.Name} 类型成员的改动：请在这里补上，好让缓存的检查覆盖它。");
    }

    private static IEnumerable<FieldInfo> StoredFields(Type type) =>
        JsonConventions.Options.GetTypeInfo(type).Properties.Select(p => (FieldInfo)p.AttributeProvider!);

    [Fact]
    public void Every_change_to_any_stored_member_of_a_doctor_or_nurse_reaches_the_store()
    {
        var h = f.Hospital;
        var doctor = new Doctor { staffId = 1, name = "华小佗", department = enDepartmentType.Surgery, todayTreatPatientCounts = { [Fracture] = 4 } };
        var nurse = new Nurse { staffId = 2, name = "南丁格尔", department = enDepartmentType.Surgery };
        h.doctors[enDepartmentType.Surgery] = new() { doctor, new Doctor { staffId = 3, name = "扁小鹊" } };
        h.nurses[enDepartmentType.Surgery] = new() { nurse };

        void SavedAsFresh(string what)
        {
            h.SaveDoctors();
            h.SaveNurses();
            Assert.True(Lines(h.doctors.Values.SelectMany(l => l)) == f.Store.GetString(h.saveKeys.doctorKey), what);
            Assert.True(Lines(h.nurses.Values.SelectMany(l => l)) == f.Store.GetString(h.saveKeys.nurseKey), what);
        }

        SavedAsFresh("first save");
        SavedAsFresh("unchanged save");
        foreach (object record in new object[] { doctor, nurse })
            foreach (var field in StoredFields(record.GetType()))
                foreach (var change in ChangesOf(field))
                {
                    change(record);
                    SavedAsFresh($"{record.GetType().Name}.{field.Name}");
                }
        // A record replaced by a new one with the same members is encoded for itself.
        h.doctors[enDepartmentType.Surgery][1] = new Doctor { staffId = 3, name = "扁小鹊" };
        SavedAsFresh("replaced record");
    }

    [Fact]
    public void Only_types_whose_members_all_compare_exactly_are_cached()
    {
        Assert.NotNull(RecordSnapshotShape.For(typeof(Doctor)));
        Assert.NotNull(RecordSnapshotShape.For(typeof(Nurse)));
        // Lists, nested records and other maps are not snapshotted: those records are always encoded.
        Assert.Null(RecordSnapshotShape.For(typeof(Disease)));
        Assert.Null(RecordSnapshotShape.For(typeof(Inpatient)));
        Assert.Null(RecordSnapshotShape.For(typeof(LaboratoryManager)));
    }
}
