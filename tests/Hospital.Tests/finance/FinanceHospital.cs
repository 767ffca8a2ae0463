namespace Hospital.Tests;

/// <summary>The small hospital the money tests bill: staff on the flow fixture's round salaries, a few buildings and rooms.</summary>
internal static class FinanceHospital
{
    /// <summary>First day of a month of the first hospital year (2000, a leap year): January is day 0.</summary>
    public static int FirstOf(int month, int year = 2000) =>
        (int)(new DateTime(year, month, 1) - GameDatas.GameStartDateTime).TotalDays;

    /// <summary>An employee hired at the title held, so the salary is the title's table salary.</summary>
    public static T Employ<T>(PlayerDatas hospital, enStaffTitle title, enStaffEmotion mood = enStaffEmotion.NULL) where T : Staff, new()
    {
        var employee = new T { staffId = ++hospital.currentStaffId, department = enDepartmentType.InternalMedicine, staffTitle = title, initStaffTitle = title, staffEmotion = mood };
        switch (employee)
        {
            case Doctor doctor: AddTo(hospital.doctors, doctor); break;
            case Nurse nurse: AddTo(hospital.nurses, nurse); break;
            case Laboratory technician: hospital.laboratoryManager.laboratoryList.Add(technician); break;
        }
        return employee;
    }

    private static void AddTo<T>(Dictionary<enDepartmentType, List<T>> lists, T employee) where T : Staff
    {
        if (!lists.TryGetValue(employee.department, out var list)) lists[employee.department] = list = new();
        list.Add(employee);
    }

    /// <summary>
    /// Salaries 22,000 (doctors 5,000 + 10,000, a nurse 3,000, a technician 4,000); upkeep 5,685 (an outpatient
    /// building 1,000, a surgery site 666, two rooms 2,019, a ward 1,000, a laboratory room 1,000). 27,685 a month.
    /// </summary>
    public static void Build(PlayerDatas hospital)
    {
        Employ<Doctor>(hospital, enStaffTitle.Title1);
        Employ<Doctor>(hospital, enStaffTitle.Title2);
        Employ<Nurse>(hospital, enStaffTitle.Title1);
        Employ<Laboratory>(hospital, enStaffTitle.Title1);
        hospital.buildings[enBuildingType.Outpatient] = new Building { buildingType = enBuildingType.Outpatient, scale = enScale.VillageLevel, startBuildTime = -1 };
        hospital.buildings[enBuildingType.Surgery] = new Building { buildingType = enBuildingType.Surgery, scale = enScale.NULL, startBuildTime = 0 };
        hospital.outpatients[enDepartmentType.InternalMedicine] = new Outpatient { department = enDepartmentType.InternalMedicine, roomCount = 2 };
        hospital.inpatients[enDepartmentType.InternalMedicine] = new Inpatient { department = enDepartmentType.InternalMedicine, wardCount = 1 };
        hospital.laboratoryManager.roomCount = 1;
    }

    public const long MonthlyTotal = 27_685;

    /// <summary>Raises the monthly bill on the given day and gives back its dialog.</summary>
    public static RecordingView.Dialog RaiseBill(HospitalFixture f, int day)
    {
        f.Hospital.hospitalTime = day;
        GameCore.SaveHospitalEvent(enEventType.PaySalary, "");
        return f.View.LastDialog!;
    }
}
