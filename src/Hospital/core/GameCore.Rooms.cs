namespace Hospital;

// Consultation rooms, wards, laboratory rooms and ambulances: added for a price within what the size of
// their building holds, removed for nothing, and never below one once the building stands.
public static partial class GameCore
{
    /// <summary>The price of one more consultation room, ward or laboratory room per room already there.</summary>
    public const long CreateRoomCostPerRoom = 10_000;

    private const float KeepRoomCostGrowth = 1.01f;
    private const float KeepAmbulanceCostGrowth = 1.02f;

    /// <summary>The price of the next consultation room or ward when the hospital has <paramref name="roomCount"/> of them.</summary>
    public static long GetCreateRoomCost(int roomCount) => roomCount * CreateRoomCostPerRoom;

    /// <summary>Monthly upkeep of <paramref name="roomCount"/> rooms of one kind; each further room costs a little more.</summary>
    public static long GetKeepRoomCost(int roomCount) => GetGrowingMonthlyCost(roomCount, KeepRoomCostGrowth);

    public static long GetKeepAmbulanceCost(int ambulanceCount) => GetGrowingMonthlyCost(ambulanceCount, KeepAmbulanceCostGrowth);

    private static long GetGrowingMonthlyCost(int count, float growth)
    {
        if (count <= 0) return 0;
        return (long)(count * GameDatas.roomCostPerMonth * Math.Pow(growth, count - 1));
    }

    /// <summary>Consultation rooms of all departments together.</summary>
    public static int GetOutpatientRoomCount() => Hospital.outpatients.Values.Sum(outpatient => outpatient.roomCount);

    /// <summary>Wards of all departments together.</summary>
    public static int GetGetInpatientRoomCount() => Hospital.inpatients.Values.Sum(inpatient => inpatient.wardCount);

    /// <summary>What the present size of a building allows; nothing while it is not complete.</summary>
    private static int GetScaleLimit(enBuildingType buildingType, Func<ScaleData, int> limit)
    {
        var building = GetCompleteBuilding(buildingType);
        return building is null ? 0 : limit(GetScaleData(building));
    }

    public static bool DoNewRoom(Outpatient outpatient)
    {
        var hospital = Hospital;
        int rooms = GetOutpatientRoomCount();
        if (rooms >= GetScaleLimit(enBuildingType.Outpatient, scale => scale.maxOutpatientRoomCount))
        {
            ShowActionNotice("门诊部可容纳诊室数量达到上限，可通过【扩建大楼】提升诊室数量上限。");
            return RefuseAction("新建诊室失败");
        }
        long cost = GetCreateRoomCost(rooms);
        if (hospital.hospitalFund < cost) return RefuseAction("资金不足");

        DoChangeHospitalFund(-cost, true);
        outpatient.roomCount += 1;
        SaveOutpatientGroup(hospital);
        ShowActionDone("新建诊室成功");
        return true;
    }

    public static bool DoRemoveOutpatientRoom(Outpatient outpatient)
    {
        if (outpatient.roomCount <= 1) return RefuseAction("需要至少保留一间诊室");
        outpatient.roomCount -= 1;
        SaveOutpatientGroup(Hospital);
        ShowActionDone("拆除诊室成功");
        return true;
    }

    public static bool DoNewWard(Inpatient inpatient)
    {
        var hospital = Hospital;
        int wards = GetGetInpatientRoomCount();
        if (wards >= GetScaleLimit(enBuildingType.Inpatient, scale => scale.maxInpatientRoomCount))
        {
            ShowActionNotice("住院部部可容纳病房数量达到上限，可通过【扩建大楼】提升病房数量上限。");
            return RefuseAction("新建病房失败");
        }
        long cost = GetCreateRoomCost(wards);
        if (hospital.hospitalFund < cost) return RefuseAction("医院资金不足");

        DoChangeHospitalFund(-cost, true);
        inpatient.wardCount += 1;
        SaveInpatientGroup(hospital);
        ShowActionDone("新建病房成功");
        return true;
    }

    public static bool DoRemoveInpatientRoom(Inpatient inpatient)
    {
        if (inpatient.wardCount <= 1) return RefuseAction("需要至少保留一间病房");
        int lying = inpatient.patients.Sum(patient => patient.patientCount);
        if ((inpatient.wardCount - 1) * GameDatas.PatientCountPerWard < lying) return RefuseAction("所有病房处于使用中");

        inpatient.wardCount -= 1;
        SaveInpatientGroup(Hospital);
        ShowActionDone("拆除病房成功");
        return true;
    }

    public static bool DoNewLaboratoryRoom()
    {
        var hospital = Hospital;
        var laboratory = hospital.laboratoryManager;
        // Rooms come with the building; a room bought for a building site would be lost when it opens.
        if (GetCompleteBuilding(enBuildingType.Laboratory) is null) return RefuseAction("检验楼尚未建成");
        if (laboratory.roomCount >= GetScaleLimit(enBuildingType.Laboratory, scale => scale.maxLaboratoryRoomCount))
        {
            ShowActionNotice("可容纳检验室数量达到上限，可通过【扩建检验楼】提升检验室数量上限。");
            return RefuseAction("新建检验室失败");
        }
        long cost = GetCreateRoomCost(laboratory.roomCount);
        if (hospital.hospitalFund < cost) return RefuseAction("资金不足");

        DoChangeHospitalFund(-cost, true);
        laboratory.roomCount += 1;
        SaveLaboratoryGroup(hospital);
        hospital.RefreshLaboratoryRoomUseRate();
        ShowActionDone("新建检验室成功");
        return true;
    }

    public static bool DoRemoveLaboratoryRoom()
    {
        var hospital = Hospital;
        if (hospital.laboratoryManager.roomCount <= 1) return RefuseAction("需要至少保留一间检验室");
        hospital.laboratoryManager.roomCount -= 1;
        SaveLaboratoryGroup(hospital);
        hospital.RefreshLaboratoryRoomUseRate();
        ShowActionDone("拆除检验室成功");
        return true;
    }

    public static bool DoAddAmbulance()
    {
        var hospital = Hospital;
        // The first ambulance comes with the emergency building; one bought before it would be lost then.
        if (GetCompleteBuilding(enBuildingType.Emergency) is null) return RefuseAction("急诊部尚未建成");
        if (hospital.hospitalFund < GameDatas.BuyAmbulanceCost) return RefuseAction("资金不足");

        DoChangeHospitalFund(-GameDatas.BuyAmbulanceCost, true);
        hospital.emergenyManager.ambulanceCount += 1;
        SaveEmergencyGroup(hospital);
        hospital.RefreshEmergenyAddPatientRates();
        ShowActionDone("救护车新购成功");
        return true;
    }

    public static bool DoRemoveAmbulance()
    {
        var hospital = Hospital;
        if (hospital.emergenyManager.ambulanceCount <= 1) return RefuseAction("需要至少保留一辆救护车");
        hospital.emergenyManager.ambulanceCount -= 1;
        SaveEmergencyGroup(hospital);
        hospital.RefreshEmergenyAddPatientRates();
        ShowActionDone("减少救护车成功");
        return true;
    }
}
