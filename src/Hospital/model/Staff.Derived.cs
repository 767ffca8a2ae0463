namespace Hospital;

// Everything an employee's record implies: ages, energy, pay and the chances that the staff events and
// examinations draw against. Nothing here is stored; each value is worked out from the record, the
// configuration tables and today's hospital date whenever it is asked for.
public abstract partial class Staff
{
    /// <summary>An in-house promotion pays the new title's salary less this factor per title gained.</summary>
    private const float PromotionSalaryFactor = 0.9f;
    /// <summary>Each granted pay rise multiplies the salary by this.</summary>
    private const float RaiseSalaryFactor = 1.2f;

    protected static PlayerDatas OpenHospital => GameCore.Hospital;

    private bool IsHired => entryDateTime != DateTime.MinValue;

    /// <summary>Completed years since hiring; 0 for a candidate.</summary>
    public int GetWorkingAge() => IsHired ? CompletedYears(entryDateTime, GameCore.GetHospitalDateTimeNow()) : 0;

    public int GetAge() => entryAge + GetWorkingAge();

    /// <summary>Completed years in the current title; 0 for a candidate.</summary>
    public int GetPositionAge() => IsHired ? CompletedYears(positionStartDateTime, GameCore.GetHospitalDateTimeNow()) : 0;

    /// <summary>
    /// Whole years from one date to another: a year counts once its anniversary (month, then day) has come,
    /// so 29 February completes its year on 1 March.
    /// </summary>
    internal static int CompletedYears(DateTime from, DateTime today)
    {
        int years = today.Year - from.Year;
        if (from.Year >= today.Year) return years;
        if (today.Month < from.Month || (today.Month == from.Month && today.Day < from.Day)) years--;
        return years;
    }

    private List<StaffAgeData> GetAgeDatas() => GameDatas.staffAgeDatas[staffType];

    /// <summary>
    /// The age band of an effective age: band 0 below band 1's age, then one band per five years, the last
    /// band open-ended. Only band 1's age is read as a bound.
    /// </summary>
    internal static int GetAgeBand(List<StaffAgeData> bands, int age)
    {
        int firstAge = bands[1].age;
        if (age < firstAge) return 0;
        return Math.Min((age - firstAge) / 5 + 1, bands.Count - 1);
    }

    /// <summary>Daily energy by age, made younger by the archive-score bonus.</summary>
    public int GetMaxEnergy()
    {
        var bands = GetAgeDatas();
        return bands[GetAgeBand(bands, GetAge() - OpenHospital.energyFreshAge)].energy;
    }

    /// <summary>Energy spent today outside patient work: training, examination study, duty and statuses.</summary>
    public int GetOtherUseEnergy(Dictionary<int, int>? otherUseEnergys = null)
    {
        var hospital = OpenHospital;
        var statusEnergys = otherUseEnergys ?? hospital.otherUseEnergys;
        int energy = 0;
        // The day a training starts is still a full working day.
        if (fosterStartTime != -1 && fosterStartTime != hospital.hospitalTime) energy += GameDatas.FosterNeedEnergy;
        if (isPrepareTest) energy += GameDatas.PrepareTestNeedEnergy;
        if (isDuty) energy += GameDatas.DutyEmergeny;
        if (statusEnergys.TryGetValue(staffId, out int statusEnergy)) energy += statusEnergy;
        return energy;
    }

    /// <summary>The energy left for patients today.</summary>
    public int GetEnableEnergy() => Math.Max(0, GetMaxEnergy() - GetOtherUseEnergy());

    /// <summary>Energy spent on patients today; one patient costs one point.</summary>
    public virtual int GetWorkUseEnergy() => 0;

    /// <summary>The support this employee adds to a disease's (nurse) or a disease level's (technician) rate.</summary>
    public virtual float GetRatePlus(int key) => 0f;

    /// <summary>The chance to retire on any one day: the band's yearly rate spread over the year.</summary>
    public float GetRetirementRate()
    {
        // Every title held keeps an employee at work a little longer (nurses one year a title, others two),
        // and academicians two years more.
        int yearsPerTitle = staffType == enStaffType.Nurse ? 1 : 2;
        int age = GetAge() - yearsPerTitle * ((int)staffTitle - 1) - (isExpert ? 2 : 0) - OpenHospital.energyFreshAge;
        var bands = GetAgeDatas();
        if (age < bands[1].age) return 0f;
        return bands[GetAgeBand(bands, age)].retireRate / 365f;
    }

