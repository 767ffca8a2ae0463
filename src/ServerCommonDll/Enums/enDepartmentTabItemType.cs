/// <summary>
/// Two kinds of department tab; a default value means Department.
/// </summary>
public enum enDepartmentTabItemType : byte
{
    Department = 0,
    Inpatient = 1,
}
