/*
 * Hospital buildings with their Chinese display texts; no constant stands for "none", so a default
 * value already means Outpatient.
 */
using System.ComponentModel;

public enum enBuildingType : byte
{
    [Description("门诊部")] Outpatient = 0,
    [Description("急诊部")] Emergency = 1,
    [Description("内科楼")] InternalMedicine = 2,
    [Description("外科楼")] Surgery = 3,
    [Description("妇产科")] Obstetrics = 4,
    [Description("儿科楼")] Pediatrics = 5,
    [Description("肿瘤科")] Oncology = 6,
    [Description("检验楼")] Laboratory = 7,
    [Description("住院部")] Inpatient = 8,
}
