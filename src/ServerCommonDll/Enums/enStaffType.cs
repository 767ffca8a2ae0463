/*
 * Staff kinds, sent as numbers in the staff requests; an unset field reads as Doctor.
 */
using System.ComponentModel;

public enum enStaffType : byte
{
    [Description("医生")] Doctor = 0,
    [Description("护士")] Nurse = 1,
    [Description("检验师")] Laboratory = 2,
}
