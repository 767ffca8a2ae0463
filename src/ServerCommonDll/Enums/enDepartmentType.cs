/*
 * Departments with Chinese labels, except NULL at 0; the numbering differs from enBuildingType
 * (Surgery is 2 here, 3 there), so never cast between them.
 */
using System.ComponentModel;

public enum enDepartmentType : byte
{
    NULL = 0,
    [Description("内科")] InternalMedicine = 1,
    [Description("外科")] Surgery = 2,
    [Description("妇产科")] Obstetrics = 3,
    [Description("儿科")] Pediatrics = 4,
    [Description("肿瘤科")] Oncology = 5,
    [Description("急诊部")] Emergency = 6,
    [Description("检验科")] Laboratory = 7,
}
