namespace Hospital;

/// <summary>A hospital that reached the top grade.</summary>
public partial class HistoryData
{
    /// <summary>The archive's online id.</summary>
    public string saveId = "";
    /// <summary>Real-world time at which the top grade was reached.</summary>
    public DateTime completeDateTime = DateTime.MinValue;
    /// <summary>The hospital day on which it was reached.</summary>
    public int completeGameTime;
    /// <summary>The place in the ranking; -1 while unknown.</summary>
    public int ranking = -1;
}
