namespace Hospital;

/// <summary>The education a recruitment draws, as chances for 中专 to 博士后 in that order.</summary>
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
