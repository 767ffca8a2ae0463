/*
 * Fixes the JSON form of the game's records by turning objects into text and text into objects and
 * checking both sides. Typed records go through JsonConventions.Serialize and Deserialize, while
 * an employee whose kind is known only from the text goes through StaffJsonConverter.ReadStaff.
 * Several tests compare literal JSON, so a change in member names, number form, key form or null
 * handling shows up here. Input that cannot become a record must end in a JsonRecordException that
 * names the record type. The tests share no state; SampleDoctor builds a new object at each call.
 */
using ServerCommonDll;

namespace Hospital.Tests;

public class JsonConventionsTests
{
    /// <summary>
    /// The bracketed entries at the end are put into dictionaries that the new Doctor already
    /// holds; they do not assign new dictionaries. This initializer would therefore throw if the
    /// constructor left one of those maps null.
    /// </summary>
    private static Doctor SampleDoctor() => new()
    {
        staffId = 7,
        name = "李时珍",
        initStaffTitle = enStaffTitle.Title1,
        staffTitle = enStaffTitle.Title3,
        entryAge = 31,
        entryDateTime = new DateTime(2003, 4, 5),
        positionStartDateTime = new DateTime(2005, 6, 7),
        department = enDepartmentType.Surgery,
        education = enEducation.DaZhuan,
        fosterStartTime = 120,
        fosterCount = 2,
        isPrepareTest = true,
        staffEmotion = enStaffEmotion.Struggle,
        emotionStartTime = 118,
        askForRaiseCount = 1,
        isHeadhunter = true,
        isExpert = true,
        isDuty = true,
        dutyDays = 9,
        todayRegisterPatientCounts = { [101] = 4, [102] = 1 },
        todayDiagnosePatientCounts = { [101] = 3 },
        todayTreatPatientCounts = { [205] = 6 },
    };

    /// <summary>
    /// A doctor goes out inside a list and comes back through the list type, so the element is read
    /// as a Doctor by its declared type.
    /// </summary>
    [Fact]
    public void A_doctor_in_a_list_reads_back_with_every_member_and_its_daily_maps()
    {
        var doctor = SampleDoctor();
        string json = JsonConventions.Serialize(new List<Doctor> { doctor });

        var back = Assert.Single(JsonConventions.Deserialize<List<Doctor>>(json));

        // Comparing the two JSON texts covers the written members at once, without needing
        // equality on Doctor. A member lost in both directions would not show there, so the
        // asserts that follow look at the object itself.
        Assert.Equal(JsonConventions.Serialize(doctor), JsonConventions.Serialize(back));
        // SampleDoctor does not set staffType, so this value comes from Doctor's own construction
        // and must survive the trip.
        Assert.Equal(enStaffType.Doctor, back.staffType);
        Assert.Equal("李时珍", back.name);
        Assert.Equal(new DateTime(2003, 4, 5), back.entryDateTime);
        Assert.Equal(new Dictionary<int, int> { [101] = 4, [102] = 1 }, back.todayRegisterPatientCounts);
        Assert.Equal(6, back.todayTreatPatientCounts[205]);
        Assert.Contains("\"name\":\"李时珍\"", json);   // names stay readable
    }

    /// <summary>
    /// The number in staffType picks the class: 0 gives Doctor, 1 Nurse and 2 Laboratory. The
    /// second case puts staffType after another member, so the reader cannot count on meeting it
    /// first.
    /// </summary>
    [Theory]
    [InlineData("{\"staffId\":3,\"staffType\":1,\"todayNursePatientCounts\":{\"5\":2}}", typeof(Nurse))]
    [InlineData("{\"todayLaboratoryLevelPatientCounts\":{\"2\":8},\"staffType\":2}", typeof(Laboratory))]
    [InlineData("{\"staffType\":0,\"name\":\"x\"}", typeof(Doctor))]
    public void An_employee_of_unknown_kind_is_read_as_the_kind_its_staffType_names(string json, Type kind)
    {
        var staff = StaffJsonConverter.ReadStaff(json);
        Assert.IsType(kind, staff);
        // None of the three texts holds fosterStartTime, so -1 shows that the constructor's
        // default is kept rather than replaced by 0.
        Assert.Equal(-1, staff.fosterStartTime);
    }

    [Fact]
    public void A_staff_list_of_mixed_kinds_round_trips_with_each_kind_kept()
    {
        // The list is declared as Staff, so the writer has to go by the runtime type of each
        // element; otherwise the nurse's and doctor's own daily maps would be dropped.
        var staff = new List<Staff> { SampleDoctor(), new Nurse { staffId = 2, todayNursePatientCounts = { [9] = 1 } }, new Laboratory { staffId = 3 } };
        var back = JsonConventions.Deserialize<List<Staff>>(JsonConventions.Serialize(staff));
        // Assert.Collection wants exactly one element per inspector, in order, so this checks
        // count and order as well as kind.
        Assert.Collection(back,
            s => Assert.Equal(SampleDoctor().todayTreatPatientCounts, Assert.IsType<Doctor>(s).todayTreatPatientCounts),
            s => Assert.Equal(1, Assert.IsType<Nurse>(s).todayNursePatientCounts[9]),
            s => Assert.IsType<Laboratory>(s));
    }

