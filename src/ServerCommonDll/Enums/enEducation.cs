/*
 * Education levels in rising order, so a larger number is a higher degree; NULL is labelled as no
 * qualification.
 */
using System.ComponentModel;

public enum enEducation : byte
{
    [Description("无学历")] NULL = 0,
    [Description("中专")] ZhongZhuan = 1,
    [Description("大专")] DaZhuan = 2,
    [Description("本科")] BenKe = 3,
    [Description("硕士")] ShuoShi = 4,
    [Description("博士")] BoShi = 5,
    [Description("博士后")] BoShiHou = 6,
}
