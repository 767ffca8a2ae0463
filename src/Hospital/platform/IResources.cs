namespace Hospital;

/// <summary>
/// Where the game's read-only text resources come from. Names are relative and use "/" (for example
/// "GameDatas/DiseaseDatas"); the desktop build reads them from files beside the program, tests from memory.
/// </summary>
public interface IResources
{
    /// <summary>The resource's text, or null when there is no resource of that name.</summary>
    string? ReadText(string name);
}
