using System.ComponentModel;

public enum enArchiveScoreType : byte
{
    [Description("诊断率提升")] DiagnoseRate = 0,
    [Description("治愈率提升")] CureRate = 1,
    // Kept so stored levels keep their numbers; no bonus of this kind is on offer.
    [Description("免除广告")] NoAdRate = 2,
    [Description("扩建优惠")] ExpandPreferential = 3,
    [Description("评级优惠")] DiseaseStarPreferential = 4,
    [Description("精英招募")] EliteRecruit = 5,
    [Description("培训优惠")] TrainPreferential = 6,
    [Description("精力充沛")] EnergyFresh = 7,
}
