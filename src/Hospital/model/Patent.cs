namespace Hospital;

public partial class Patent
{
    /// <summary>Hospital day on which the current patent phase began; -1 when none runs.</summary>
    public int startPatentTime;
    /// <summary>Terms already granted.</summary>
    public int patentTermCount;
}
