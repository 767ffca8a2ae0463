namespace Hospital.Sim;

public sealed partial class Director
{
    /// <summary>The order in which a hospital grows its campus: the first departments, the ward, then the rest.</summary>
    private static readonly enBuildingType[] buildOrder =
    {
        enBuildingType.Outpatient, enBuildingType.InternalMedicine, enBuildingType.Surgery, enBuildingType.Inpatient,
        enBuildingType.Pediatrics, enBuildingType.Laboratory, enBuildingType.Obstetrics, enBuildingType.Emergency,
        enBuildingType.Oncology,
    };

    /// <summary>Diseases ahead in the unlock order that make a careful director put up their department's building.</summary>
    private const int UnlocksLookedAhead = 3;

    private void BuildBuildings(SimContext sim)
    {
        var hospital = sim.Hospital;
        foreach (var type in buildOrder)
        {
            if (hospital.buildings.ContainsKey(type)) continue;
            var data = GameDatas.buildingDatas[type];
            if (hospital.hospitalLevel < data.unlockHospitalLevel || hospital.hospitalPrestige < data.buildNeedPrestige) continue;
            if (!style.BuildsAhead && !IsBuildingNeeded(hospital, type)) continue;
            if (!CanSpend(sim, data.buildCostFund))
            {
                savingFor = data.buildCostFund;
                return;
            }
            sim.Actions.Build(type);
        }
    }

    /// <summary>
    /// A clinical building is needed when one of the next diseases to unlock is its department's; the ward
    /// when one of them needs beds; the laboratory and the emergency once the next grade asks for what they
    /// bring or the hospital can afford them twice over.
    /// </summary>
    private bool IsBuildingNeeded(PlayerDatas hospital, enBuildingType type)
    {
        var next = NextLockedDiseases(hospital).Take(UnlocksLookedAhead).ToList();
        var department = GameCore.BuildingTypeToOutpatientDepartment(type);
        if (department != enDepartmentType.NULL)
            return next.Any(d => d.department == department) || NextGrade(hospital)?.departmentDoctorTitle > enStaffTitle.NULL;
        return type switch
        {
            enBuildingType.Outpatient => true,
            enBuildingType.Inpatient => next.Any(d => d.inpatientTime > 0),
            enBuildingType.Laboratory => NextGrade(hospital)?.laboratoryTitle > enStaffTitle.NULL || IsAffordableTwice(hospital, type),
            _ => IsAffordableTwice(hospital, type),
        };
    }

    private bool IsAffordableTwice(PlayerDatas hospital, enBuildingType type) =>
        hospital.hospitalFund > 2 * GameDatas.buildingDatas[type].buildCostFund + style.ReserveMonths * monthlyBill;

    private void ExpandBuildings(SimContext sim)
    {
        var hospital = sim.Hospital;
        if (hospital.hospitalLevel == enHospitalLevelType.YiJiBingDeng) return;
        foreach (var type in wantsExpansion.OrderBy(t => Array.IndexOf(buildOrder, t)))
        {
            if (!hospital.buildings.TryGetValue(type, out var building)) continue;
            if (!building.IsComplete() || building.IsBuilding() || building.scale == enScale.GlobalLevel) continue;
            if (!CanSpendBesidesSavings(sim, building.GetExpandCost())) continue;
            sim.Actions.Expand(building);
        }
    }

    private void AddRoomsAndWards(SimContext sim)
    {
        var hospital = sim.Hospital;
        AddClinicRooms(sim, hospital);
        AddWards(sim, hospital);
        AddLaboratoryRooms(sim, hospital);
    }

    /// <summary>A clinic whose doctors bring more energy than its rooms take diagnoses worse: give it a room.</summary>
    private void AddClinicRooms(SimContext sim, PlayerDatas hospital)
    {
        var scale = ScaleOf(hospital, enBuildingType.Outpatient);
        if (scale is null) return;
        foreach (var clinic in hospital.outpatients.Values)
        {
            if (clinic.GetRoomDoctor() <= 1) continue;
            int rooms = GameCore.GetOutpatientRoomCount();
            if (rooms >= scale.maxOutpatientRoomCount * style.ExpandAtShare) wantsExpansion.Add(enBuildingType.Outpatient);
            if (rooms >= scale.maxOutpatientRoomCount) continue;
            if (CanSpend(sim, GameCore.GetCreateRoomCost(rooms))) sim.Actions.NewRoom(clinic);
        }
    }

    /// <summary>A ward with no bed left turns patients away: give it a ward.</summary>
    private void AddWards(SimContext sim, PlayerDatas hospital)
    {
        var scale = ScaleOf(hospital, enBuildingType.Inpatient);
        if (scale is null) return;
        foreach (var ward in hospital.inpatients.Values)
        {
            if (ward.GetSurplusBedCount() > 0) continue;
            int wards = GameCore.GetGetInpatientRoomCount();
            if (wards >= scale.maxInpatientRoomCount * style.ExpandAtShare) wantsExpansion.Add(enBuildingType.Inpatient);
            if (wards >= scale.maxInpatientRoomCount) continue;
            if (CanSpend(sim, GameCore.GetCreateRoomCost(wards))) sim.Actions.NewWard(ward);
        }
    }

    /// <summary>Technicians with more energy than the rooms take get in each other's way: give them a room.</summary>
    private void AddLaboratoryRooms(SimContext sim, PlayerDatas hospital)
    {
        var scale = ScaleOf(hospital, enBuildingType.Laboratory);
        var lab = hospital.laboratoryManager;
        if (scale is null || lab.laboratoryList.Count == 0 || lab.GetRoomUseRate() <= 1) return;
        if (lab.roomCount >= scale.maxLaboratoryRoomCount * style.ExpandAtShare) wantsExpansion.Add(enBuildingType.Laboratory);
        if (lab.roomCount < scale.maxLaboratoryRoomCount && CanSpend(sim, GameCore.GetCreateRoomCost(lab.roomCount)))
            sim.Actions.NewLaboratoryRoom();
    }

    private static HospitalLevelData? NextGrade(PlayerDatas hospital) =>
        GameDatas.hospitalLevelDatas.GetValueOrDefault(hospital.hospitalLevel + 1);
}
