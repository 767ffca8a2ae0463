/*
 * Checks how a hospital archive is laid out in the key-value store, one key per member group, and
 * how it is read back. The fixture holds archive 3: tests change f.Hospital, call a Save method,
 * and then look either at the raw stored text or at a second PlayerDatas made by ReadBack. The raw
 * checks fix the text format of loans, awards, flags, dates and JSON lines, which existing
 * archives depend on. Others show that an absent key reads as a default and that archives with
 * different numbers keep to their own keys.
 */
using ServerCommonDll;
using static Hospital.Tests.ArchiveTableFixture;

namespace Hospital.Tests;

public class ArchiveGroupsTests : IDisposable
{
    private readonly StorageFixture f = new(saveId: 3);

    public void Dispose() => f.Dispose();

    private PlayerDatas Hospital => f.Hospital;
    private SaveKeys Keys => f.Hospital.saveKeys;

    /// <summary>
    /// Builds a separate record and fills it from the store, unlike the one-argument constructor,
    /// which leaves the defaults. It has nothing in common with Hospital but the store, so what it
    /// holds must have been saved.
    /// </summary>
    private PlayerDatas ReadBack() => new(3, false);

    /// <summary>A hospital with something in every member group.</summary>
    internal static void Furnish(PlayerDatas h)
    {
        // This comes first because it sets up and stores a new hospital with its own fund and
        // statistics; the lines below replace those values in memory, and nothing below is stored
        // until the caller saves it.
        h.DoNewHospital("仁心妙手医院");
        h.hospitalTime = 812;
        h.isBankruptcy = true;
        h.hospitalLevel = enHospitalLevelType.ErJiBingDeng;
        // A negative fund makes sure that a debt survives being scrambled and stored.
        h.hospitalFund = -25_000;
        h.hospitalPrestige = 98_765;
        h.hospitalGoodness = 7;
        h.hospitalloans = new() { [35] = 200_000, [400] = 50_000 };
        h.outpatients[enDepartmentType.Surgery] = new Outpatient { department = enDepartmentType.Surgery, roomCount = 3, todayPatientCounts = { [Fracture] = 9 } };
        h.buildings[enBuildingType.Outpatient] = new Building { buildingType = enBuildingType.Outpatient, startBuildTime = 12, scale = enScale.TownLevel };
        // Two doctors share this department, so a reader can check that the order within a
        // department is kept as well as the grouping.
        h.doctors[enDepartmentType.Surgery] = new()
        {
            new Doctor { staffId = 1, name = "华小佗", department = enDepartmentType.Surgery, staffTitle = enStaffTitle.Title2, todayTreatPatientCounts = { [Fracture] = 4 } },
            new Doctor { staffId = 4, name = "扁小鹊", department = enDepartmentType.Surgery },
        };
        h.doctors[enDepartmentType.InternalMedicine] = new() { new Doctor { staffId = 2, name = "孙小邈", department = enDepartmentType.InternalMedicine } };
        h.nurses[enDepartmentType.Pediatrics] = new() { new Nurse { staffId = 3, name = "南丁格尔", department = enDepartmentType.Pediatrics, todayNursePatientCounts = { [Measles] = 2 } } };
        // One disease has a patent and no events, the other an event and no patent, so both the
        // null and the filled form of each are stored.
        h.diseases[enDepartmentType.InternalMedicine] = new()
        {
            [Cold] = new Disease { diseaseId = Cold, diseaseStar = 2, curePatientCountList = { 1, 2, 3 }, patent = new Patent { startPatentTime = 40 } },
            [Fever] = new Disease { diseaseId = Fever, diseaseEvents = { [7] = new DiseaseEvent { eventId = 7, lineId = 2, lineIdStartTime = 30 } } },
        };
        h.diseases[enDepartmentType.Surgery] = new() { [Fracture] = new Disease { diseaseId = Fracture } };
        h.inpatients[enDepartmentType.Surgery] = new Inpatient { department = enDepartmentType.Surgery, wardCount = 2, patients = { new Patient { diseaseId = Fracture, patientCount = 3, admittTime = 800, treatEnergy = 1.5f } } };
        h.devices[enDepartmentType.Surgery] = new() { new Device { deviceId = Scalpel, treatPatientCount = 17 } };
        h.devices[enDepartmentType.InternalMedicine] = new() { new Device { deviceId = Stethoscope, isNoScrap = true } };
        h.blackMarketDevices[enDepartmentType.Surgery] = new() { new BlackMarketDevice { deviceId = Scalpel, discount = 2 } };
        h.hospitalEvent = new HospitalEvent(enEventType.PromptMessage, "院长，今天有人送来锦旗！");
        h.laboratoryManager = new LaboratoryManager { roomCount = 2, laboratoryList = { new Laboratory { staffId = 5, name = "化验达人" } } };
        h.emergenyManager = new EmergenyManager { ambulanceCount = 3 };
        // The managers for random events and hospital status already exist at this point, so
        // entries are added to them, whereas the laboratory and emergency managers above are
        // replaced.
        h.randomEventManager.nextEventTimes[enEventType.FreeTreatment] = 900;
        h.hospitalStatusManager.hospitalStatusList[enHospitalStatus.NaturalDisaster] = new HospitalStatus { startTime = 805, statusString = "台风过境" };
        h.currentStaffId = 5;
        h.isYearEndBonus = false;
        h.uhdr = new UploadHospitalDataResponse { employedStaffIdList = { [4] = "对面医院" } };
        h.socialHospitalAwards = new() { ["AB12"] = enHospitalLevelType.ErJiJiaDeng, ["CD34"] = enHospitalLevelType.YiJiYiDeng };
        h.isSpeed = true;
        h.hospitalStatsData.monthlyIncome = 123_456;
        h.hospitalStatsData.lastUpgradeDateTime = StorageFixture.Now;
        h.currentGuide = enGuide.ClickDoctorButton;
    }

