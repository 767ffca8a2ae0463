/*
 * Tests how GameCore.SaveHospitalEvent hands an event's text to the handler registered for its
 * type. The With... wrappers turn the text into a number, a flag, a staff type, a staff member or
 * a record before calling the handler. If the text can't be read, or the people it names have
 * left, the event is dropped and the clock keeps running. The handlers are static, so Use notes
 * each one it replaces and Dispose puts them back.
 */
namespace Hospital.Tests;

public class EventDispatchTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private readonly List<(enEventType, Action<string>?)> replaced = new();

    public void Dispose()
    {
        // Handlers go back in the order they were replaced, so a test should call Use once per
        // type: after a second call, the first test handler would be the last one put back.
        foreach (var (type, previous) in replaced) GameCore.ReplaceEventShower(type, previous);
        f.Dispose();
    }

    /// <summary>
    /// The swap happens while the pair is being built, since ReplaceEventShower returns the
    /// previous handler, or null if there was none.
    /// </summary>
    private void Use(enEventType type, Action<string> shower) => replaced.Add((type, GameCore.ReplaceEventShower(type, shower)));

    private void Employ(params int[] doctorIds)
    {
        foreach (int id in doctorIds)
            LevelTableFixture.AddDoctor(f.Hospital, enDepartmentType.Surgery, enStaffTitle.Title1).staffId = id;
    }

    /// <summary>
    /// 15 is not employed and is skipped. The doctors are hired as 40, 12, so getting 12, 40 shows
    /// that the text sets the order.
    /// </summary>
    [Theory]
    [InlineData("12,15,40", new[] { 12, 40 })]
    [InlineData("40", new[] { 40 })]
    public void Retirement_lists_the_employees_still_here_in_the_order_of_the_text(string data, int[] shown)
    {
        Employ(40, 12);
        List<int>? got = null;
        Use(enEventType.Retirement, GameCore.WithStaffList(list => got = list.Select(s => s.staffId).ToList()));
        GameCore.SaveHospitalEvent(enEventType.Retirement, data);
        Assert.Equal(shown, got);
        // An event that was shown stays pending, in contrast to the dropped ones below.
        Assert.NotNull(f.Hospital.hospitalEvent);
    }

    [Theory]
    [InlineData(enEventType.Retirement, "12,15,40")]
    [InlineData(enEventType.AskForRaise, "15")]
    [InlineData(enEventType.AcademicFraud, "7")] // a nurse is no doctor
    public void An_event_about_employees_who_all_left_is_dropped_and_the_clock_runs(enEventType type, string data)
    {
        // Id 7 is on the staff, so the AcademicFraud case is dropped only because WithDoctor
        // accepts doctors alone.
        LevelTableFixture.AddNurse(f.Hospital, enDepartmentType.Surgery, enStaffTitle.Title1).staffId = 7;
        bool shown = false;
        Use(enEventType.Retirement, GameCore.WithStaffList(_ => shown = true));
        Use(enEventType.AskForRaise, GameCore.WithStaff(_ => shown = true));
        Use(enEventType.AcademicFraud, GameCore.WithDoctor(_ => shown = true));

        GameCore.SaveHospitalEvent(type, data);

        Assert.False(shown);
        Assert.Null(f.Hospital.hospitalEvent);
        Assert.False(f.Store.HasKey(f.Hospital.saveKeys.hospitalEventKey));
        Assert.True(GameCore.IsHospitalTimeRunning);
    }

    /// <summary>
    /// Each text fails the reader of its own type: a numeral that is no int, a word that is no
    /// bool, an unknown staff type, broken JSON and a missing staff id.
    /// </summary>
    [Theory]
    [InlineData(enEventType.NaturalDisaster, "三")]
    [InlineData(enEventType.FreeTreatment, "yes")]
    [InlineData(enEventType.StaffTestEnroll, "Janitor")]
    [InlineData(enEventType.GirlDoctor, "{not json")]
    [InlineData(enEventType.AskForRaise, "")]
    public void Data_that_cannot_be_read_drops_the_event_with_a_log_line(enEventType type, string data)
    {
        // The handlers do nothing, so a dropped event can only come from the reading step.
        Use(enEventType.NaturalDisaster, GameCore.WithInt(_ => { }));
        Use(enEventType.FreeTreatment, GameCore.WithBool(_ => { }));
        Use(enEventType.StaffTestEnroll, GameCore.WithStaffType(_ => { }));
        Use(enEventType.GirlDoctor, GameCore.WithDoctorRecord(_ => { }));
        Use(enEventType.AskForRaise, GameCore.WithStaff(_ => { }));

        GameCore.SaveHospitalEvent(type, data);

        Assert.Null(f.Hospital.hospitalEvent);
        Assert.Contains(f.Log, line => line.Contains("dropped") && line.Contains(data));
        Assert.True(GameCore.IsHospitalTimeRunning);
    }

    [Fact]
    public void Each_kind_gets_its_data_in_the_form_it_was_written()
    {
        var got = new List<object>();
        Use(enEventType.NaturalDisaster, GameCore.WithInt(level => got.Add(level)));
        Use(enEventType.FreeTreatment, GameCore.WithBool(poor => got.Add(poor)));
        Use(enEventType.StaffTestEnroll, GameCore.WithStaffType(type => got.Add(type)));
        var doctor = new Doctor { staffId = 9, name = "林知远", staffTitle = enStaffTitle.Title3 };
        Use(enEventType.GirlDoctor, GameCore.WithDoctorRecord(d => got.Add((d.staffId, d.name, d.staffTitle))));

        GameCore.SaveHospitalEvent(enEventType.NaturalDisaster, "4");
        GameCore.SaveHospitalEvent(enEventType.FreeTreatment, "True");
        GameCore.SaveHospitalEvent(enEventType.StaffTestEnroll, "Nurse");
        // Serialized as the base type Staff, while the handler receives a doctor; id, name and
        // title have to survive that.
        GameCore.SaveHospitalEvent(enEventType.GirlDoctor, ServerCommonDll.JsonConventions.Serialize<Staff>(doctor));

        // The values are compared as typed objects in order of arrival, so the text "4" would not
        // match the int 4. Four events in a row also show that one still pending does not hold up
        // the next.
        Assert.Equal(new object[] { 4, true, enStaffType.Nurse, (9, "林知远", enStaffTitle.Title3) }, got);
    }

    [Fact]
    public void The_register_holds_doctors_nurses_and_technicians()
    {
        Employ(3);
        LevelTableFixture.AddNurse(f.Hospital, enDepartmentType.Pediatrics, enStaffTitle.Title1).staffId = 5;
        // A technician is found through the staffId of a laboratory, not through a staff list of a
        // department.
        f.Hospital.laboratoryManager.laboratoryList.Add(new Laboratory { staffId = 8 });
        Assert.Equal(new[] { 3, 5, 8 }, GameCore.GetStaffList().Keys);
    }
}
