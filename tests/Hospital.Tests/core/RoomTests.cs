/*
 * Tests buying and removing outpatient rooms, wards, laboratory rooms and ambulances through
 * GameCore, checking the returned bool together with the fund, the counts, the last prompt and
 * sometimes the stored data. xUnit builds a new instance for each case, so the constructor opens
 * the six buildings and sets the fund to 1,000,000 before every test, and Dispose releases the
 * fixture afterwards. Tests shape the hospital by writing straight into the live objects behind H,
 * then call one GameCore action. LastPrompt pairs the text with a flag that is true for a refusal.
 */
namespace Hospital.Tests;

public class RoomTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    public RoomTests()
    {
        f.Open(enBuildingType.Outpatient, enBuildingType.InternalMedicine, enBuildingType.Surgery, enBuildingType.Inpatient,
            enBuildingType.Laboratory, enBuildingType.Emergency);
        H.hospitalFund = 1_000_000;
    }

    /// <summary>
    /// Hands back the object held by the hospital itself, so setting roomCount on it changes what
    /// GameCore counts.
    /// </summary>
    private Outpatient Clinic(enDepartmentType department) => H.outpatients[department];
    private Inpatient Ward(enDepartmentType department) => H.inpatients[department];

    /// <summary>
    /// Both cases expect the same price because rooms are counted across departments: 3 + 2 = 5
    /// existing rooms make the sixth cost 5 x 10,000 = 50,000, whichever clinic receives it.
    /// </summary>
    [Theory]
    [InlineData(enDepartmentType.InternalMedicine)]
    [InlineData(enDepartmentType.Surgery)]
    public void The_next_room_costs_ten_thousand_per_room_of_all_departments(enDepartmentType department)
    {
        // Five rooms already exceed the three that the smallest building holds, so without the
        // larger scale the cap would refuse the purchase before its price could be seen.
        H.buildings[enBuildingType.Outpatient].scale = enScale.CountyLevel;
        Clinic(enDepartmentType.InternalMedicine).roomCount = 3;
        Clinic(enDepartmentType.Surgery).roomCount = 2;

        Assert.True(GameCore.DoNewRoom(Clinic(department)));

        Assert.Equal(1_000_000 - 50_000, H.hospitalFund);
        Assert.Equal(6, GameCore.GetOutpatientRoomCount());
        Assert.Equal(("新建诊室成功", false), f.LastPrompt);
        Assert.True(f.Store.HasKey(H.saveKeys.outpatientKey));
    }

    [Fact]
    public void Rooms_stop_at_what_the_outpatient_building_holds_with_a_notice_and_a_red_prompt()
    {
        Clinic(enDepartmentType.InternalMedicine).roomCount = 2; // with surgery's room: 3, the size-1 cap
        Assert.False(GameCore.DoNewRoom(Clinic(enDepartmentType.Surgery)));
        Assert.Equal("门诊部可容纳诊室数量达到上限，可通过【扩建大楼】提升诊室数量上限。", f.View.LastDialog!.Prompt);
        Assert.True(f.View.LastDialog.IsClickBkClose);
        Assert.Equal(("新建诊室失败", true), f.LastPrompt);
        // The fund could easily pay for another room, so the unchanged amount shows that a
        // purchase refused by the cap takes no money.
        Assert.Equal(1_000_000, H.hospitalFund);
    }

    [Fact]
    public void A_room_the_fund_cannot_cover_is_refused()
    {
        // Two rooms stand at the start, one per clinic, so the next costs 20,000 and this fund is
        // one short.
        H.hospitalFund = 19_999;
        Assert.False(GameCore.DoNewRoom(Clinic(enDepartmentType.Surgery)));
        Assert.Equal(("资金不足", true), f.LastPrompt);
        Assert.Equal(1, Clinic(enDepartmentType.Surgery).roomCount);
    }

    [Fact]
    public void A_clinic_keeps_its_last_room_and_removing_refunds_nothing()
    {
        Assert.False(GameCore.DoRemoveOutpatientRoom(Clinic(enDepartmentType.Surgery)));
        Assert.Equal(("需要至少保留一间诊室", true), f.LastPrompt);

        Clinic(enDepartmentType.Surgery).roomCount = 2;
        Assert.True(GameCore.DoRemoveOutpatientRoom(Clinic(enDepartmentType.Surgery)));
        // The fund stays at its starting 1,000,000 while the count drops from 2 to 1, which is how
        // the missing refund shows.
        Assert.Equal((1, 1_000_000L), (Clinic(enDepartmentType.Surgery).roomCount, H.hospitalFund));
        Assert.Equal(("拆除诊室成功", false), f.LastPrompt);
    }

    [Fact]
    public void Wards_cost_by_all_wards_and_stop_at_the_inpatient_building_cap()
    {
        H.buildings[enBuildingType.Inpatient].scale = enScale.TownLevel; // holds 4 wards
        Assert.True(GameCore.DoNewWard(Ward(enDepartmentType.Surgery)));
        // One ward in each of the two departments makes 2 x 10,000 = 20,000 for the third.
        Assert.Equal(1_000_000 - 20_000, H.hospitalFund);
        Assert.Equal(("新建病房成功", false), f.LastPrompt);

        H.hospitalFund = 19_999;
        // Puts the total back to two wards, so the price is 20,000 again and 19,999 falls one
        // short while the cap of four is still far off.
        Ward(enDepartmentType.Surgery).wardCount = 1;
        Assert.False(GameCore.DoNewWard(Ward(enDepartmentType.Surgery)));
        Assert.Equal(("医院资金不足", true), f.LastPrompt);

        // The fund is still 19,999, too little even for the third ward, yet the cap message is
        // expected: the cap is checked before the money.
        Ward(enDepartmentType.Surgery).wardCount = 3; // 4 wards in all
        Assert.False(GameCore.DoNewWard(Ward(enDepartmentType.Surgery)));
        Assert.Equal("住院部部可容纳病房数量达到上限，可通过【扩建大楼】提升病房数量上限。", f.View.LastDialog!.Prompt);
        Assert.Equal(("新建病房失败", true), f.LastPrompt);
    }

    /// <summary>
    /// One ward holds 10 patients. With two wards, 10 patients fit into the one that remains, while
    /// 11 do not; a single ward stays even when it is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "需要至少保留一间病房")]
    [InlineData(2, 11, false, "所有病房处于使用中")]
    [InlineData(2, 10, true, "拆除病房成功")]
    public void A_ward_is_removed_only_when_the_others_can_hold_its_patients(int wards, int patients, bool removed, string prompt)
    {
        var ward = Ward(enDepartmentType.InternalMedicine);
        ward.wardCount = wards;
        // The patients are split over two records, 6 and 5 for 11, so the case is refused only if
        // GameCore adds up patientCount instead of looking at one record.
        ward.patients.Add(new Patient { diseaseId = ManagementFixture.Pneumonia, patientCount = patients - patients / 2 });
        ward.patients.Add(new Patient { diseaseId = ManagementFixture.Pneumonia, patientCount = patients / 2 });

        Assert.Equal(removed, GameCore.DoRemoveInpatientRoom(ward));
        Assert.Equal((prompt, !removed), f.LastPrompt);
        Assert.Equal(removed ? wards - 1 : wards, ward.wardCount);
    }

    [Fact]
    public void Laboratory_rooms_cost_per_room_and_stop_at_the_building_cap()
    {
        // The laboratory starts with one room, so the second costs 1 x 10,000 and fills the
        // building at its opening scale.
        Assert.True(GameCore.DoNewLaboratoryRoom());
        Assert.Equal((2, 1_000_000L - 10_000), (H.laboratoryManager.roomCount, H.hospitalFund));
        Assert.Equal(("新建检验室成功", false), f.LastPrompt);

        Assert.False(GameCore.DoNewLaboratoryRoom());
        Assert.Equal("可容纳检验室数量达到上限，可通过【扩建检验楼】提升检验室数量上限。", f.View.LastDialog!.Prompt);
        Assert.Equal(("新建检验室失败", true), f.LastPrompt);

        // The larger scale lifts the cap out of the way, leaving the price of 2 x 10,000 against
        // 19,999 as the reason for the refusal.
        H.buildings[enBuildingType.Laboratory].scale = enScale.TownLevel;
        H.hospitalFund = 19_999;
        Assert.False(GameCore.DoNewLaboratoryRoom());
        Assert.Equal(("资金不足", true), f.LastPrompt);

        Assert.True(GameCore.DoRemoveLaboratoryRoom());
        Assert.False(GameCore.DoRemoveLaboratoryRoom());
        Assert.Equal(("需要至少保留一间检验室", true), f.LastPrompt);
        Assert.Equal(1, H.laboratoryManager.roomCount);
    }

    [Fact]
    public void Ambulances_cost_two_hundred_thousand_without_a_cap_and_the_last_one_stays()
    {
        // Five purchases at a flat 200,000 use up exactly 1,000,000, taking the count from 1 to 6;
        // unlike rooms, the price does not grow with the number owned.
        for (int i = 0; i < 5; i++) Assert.True(GameCore.DoAddAmbulance());
        Assert.Equal((6, 0L), (H.emergenyManager.ambulanceCount, H.hospitalFund));
        Assert.Equal(("救护车新购成功", false), f.LastPrompt);
        Assert.Contains("\"ambulanceCount\":6", f.Store.GetString(H.saveKeys.emergenyKey));

        Assert.False(GameCore.DoAddAmbulance());
        Assert.Equal(("资金不足", true), f.LastPrompt);

        while (H.emergenyManager.ambulanceCount > 1) Assert.True(GameCore.DoRemoveAmbulance());
        Assert.Equal(("减少救护车成功", false), f.LastPrompt);
        Assert.False(GameCore.DoRemoveAmbulance());
        Assert.Equal(("需要至少保留一辆救护车", true), f.LastPrompt);
    }

    [Theory]
    [InlineData(enBuildingType.Laboratory, "检验楼尚未建成")]
    [InlineData(enBuildingType.Emergency, "急诊部尚未建成")]
    public void Nothing_is_bought_for_a_building_site(enBuildingType type, string prompt)
    {
        // A scale of NULL marks a building that is still a site. The counts are zeroed to match,
        // and at 10,000 per existing room a laboratory with none would cost nothing, so the
        // refusal must come from the building and not from the fund.
        H.buildings[type] = new Building { buildingType = type, startBuildTime = 0, scale = enScale.NULL };
        H.laboratoryManager.roomCount = 0;
        H.emergenyManager.ambulanceCount = 0;

        Assert.False(type == enBuildingType.Laboratory ? GameCore.DoNewLaboratoryRoom() : GameCore.DoAddAmbulance());
        Assert.Equal((prompt, true), f.LastPrompt);
        Assert.Equal(1_000_000, H.hospitalFund);
    }
}
