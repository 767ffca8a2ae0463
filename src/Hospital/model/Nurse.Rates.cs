namespace Hospital;

// A nurse raises the cure rate of the ward patients she cares for; her support grows with her title.
public partial class Nurse
{
    public override int GetWorkUseEnergy() => SumCounts(todayNursePatientCounts);

    public override float GetRatePlus(int key)
    {
        float init = GetInitRatePlus(key);
        return init + GetChange(init);
    }

    /// <summary>
    /// Support for a disease. A nurse below the disease's nurse title gives none; the growth by title counts
    /// from the disease's doctor title, so a disease that asks much of its doctors rewards senior nurses more.
    /// </summary>
    public float GetInitRatePlus(int key)
    {
        var data = GameDatas.GetDiseaseData(key);
        if (staffTitle < data.minNurseTitle) return 0f;
        return GetSupportByTitle(data);
    }

    public float GetChangeRatePlus(int key) => GetChange(GetInitRatePlus(key));

    private float GetChange(float init)
    {
        if (IsDiscouraged) return -GameDatas.DowncastAttributeReduceRate * init;
        if (IsStriving) return GameDatas.StruggleAttributeRaiseRate * init;
        return 0f;
    }
}
