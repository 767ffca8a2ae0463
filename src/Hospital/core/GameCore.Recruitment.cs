namespace Hospital;

// Recruitment: a paid call on one channel brings a short list of candidates of one kind for one
// department; hiring, dismissal and the removal of an employee live here too.
public static partial class GameCore
{
    private const int SchoolRecruitCostPerLevel = 20_000;
    private const float SchoolRecruitCostGrowth = 1.2f;
    /// <summary>Headhunted candidates are at least this title.</summary>
    private const enStaffTitle HeadhunterMinTitle = enStaffTitle.Title2;
    /// <summary>Years of age a headhunted candidate carries for every title above its education's entry title.</summary>
    private const int HeadhunterYearsPerTitle = 5;

    /// <summary>Campus recruiting grows dearer with every grade: 20,000, 48,000, 86,400, …</summary>
    public static long GetSchoolRecruitCost()
    {
        int level = (int)Hospital.hospitalLevel;
        return (long)(Math.Pow(SchoolRecruitCostGrowth, level) * (level * SchoolRecruitCostPerLevel + SchoolRecruitCostPerLevel));
    }

    /// <summary>The fee of one recruitment; the headhunter is paid on hiring instead.</summary>
    public static long GetRecruitCost(enRecruitType recruitType) => recruitType switch
    {
        enRecruitType.Social => GameDatas.SocialRecruitCostFund,
        enRecruitType.School => GetSchoolRecruitCost(),
        _ => 0,
    };

    /// <summary>
    /// Pays the channel's fee and makes its candidates, each with a name that no employee and no other
    /// candidate of the list bears; null with a red prompt when the fee is not affordable.
    /// </summary>
    public static List<Staff>? DoGetAuditionStaffList(enRecruitType recruitType, enStaffType staffType, enDepartmentType department)
    {
        var hospital = Hospital;
        long fee = GetRecruitCost(recruitType);
        if (hospital.hospitalFund < fee)
        {
            RefuseAction("资金不足");
            return null;
        }
        if (fee > 0) DoChangeHospitalFund(-fee, true);

        var takenNames = new HashSet<string>(GetStaffList().Values.Select(staff => staff.name));
        var freeNames = GameDatas.staffNameList.Distinct().Where(name => !takenNames.Contains(name)).ToList();
        var candidates = new List<Staff>();
        for (int i = 0; i < GameDatas.recruitTypeAuditionStaffCounts[recruitType]; i++)
        {
            if (freeNames.Count == 0) freeNames.AddRange(MakeSpareStaffNames(takenNames));
            var candidate = RandomStaff(recruitType, staffType, department, freeNames);
            takenNames.Add(candidate.name);
            candidates.Add(candidate);
        }
        return candidates;
    }

    /// <summary>A new candidate: name from the free names (consumed), education by the channel's table, entry age and title by the education.</summary>
    public static Staff RandomStaff(enRecruitType recruitType, enStaffType staffType, enDepartmentType department, List<string> freeNames)
    {
        if (freeNames.Count == 0)
            freeNames.AddRange(MakeSpareStaffNames(new HashSet<string>(GetStaffList().Values.Select(staff => staff.name))));
        int nameIndex = CommonDefine.RandomInt(0, freeNames.Count - 1);
        Staff staff = CreateStaff(staffType);
        staff.name = freeNames[nameIndex];
        freeNames.RemoveAt(nameIndex);
        staff.department = department;
        staff.fosterStartTime = -1;

        var row = GetRecruitData(recruitType, staffType);
        staff.education = (enEducation)(CommonDefine.RandomHit(row.educationRats) + 1);
        var entry = GameDatas.staffEducationLineDatas[staffType][staff.education];
        staff.entryAge = entry.initAge;
        staff.initStaffTitle = entry.initStaffTitle;

        if (recruitType == enRecruitType.Headhunter) MakeHeadhunted(staff);

        staff.staffTitle = staff.initStaffTitle;
        staff.entryDateTime = DateTime.MinValue;
        staff.positionStartDateTime = DateTime.MinValue;
        return staff;
    }

    private static Staff CreateStaff(enStaffType staffType) => staffType switch
    {
        enStaffType.Doctor => new Doctor(),
        enStaffType.Nurse => new Nurse(),
        enStaffType.Laboratory => new Laboratory(),
        _ => throw new ArgumentOutOfRangeException(nameof(staffType), staffType, "No such kind of employee."),
    };

    /// <summary>The channel's row for the hospital's grade: the last one at or below it, the rows being in ascending grade order.</summary>
    private static RecruitData GetRecruitData(enRecruitType recruitType, enStaffType staffType)
    {
        var level = Hospital.hospitalLevel;
        RecruitData? found = null;
        foreach (var (rowLevel, row) in GameDatas.recruitDatas_use[recruitType][staffType])
        {
            if (rowLevel > level) break;
            found = row;
        }
        return found ?? throw new GameDataException("GameDatas/RecruitDatas", 0,
            $"no row for {recruitType} {staffType} at or below {level}");
    }

