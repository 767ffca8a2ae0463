namespace Hospital;

// The star-rise chance and price of a disease belong with the patient flow's disease rules; star rises
// arrive first, so they are kept here until the flow's own file replaces this one.
public partial class Disease
{
    public DiseaseData GetDiseaseData() => GameDatas.diseaseDatas[diseaseId];

    /// <summary>The chance that the next star-rise attempt succeeds: cures since the last rise over what this star needs.</summary>
    public double GetUpgradeRate()
    {
        var data = GetDiseaseData();
        float factor = ((-(data.unlockId + 1) / 3f + 20f) / 20f + 0.3f) * 10f * diseaseStar + 1f;
        double rate = Math.Round(diseaseExp / ((double)data.initUpgradeCurePatientCount * factor), 4, MidpointRounding.ToEven);
        return Math.Min(rate, 1.0);
    }

    /// <summary>The price of one attempt, in whole tens of thousands, after the archive-score discount.</summary>
    public long GetUpgradeFund()
    {
        var data = GetDiseaseData();
        float discount = 1f - GameCore.Hospital.diseaseStarPreferentialRate;
        float tens = (diseaseStar * 6 + 1) * (float)data.initUpgradeCost * discount / 10_000f;
        return (long)Math.Round((double)tens, MidpointRounding.ToEven) * 10_000;
    }
}