    [Fact]
    public void Every_member_group_comes_back_as_it_was_saved()
    {
        Furnish(Hospital);
        Hospital.SaveAllGroups();
        var read = ReadBack();

        // Comparing the JSON of both records covers the serialized members in one step; the
        // asserts below then look at order, a nested map and a null on the object itself.
        Assert.Equal(Stored(Hospital), Stored(read));
        Assert.Equal(StorageFixture.Now, read.archiveCreateDateTime);
        Assert.Equal(new[] { 1, 4 }, read.doctors[enDepartmentType.Surgery].Select(d => d.staffId));
        Assert.Equal(4, read.doctors[enDepartmentType.Surgery][0].todayTreatPatientCounts[Fracture]);
        Assert.Null(read.diseases[enDepartmentType.Surgery][Fracture].patent);
    }

    /// <summary>The stored members of a record as JSON, the way a reader compares two hospitals.</summary>
    private static string Stored(PlayerDatas h) => JsonConventions.Serialize(h);

    /// <summary>
    /// After DoNewHospital nothing more is saved, so this shows what a reader gets for groups that
    /// were never written: empty collections, zeros and false, with the year-end bonus on.
    /// </summary>
    [Fact]
    public void A_new_archive_reads_every_absent_group_as_its_default()
    {
        Hospital.DoNewHospital("白手起家医院");
        var read = ReadBack();

        Assert.Equal("白手起家医院", read.hospitalName);
        Assert.Equal(GameDatas.CurrentPlayerDataVersion, read.localPlayerDataVersion);
        Assert.Equal(0, read.hospitalTime);
        Assert.Equal(GameDatas.InitHospitalFund, read.hospitalFund);
        Assert.Equal(0, read.hospitalPrestige);
        Assert.Equal(enHospitalLevelType.YiJiBingDeng, read.hospitalLevel);
        Assert.False(read.isBankruptcy);
        Assert.Empty(read.hospitalloans);
        Assert.Empty(read.doctors);
        Assert.Empty(read.diseases);
        Assert.Null(read.hospitalEvent);
        Assert.Equal(0, read.laboratoryManager.roomCount);
        Assert.Equal(0, read.emergenyManager.ambulanceCount);
        Assert.Equal(0, read.currentStaffId);
        Assert.True(read.isYearEndBonus);
        Assert.False(read.isSpeed);
        Assert.Empty(read.socialHospitalAwards);
        // The opening fund counts as income, so the total starts at that amount and not at zero.
        Assert.Equal(GameDatas.InitHospitalFund, read.hospitalStatsData.totalIncome);
        Assert.Equal(enGuide.ClickOutpatient, read.currentGuide);
        Assert.False(read.ReadWeChatGift());
    }

