namespace Hospital;

/// <summary>
/// A configuration resource that cannot be used: missing, a record with too few fields, a field that does
/// not parse, a duplicate key or a broken rule between records. The message is meant for the player's
/// error dialog and names the resource and the record (counted from 1, as a text editor counts lines).
/// </summary>
public sealed class GameDataException : Exception
{
    /// <summary>The resource name, e.g. "GameDatas/DiseaseDatas".</summary>
    public string ResourceName { get; }

    /// <summary>The record, counted from 1; 0 when the fault is the resource as a whole.</summary>
    public int RecordNumber { get; }

    public GameDataException(string resourceName, int recordNumber, string problem, Exception? inner = null)
        : base(Describe(resourceName, recordNumber, problem), inner)
    {
        ResourceName = resourceName;
        RecordNumber = recordNumber;
    }

    private static string Describe(string resourceName, int recordNumber, string problem) =>
        recordNumber > 0
            ? $"游戏数据“{resourceName}”第 {recordNumber} 条记录有误：{problem}"
            : $"游戏数据“{resourceName}”有误：{problem}";
}