    /// <summary>
    /// A kind number that matches no class must not fall back to some default employee, because the
    /// record would then be saved again as the wrong kind.
    /// </summary>
    [Fact]
    public void An_unknown_staff_kind_is_an_error_naming_the_record()
    {
        var error = Assert.Throws<JsonRecordException>(() => StaffJsonConverter.ReadStaff("{\"staffType\":9}"));
        Assert.Contains("Staff", error.Message);
    }

    [Fact]
    public void A_disease_without_patent_stores_null_and_reads_back_without_one()
    {
        var disease = new Disease { diseaseId = 12, diseaseEvents = { [3] = new DiseaseEvent { eventId = 3, lineId = 2, lineIdStartTime = 40 } } };
        string json = JsonConventions.Serialize(disease);

        // The missing patent is written as an explicit null instead of being left out, so the text
        // has the same members with or without one.
        Assert.Contains("\"patent\":null", json);
        Assert.Contains("\"diseaseEvents\":{\"3\":{", json);   // int keys as decimal text
        var back = JsonConventions.Deserialize<Disease>(json);
        Assert.Null(back.patent);
        Assert.Equal(2, back.diseaseEvents[3].lineId);
    }

    [Fact]
    public void Enumeration_values_are_written_as_integers()
    {
        string json = JsonConventions.Serialize(new Building { buildingType = enBuildingType.InternalMedicine, scale = enScale.TownLevel });
        // Comparing the whole text also fixes the member order and shows that a member still at
        // its default, here startBuildTime at 0, is written.
        Assert.Equal("{\"buildingType\":2,\"startBuildTime\":0,\"scale\":2}", json);
    }

    /// <summary>
    /// An enumeration used as a map key is written by name, whereas the same kind of value in an
    /// ordinary member is written as a number. Renaming a constant therefore changes the stored
    /// form of such maps, and renumbering one changes the stored form of members.
    /// </summary>
    [Fact]
    public void Enumeration_map_keys_are_written_as_constant_names()
    {
        var manager = new RandomEventManager { nextEventTimes = { [enEventType.NaturalDisaster] = 300 } };
        var response = new UploadHospitalDataResponse { selfRankings = { [enHospitalLevelType.ErJiJiaDeng] = 4 } };
        var outpatient = new Outpatient { outpatientDoctorEnergyRates = { [enStaffTitle.Title2] = 0.5f } };

        Assert.Contains("\"nextEventTimes\":{\"NaturalDisaster\":300}", JsonConventions.Serialize(manager));
        Assert.Contains("\"selfRankings\":{\"ErJiJiaDeng\":4}", JsonConventions.Serialize(response));
        Assert.Contains("\"outpatientDoctorEnergyRates\":{\"Title2\":0.5}", JsonConventions.Serialize(outpatient));
    }

    /// <summary>
    /// Both texts must land on the same entry: the key "2" is the number of NaturalDisaster.
    /// Writing uses names, but reading has to accept either form.
    /// </summary>
    [Theory]
    [InlineData("{\"hospitalStatusList\":{\"NaturalDisaster\":{\"startTime\":5,\"statusString\":\"天灾\"}}}")]
    [InlineData("{\"hospitalStatusList\":{\"2\":{\"startTime\":5,\"statusString\":\"天灾\"}}}")]
    public void Enumeration_map_keys_are_read_as_names_or_numbers(string json)
    {
        var manager = JsonConventions.Deserialize<HospitalStatusManager>(json);
        var status = manager.hospitalStatusList[enHospitalStatus.NaturalDisaster];
        Assert.Equal(5, status.startTime);
        Assert.Equal("天灾", status.statusString);
    }

    /// <summary>
    /// The comma case matters because Enum.Parse accepts a comma-separated list of names and
    /// combines their values, so a reader that relied on it alone would let such a key through.
    /// </summary>
    [Theory]
    [InlineData("{\"hospitalStatusList\":{\"naturalDisaster\":{}}}")]   // names are case-sensitive
    [InlineData("{\"hospitalStatusList\":{\"NaturalDisaster,NULL\":{}}}")]
    [InlineData("{\"hospitalStatusList\":{\"300\":{}}}")]               // outside the byte range
    public void An_enumeration_key_that_is_neither_name_nor_number_is_an_error(string json) =>
        Assert.Throws<JsonRecordException>(() => JsonConventions.Deserialize<HospitalStatusManager>(json));

