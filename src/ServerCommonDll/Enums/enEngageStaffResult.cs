/// <summary>
/// Outcome carried by EngageStaffResponse; an unset result reads as Success.
/// </summary>
public enum enEngageStaffResult : byte
{
    Success = 0,
    NoStaff = 1,
    NoJobHopping = 2,
}