    /// <summary>
    /// The lines are joined by a carriage return and line feed, with none after the last. An empty
    /// map deletes the key, so a loan that has been repaid cannot reappear from an old text.
    /// </summary>
    [Fact]
    public void Loans_are_day_comma_amount_lines_and_no_loans_means_no_key()
    {
        Hospital.hospitalloans = new() { [35] = 200_000, [400] = 50_000 };
        Hospital.SaveHospitalLoans();
        Assert.Equal("35,200000\r\n400,50000", f.Store.GetString(Keys.loanKey));

        Hospital.hospitalloans.Clear();
        Hospital.SaveHospitalLoans();
        Assert.False(f.Store.HasKey(Keys.loanKey));
    }

    /// <summary>
    /// Names and grades simply alternate, so a reader has to take the fields in pairs. Grades are
    /// stored by constant name, which makes renaming a grade a change of the stored format.
    /// </summary>
    [Fact]
    public void Awards_are_one_comma_run_with_grades_by_name()
    {
        Hospital.socialHospitalAwards = new() { ["AB12"] = enHospitalLevelType.ErJiJiaDeng, ["CD34"] = enHospitalLevelType.YiJiYiDeng };
        Hospital.SaveSocialHospitalAwards();
        Assert.Equal("AB12,ErJiJiaDeng,CD34,YiJiYiDeng", f.Store.GetString(Keys.socialHospitalAwardsKey));

        Hospital.socialHospitalAwards.Clear();
        Hospital.SaveSocialHospitalAwards();
        Assert.False(f.Store.HasKey(Keys.socialHospitalAwardsKey));
    }

    /// <summary>
    /// The first name contains a line break and the group is split at line breaks. This works
    /// because JSON writes the break as an escape inside the string, so each record stays on one
    /// physical line and splitting gives exactly two parts.
    /// </summary>
    [Fact]
    public void A_lines_group_holds_exactly_the_records_json_one_a_line()
    {
        var doctors = new List<Doctor>
        {
            new() { staffId = 1, name = "“引号”\\反斜杠\r\n换行", department = enDepartmentType.Surgery, todayTreatPatientCounts = { [Fracture] = 4 } },
            new() { staffId = 2, name = "<b>&乐乐</b>", department = enDepartmentType.Surgery, entryDateTime = new DateTime(2001, 2, 3) },
        };
        Hospital.doctors[enDepartmentType.Surgery] = doctors;
        Hospital.SaveDoctors();

        string expected = JsonConventions.Serialize(doctors[0]) + "\r\n" + JsonConventions.Serialize(doctors[1]);
        Assert.Equal(expected, f.Store.GetString(Keys.doctorKey));
        Assert.Equal(2, f.Store.GetString(Keys.doctorKey).Split("\r\n").Length);
    }

    [Fact]
    public void Saving_a_hospital_without_doctors_deletes_the_key_and_reads_back_empty()
    {
        Hospital.DoNewHospital("空空医院");
        Hospital.doctors[enDepartmentType.Surgery] = new() { new Doctor { staffId = 1, department = enDepartmentType.Surgery } };
        Hospital.SaveDoctors();
        Assert.True(f.Store.HasKey(Keys.doctorKey));

        // The department stays in the map with an empty list, so saving must count doctors and not
        // departments when it decides to delete the key. On reading, the department is gone as
        // well.
        Hospital.doctors[enDepartmentType.Surgery].Clear();
        Hospital.SaveDoctors();
        Assert.False(f.Store.HasKey(Keys.doctorKey));
        Assert.Empty(ReadBack().doctors);
    }

    /// <summary>
    /// A flag is on when its key exists, whatever the text, and switching it off deletes the key.
    /// The fallback "absent" tells a stored empty text from a missing key.
    /// </summary>
    [Fact]
    public void Flags_are_the_presence_of_an_empty_text()
    {
        Hospital.isSpeed = true;
        Hospital.isBankruptcy = true;
        Hospital.SaveIsSpeed();
        Hospital.SaveIsBankruptcy();
        Hospital.SaveWeChatGift();
        foreach (string key in new[] { Keys.isSpeedKey, Keys.isBankruptcyKey, Keys.weChatGiftKey })
            Assert.Equal("", f.Store.GetString(key, "absent"));

        Hospital.isSpeed = false;
        Hospital.SaveIsSpeed();
        Assert.False(f.Store.HasKey(Keys.isSpeedKey));
        Assert.True(Hospital.ReadWeChatGift());
    }

