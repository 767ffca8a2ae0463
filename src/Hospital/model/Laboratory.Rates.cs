namespace Hospital;

// A technician raises the diagnose rate of the disease levels whose patients he examines. His key is a
// disease level, read through the disease whose id is that level.
public partial class Laboratory
{
    public override int GetWorkUseEnergy() => SumCounts(todayLaboratoryLevelPatientCounts);

    public override float GetRatePlus(int key)
    {
        float init = GetInitRatePlus(key);
        return init + GetChange(init);
    }

    public float GetInitRatePlus(int key)
    {
        var data = GameDatas.GetDiseaseData(key);
        if (staffTitle < data.minLaboratoryTitle) return 0f;
        return GetSupportByTitle(data);
    }

    /// <summary>A bad mood costs a fifth, and so does every fifth of overload of the laboratory rooms, down to nothing.</summary>
    public float GetChangeRatePlus(int key) => GetChange(GetInitRatePlus(key));

    private float GetChange(float init)
    {
        float penalty = IsDiscouraged ? GameDatas.DowncastAttributeReduceRate * init : 0f;
        float useRate = OpenHospital.laboratoryRoomUseRate;
        if (useRate > 1) penalty += init * (useRate - 1);
        float raise = IsStriving ? GameDatas.StruggleAttributeRaiseRate * init : 0f;
        return raise - Math.Min(init, penalty);
    }
}
