namespace Hospital.Sim;

/// <summary>
/// The player's buttons, for a bot: each member calls the one operation of the rules that the panel's
/// button calls, and notes what was asked and whether the rules agreed. The bot has no other way to change
/// the hospital, so it plays by the same rules, prices and refusals as a person.
/// </summary>
public sealed class HospitalActions
{
    private readonly List<ActionRecord> records = new();

    public IReadOnlyList<ActionRecord> Records => records;

    private static PlayerDatas Hospital =>
        GameDatas.playerDatas ?? throw new InvalidOperationException("No hospital is open.");

    public bool Build(enBuildingType type) => Note("建造" + Name(type), GameCore.DoBuildBuilding(type));

    public bool Expand(Building building) => Note("扩建" + Name(building.buildingType), GameCore.DoExpandBuilding(building));

    public bool NewRoom(Outpatient clinic) => Note("新建诊室", GameCore.DoNewRoom(clinic));

    public bool NewWard(Inpatient ward) => Note("新建病房", GameCore.DoNewWard(ward));

    public bool NewLaboratoryRoom() => Note("新建检验室", GameCore.DoNewLaboratoryRoom());

    public bool AddAmbulance() => Note("新购救护车", GameCore.DoAddAmbulance());

    /// <summary>Pays the channel's fee and gives the candidates, or null when the fee is not affordable.</summary>
    public List<Staff>? Recruit(enRecruitType channel, enStaffType type, enDepartmentType department)
    {
        var candidates = GameCore.DoGetAuditionStaffList(channel, type, department);
        Note("招聘" + Name(type), candidates is not null);
        return candidates;
    }

    public bool Engage(Staff candidate) => Note("聘用" + Name(candidate.staffType), GameCore.DoEngageStaff(candidate));

    public bool SetClinicShare(enDepartmentType department, enStaffTitle title, float share) =>
        Note("分配门诊精力", GameCore.DoSetOutpatientDoctorEnergyRate(department, title, share));

    public bool Unlock(DiseaseData disease) => Note("解锁疾病", GameCore.UnLockDisease(disease.diseaseId) is not null);

    public bool UpgradeStar(Disease disease) => Note("疾病升星", GameCore.UpgradeDisease(disease));

    private static string Name(Enum value) => CommonDefine.GetEnumDescription(value);

    private bool Note(string name, bool succeeded)
    {
        records.Add(new ActionRecord(Hospital.hospitalTime, name, succeeded));
        return succeeded;
    }
}
