namespace Hospital;

/// <summary>
/// What it takes to put up a building for the first time. File "GameDatas/BuildingDatas", one record per
/// building: buildingType (enBuildingType value), buildNeedPrestige, buildCostFund, unlockHospitalLevel
/// (enHospitalLevelType value), buildTime (days). Records end with "\r\n" (none after the last), fields with ",";
/// no header, no quoting.
/// </summary>
public sealed class BuildingData
{
    public enBuildingType buildingType;
    public string buildNeedPrestige_ = "";
    public string buildCostFund_ = "";
    public enHospitalLevelType unlockHospitalLevel;
    /// <summary>Days of the first construction.</summary>
    public int buildTime;

    /// <summary>Prestige the hospital must have (it is not spent).</summary>
    public int buildNeedPrestige { get => Scrambled.ReadInt(buildNeedPrestige_, nameof(buildNeedPrestige_)); set => buildNeedPrestige_ = Scrambled.Write(value); }

    /// <summary>Price of the first construction.</summary>
    public long buildCostFund { get => Scrambled.ReadLong(buildCostFund_, nameof(buildCostFund_)); set => buildCostFund_ = Scrambled.Write(value); }
}