    [Fact]
    public void Unknown_members_are_ignored_and_missing_ones_keep_the_constructor_defaults()
    {
        // The unknown member holds an array with a nested object, so the reader has to skip a
        // whole value, not just one token, before it goes on.
        var ev = JsonConventions.Deserialize<DiseaseEvent>("{\"eventId\":4,\"somethingNew\":[1,{\"a\":null}]}");
        Assert.Equal(4, ev.eventId);
        Assert.Equal(1, ev.lineId);
        Assert.Equal(-1, ev.lineIdStartTime);

        // An empty object is valid input and yields a record exactly as its constructor leaves it,
        // including a usable empty list instead of null.
        var stats = JsonConventions.Deserialize<HospitalStatsData>("{}");
        Assert.Equal(1_000_000, stats.totalIncome);
        Assert.Empty(stats.recentMonthlyProfitList);
    }

    /// <summary>
    /// The cases are a text cut off after a colon, a text that is no JSON, a string where a number
    /// belongs, and a bare null. The last is valid JSON but gives no record, so it has to be turned
    /// into the same error instead of returning null to the caller.
    /// </summary>
    [Theory]
    [InlineData("{\"diseaseId\":")]
    [InlineData("not json")]
    [InlineData("{\"diseaseId\":\"twelve\"}")]
    [InlineData("null")]
    public void Json_that_does_not_parse_is_an_error_naming_the_record(string json)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonConventions.Deserialize<Disease>(json));
        Assert.Equal(typeof(Disease), error.RecordType);
        Assert.Contains("Disease", error.Message);
    }

    [Fact]
    public void Numeric_accessors_are_not_written_beside_their_scrambled_members()
    {
        // The number is reachable through monthlyIncome but stored in monthlyIncome_. The closing
        // quote in the second search keeps it from matching the stored name, which begins with the
        // same letters.
        string json = JsonConventions.Serialize(new HospitalStatsData { monthlyIncome = 5 });
        Assert.Contains("\"monthlyIncome_\":\"", json);
        Assert.DoesNotContain("\"monthlyIncome\"", json);
    }

    /// <summary>
    /// The fraction loses its trailing zeros and vanishes when it is zero. A tick is 100
    /// nanoseconds, so 1 tick needs seven digits, while 1234560 ticks are 0.123456 s and need six.
    /// </summary>
    public static TheoryData<DateTime, string> DateTimes() => new()
    {
        { DateTime.MinValue, "0001-01-01T00:00:00" },
        { new DateTime(2026, 3, 4, 5, 6, 7), "2026-03-04T05:06:07" },
        { new DateTime(2026, 3, 4, 5, 6, 7).AddMilliseconds(500), "2026-03-04T05:06:07.5" },
        { new DateTime(2026, 3, 4, 5, 6, 7).AddTicks(1), "2026-03-04T05:06:07.0000001" },
        { new DateTime(2026, 3, 4, 5, 6, 7).AddTicks(1234560), "2026-03-04T05:06:07.123456" },
    };

    [Theory]
    [MemberData(nameof(DateTimes))]
    public void Date_times_are_written_in_round_trip_form_without_needless_digits(DateTime value, string text)
    {
        string json = JsonConventions.Serialize(new HistoryData { completeDateTime = value });
        Assert.Contains($"\"completeDateTime\":\"{text}\"", json);
        var back = JsonConventions.Deserialize<HistoryData>(json).completeDateTime;
        Assert.Equal(value, back);
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own assert. A text
        // without an offset must come back as Unspecified.
        Assert.Equal(DateTimeKind.Unspecified, back.Kind);
    }

    [Fact]
    public void A_local_date_time_carries_its_offset_and_reads_back_as_the_same_local_time()
    {
        // The expected offset is computed from the machine's own time zone for this very date, so
        // the test holds in any zone and takes daylight saving into account.
        var local = new DateTime(2026, 7, 1, 12, 30, 0, DateTimeKind.Local);
        // A custom TimeSpan format prints no sign, so the sign is added by hand: minus three and a
        // half hours gives "-03:30", and zero gives "+00:00".
        string offset = TimeZoneInfo.Local.GetUtcOffset(local) is var o && o < TimeSpan.Zero
            ? "-" + o.ToString("hh\\:mm") : "+" + o.ToString("hh\\:mm");
        string json = JsonConventions.Serialize(new HistoryData { completeDateTime = local });

        Assert.Contains($"\"completeDateTime\":\"2026-07-01T12:30:00{offset}\"", json);
        var back = JsonConventions.Deserialize<HistoryData>(json).completeDateTime;
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(local, back);
    }
}