    /// <summary>
    /// This flag is a stored number and not the mere presence of a key, so any number other than 1
    /// turns the bonus off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void The_year_end_bonus_is_on_only_for_a_stored_one(int stored, bool expected)
    {
        f.Store.SetInt(Keys.yearEndBonusKey, stored);
        Hospital.ReadIsYearEndBonus();
        Assert.Equal(expected, Hospital.isYearEndBonus);
    }

    [Fact]
    public void Names_times_and_tutorial_steps_are_stored_as_readable_text()
    {
        // With the platform's uptime fixed before the server time is set, the creation time that
        // DoNewHospital records is exactly the one given here.
        f.Platform.UptimeMilliseconds = 0;
        GameDatas.SetServerDateTime(new DateTime(2026, 7, 4, 21, 5, 9));
        Hospital.DoNewHospital("夜猫子医院");
        Hospital.currentGuide = enGuide.CommitNewDoctor;
        Hospital.SaveCurrentGuide();

        // The form is month, day, year and a 24-hour time with leading zeros, which keeps whole
        // seconds and drops anything finer.
        Assert.Equal("07/04/2026 21:05:09", f.Store.GetString(Keys.archiveCreateDateTimeKey));
        Assert.Equal("夜猫子医院", f.Store.GetString(Keys.hospitalNameKey));
        Assert.Equal("CommitNewDoctor", f.Store.GetString(Keys.currentGuideKey));
        Assert.Equal(4, f.Store.GetInt(Keys.localPlayerDataVersion));
        Assert.Equal(new DateTime(2026, 7, 4, 21, 5, 9), ReadBack().archiveCreateDateTime);
    }

    /// <summary>
    /// A stored disease or device carries just its id, and the configuration record for that id
    /// decides the department. The lines are written straight to the store in mixed order, so the
    /// grouping cannot come from the way a save arranges them.
    /// </summary>
    [Fact]
    public void Diseases_and_devices_are_placed_by_their_configuration_record_whatever_the_line_order()
    {
        Hospital.DoNewHospital("乱序医院");
        f.Store.SetString(Keys.diseaseKey, string.Join("\r\n",
            JsonConventions.Serialize(new Disease { diseaseId = Measles }),
            JsonConventions.Serialize(new Disease { diseaseId = Cold }),
            JsonConventions.Serialize(new Disease { diseaseId = Fracture, diseaseStar = 4 })));
        f.Store.SetString(Keys.deviceKey, string.Join("\r\n",
            JsonConventions.Serialize(new Device { deviceId = Scalpel, treatPatientCount = 1 }),
            JsonConventions.Serialize(new Device { deviceId = Stethoscope }),
            JsonConventions.Serialize(new Device { deviceId = Scalpel, treatPatientCount = 2 })));
        f.Store.Save();

        var read = ReadBack();
        Assert.Equal(new[] { Cold }, read.diseases[enDepartmentType.InternalMedicine].Keys);
        Assert.Equal(4, read.diseases[enDepartmentType.Surgery][Fracture].diseaseStar);
        Assert.Equal(new[] { Measles }, read.diseases[enDepartmentType.Pediatrics].Keys);
        // The two scalpels are separated by a stethoscope in the text but must still end up
        // together, in the order of their lines.
        Assert.Equal(new[] { 1, 2 }, read.devices[enDepartmentType.Surgery].Select(d => d.treatPatientCount));
        Assert.Single(read.devices[enDepartmentType.InternalMedicine]);
    }

    /// <summary>
    /// The neighbour is created, saved and then deleted, so both writing and deleting are shown to
    /// leave archive 3 as it was.
    /// </summary>
    [Fact]
    public void Writes_to_one_archive_never_touch_another()
    {
        Furnish(Hospital);
        Hospital.SaveAllGroups();
        var neighbour = new PlayerDatas(4);
        neighbour.DoNewHospital("隔壁医院");
        neighbour.hospitalFund = 5;
        neighbour.SaveHospitalFund();
        neighbour.DeleteArchive();

        Assert.Equal(Stored(Hospital), Stored(ReadBack()));
        Assert.Empty(Keys.all.Intersect(neighbour.saveKeys.all));
    }

    /// <summary>
    /// The flag is written through one object and read through new ones, so the answer comes from
    /// the store and depends on the archive number.
    /// </summary>
    [Fact]
    public void The_gift_code_flag_belongs_to_one_archive()
    {
        Hospital.SaveWeChatGift();
        Assert.True(new PlayerDatas(3).ReadWeChatGift());
        Assert.False(new PlayerDatas(2).ReadWeChatGift());
    }
}
