/*
 * Hospital grades in rising order, three steps to a class with a special top grade at 9; the
 * ranking maps use them as keys, so their names are part of the protocol.
 */
using System.ComponentModel;

public enum enHospitalLevelType : byte
{
    [Description("一级丙等")] YiJiBingDeng = 0,
    [Description("一级乙等")] YiJiYiDeng = 1,
    [Description("一级甲等")] YiJiJiaDeng = 2,
    [Description("二级丙等")] ErJiBingDeng = 3,
    [Description("二级乙等")] ErJiYiDeng = 4,
    [Description("二级甲等")] ErJiJiaDeng = 5,
    [Description("三级丙等")] SanJiBingDeng = 6,
    [Description("三级乙等")] SanJiYiDeng = 7,
    [Description("三级甲等")] SanJiJiaDeng = 8,
    [Description("三级特等")] SanJiTeDeng = 9,
}