    /// <summary>
    /// Headhunters bring experienced people: at least a 主治 title, higher in a bigger hospital (and a step
    /// higher again for nurses, whose titles go one further), older by five years for every title gained.
    /// </summary>
    private static void MakeHeadhunted(Staff staff)
    {
        var level = Hospital.hospitalLevel;
        int maxTitle = (int)HeadhunterMinTitle;
        if (level >= enHospitalLevelType.ErJiBingDeng)
        {
            maxTitle = 3;
            if (level > enHospitalLevelType.ErJiJiaDeng) maxTitle += 1;
            if (staff.staffType == enStaffType.Nurse) maxTitle += 1;
        }
        var title = (enStaffTitle)CommonDefine.RandomInt((int)HeadhunterMinTitle, maxTitle);
        if (staff.initStaffTitle < title)
        {
            staff.entryAge += HeadhunterYearsPerTitle * (title - staff.initStaffTitle);
            staff.initStaffTitle = title;
        }
        staff.isHeadhunter = true;
    }

    /// <summary>
    /// Names for when the pool is used up: a surname of the pool joined to another name's given name, none
    /// of them borne already, so candidates still have ordinary, different names. A pool too small even for
    /// that numbers its newcomers.
    /// </summary>
    private static List<string> MakeSpareStaffNames(HashSet<string> takenNames)
    {
        const int SpareNameBatch = 100;
        var pool = GameDatas.staffNameList.Where(name => name.Length >= 2).Distinct().ToList();
        var surnames = pool.Select(name => name[..1]).Distinct().ToList();
        var givenNames = pool.Select(name => name[1..]).Distinct().ToList();
        var spare = new List<string>();
        foreach (string given in givenNames)
            foreach (string surname in surnames)
            {
                string name = surname + given;
                if (takenNames.Contains(name) || spare.Contains(name)) continue;
                spare.Add(name);
                if (spare.Count == SpareNameBatch) return spare;
            }
        for (int n = 1; spare.Count == 0; n++)
            if (!takenNames.Contains("新员工" + n)) spare.Add("新员工" + n);
        return spare;
    }

    /// <summary>Hires a candidate, or takes on an employee poached from another hospital.</summary>
    public static bool DoEngageStaff(Staff staff)
    {
        var hospital = Hospital;
        // A second press on the same candidate would hire the same person twice under two ids.
        if (IsEmployee(hospital, staff)) return RefuseAction("该员工已经聘用");
        if (staff.entryDateTime == DateTime.MinValue)
        {
            if (staff.isHeadhunter)
            {
                long fee = GameDatas.HeadhunterCostRate * staff.GetSalary();
                if (hospital.hospitalFund < fee) return RefuseAction("医院资金不足以支付猎头费");
                DoChangeHospitalFund(-fee, true);
            }
            staff.entryDateTime = GetHospitalDateTimeNow();
            staff.positionStartDateTime = staff.entryDateTime;
        }
        else
        {
            // Training and duty belonged to the old hospital.
            staff.isDuty = false;
            staff.fosterStartTime = -1;
        }
        staff.ChangeEmotion(enStaffEmotion.NULL);

        hospital.currentStaffId += 1;
        staff.staffId = hospital.currentStaffId;
        SaveCurrentStaffIdGroup(hospital);

        AddToList(hospital, staff);
        SaveStaffGroup(hospital, staff);
        if (staff.staffType == enStaffType.Laboratory) hospital.RefreshLaboratoryRoomUseRate();
        ShowActionDone("成功聘用");
        return true;
    }

    /// <summary>Whether this very record works in the hospital now.</summary>
    private static bool IsEmployee(PlayerDatas hospital, Staff staff) =>
        WalkStaff(hospital).Any(member => ReferenceEquals(member, staff));

    private static void AddToList(PlayerDatas hospital, Staff staff)
    {
        switch (staff)
        {
            case Doctor doctor: AddToDepartment(hospital.doctors, doctor); break;
            case Nurse nurse: AddToDepartment(hospital.nurses, nurse); break;
            case Laboratory technician: hospital.laboratoryManager.laboratoryList.Add(technician); break;
        }
    }

    private static void AddToDepartment<T>(Dictionary<enDepartmentType, List<T>> lists, T staff) where T : Staff
    {
        if (!lists.TryGetValue(staff.department, out var list)) lists[staff.department] = list = new List<T>();
        list.Add(staff);
    }

    /// <summary>Dismissal: a month's salary for every year begun in the hospital, then the employee leaves.</summary>
    public static bool DoFireStaff(Staff staff)
    {
        // Whoever has left already is owed nothing more.
        if (!IsEmployee(Hospital, staff)) return RefuseAction("该员工已不在本院");
        long severance = staff.GetFireStaffCost();
        if (Hospital.hospitalFund < severance) return RefuseAction("医院资金不足");
        DoChangeHospitalFund(-severance, true);
        RemoveStaff(staff);
        ShowActionDone("解雇成功");
        return true;
    }

    /// <summary>Takes an employee out of the hospital without cost or message, and refreshes what depended on it.</summary>
    public static void RemoveStaff(Staff staff)
    {
        var hospital = Hospital;
        TakeOutOfList(hospital, staff);
        SaveStaffGroup(hospital, staff);
        switch (staff.staffType)
        {
            case enStaffType.Laboratory: hospital.RefreshLaboratoryRoomUseRate(); break;
            case enStaffType.Doctor: hospital.RefreshEmergenyAddPatientRates(); break;
        }
        gameView.DoStaffChangeRefreshPromptFlg();
    }
}