    private TitleLineData GetTitleLineData() => GameDatas.staffTitleLineDatas[staffType][staffTitle];

    /// <summary>Monthly salary.</summary>
    public long GetSalary()
    {
        long salary = GetTitleLineData().salary;
        if (isHeadhunter) salary = RateMath.Nearest((float)salary * GameDatas.HeadhunterStaffSalaryRate);
        return RateMath.Nearest(RateMath.Pow(PromotionSalaryFactor, (int)staffTitle - (int)initStaffTitle) * salary
                                * RateMath.Pow(RaiseSalaryFactor, askForRaiseCount));
    }

    /// <summary>Price of one training: dearer for those hired at a higher title, less the archive-score discount.</summary>
    public long GetFosterCost()
    {
        long tableCost = GetTitleLineData().fosterCost;
        long cost = RateMath.Nearest(RateMath.Pow(2f, (int)initStaffTitle - 1) * tableCost);
        return RateMath.Nearest((float)cost * (1f - OpenHospital.trainPreferentialRate));
    }

    /// <summary>Severance: a month's salary for every year begun in the hospital.</summary>
    public long GetFireStaffCost() => GetSalary() * (GetWorkingAge() + 1);

    public string GetTitleString() => GameDatas.GetStaffTitleString(staffType, staffTitle);

    public TitleEducationData GetTitleEducationData() => GameDatas.staffTitleEducationDatas[staffType][staffTitle][education];

    /// <summary>The chance to pass the title examination; each completed training raises it.</summary>
    public double GetTestRate()
    {
        var data = GetTitleEducationData();
        return Math.Min(1, data.initTestProb + data.fosterAddTestProb * fosterCount);
    }

    public bool IsMaxTitle() => staffTitle == GameDatas.staffMaxTitles[staffType];

    public void ChangeEmotion(enStaffEmotion emotion)
    {
        staffEmotion = emotion;
        emotionStartTime = OpenHospital.hospitalTime;
    }

    /// <summary>A downcast or job-hopping employee works a fifth worse.</summary>
    protected bool IsDiscouraged => staffEmotion is enStaffEmotion.Downcast or enStaffEmotion.JobHopping;

    protected bool IsStriving => staffEmotion == enStaffEmotion.Struggle;

    /// <summary>One line that introduces the employee: kind, department, title, age, education, training, mood, duty.</summary>
    public string GetStaffInfoString() =>
        name + CommonDefine.GetEnumDescription(staffType) + "（" + CommonDefine.GetEnumDescription(department) + GetTitleString()
        + "、" + GetAge() + "岁、" + CommonDefine.GetEnumDescription(education) + "、" + GetTrainingWord()
        + "、" + CommonDefine.GetEnumDescription(staffEmotion) + "情绪" + (isDuty ? "、值班" : "") + "）";

    private string GetTrainingWord()
    {
        if (fosterCount == 0 && fosterStartTime == -1) return "未培训";
        // A doctor at the top title trains for the academician selection instead.
        if (staffType == enStaffType.Doctor && IsMaxTitle()) return isExpert ? "院士" : "院士评选";
        return "已培训";
    }

    /// <summary>All patients of one of the day's count maps.</summary>
    protected static int SumCounts(Dictionary<int, int> counts)
    {
        int sum = 0;
        foreach (int count in counts.Values) sum += count;
        return sum;
    }

    /// <summary>
    /// A nurse's or technician's support at the disease's doctor title, a tenth more for each title above it,
    /// taken in double precision and kept in single.
    /// </summary>
    protected float GetSupportByTitle(DiseaseData data) =>
        (float)(RateMath.Pow(GameDatas.StaffTitleRatePlus, (int)staffTitle - (int)data.minDoctorTitle) * GetInitSupportRate());

    private float GetInitSupportRate() =>
        staffType == enStaffType.Nurse ? GameDatas.InitNursePrompteCureRate : GameDatas.InitLaboratoryPrompteDiagnoseRate;
}
