namespace Hospital;

/// <summary>
/// The education a recruitment draws, as chances for 中专 to 博士后 in that order. File "GameDatas/RecruitDatas", one
/// record per channel, grade and staff type: recruitType (enRecruitType value), hospitalLevel
/// (enHospitalLevelType value), staffType (enStaffType value) - note the order - then six decimal chances for
/// ZhongZhuan, DaZhuan, BenKe, ShuoShi, BoShi, BoShiHou. Records end with "\r\n" (none after the last), fields
/// with ","; no header, no quoting.
/// </summary>
public sealed class RecruitData
{
    /// <summary>One chance per education from ZhongZhuan to BoShiHou.</summary>
    public double[] educationRats;

    public RecruitData(double zz, double dz, double bk, double ss, double bs, double bsh)
    {
        educationRats = new[] { zz, dz, bk, ss, bs, bsh };
    }

    public RecruitData Copy() =>
        new(educationRats[0], educationRats[1], educationRats[2], educationRats[3], educationRats[4], educationRats[5]);
}
