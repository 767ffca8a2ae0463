namespace Hospital;

/// <summary>
/// The few numeric habits every rate of the game shares. Rates are single-precision fractions; powers are
/// taken in double precision from the single-precision base (1.1f is 1.100000023841858 here, not 1.1), and
/// every rounding is to nearest with ties to even. Saves and balance tables were tuned with these exact
/// results, so nothing here may "improve" them.
/// </summary>
public static class RateMath
{
    /// <summary>x rounded to <paramref name="digits"/> decimals, ties to even, worked on the widened value.</summary>
    public static float Round(float x, int digits) => (float)Math.Round((double)x, digits, MidpointRounding.ToEven);

    /// <summary>x rounded to a whole number, ties to even.</summary>
    public static long Nearest(double x) => (long)Math.Round(x, MidpointRounding.ToEven);

    /// <summary>The single-precision base raised to a whole power in double precision.</summary>
    public static double Pow(float basis, int exponent)
    {
        // The title bonus is raised to the same few powers for every patient of the day; keep them.
        if (basis == GameDatas.StaffTitleRatePlus && exponent >= -TitlePowers && exponent <= TitlePowers)
            return titlePowers[exponent + TitlePowers];
        return Math.Pow(basis, exponent);
    }

    private const int TitlePowers = 8;

    private static readonly double[] titlePowers =
        Enumerable.Range(-TitlePowers, 2 * TitlePowers + 1).Select(n => Math.Pow(GameDatas.StaffTitleRatePlus, n)).ToArray();

    /// <summary>
    /// ceil(round₂(x)): a share of patients or energy that goes to one person, rounded up once it is
    /// known to two decimals. A share that is not a number (nothing to share among nobody) is 0.
    /// </summary>
    public static int CeilShare(float x)
    {
        if (float.IsNaN(x)) return 0;
        double share = Math.Ceiling(Math.Round((double)x, 2, MidpointRounding.ToEven));
        if (share >= int.MaxValue) return int.MaxValue;
        return (int)share;
    }
}
