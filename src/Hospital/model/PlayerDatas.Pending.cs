namespace Hospital;

// The caches of areas that are not in the game yet. Whoever brings an area in replaces its entry here with
// the real rebuild in the area's own file.
public partial class PlayerDatas
{
    /// <summary>The archive-score bonuses: until they can be bought, the hospital keeps the rates it has (none).</summary>
    public void RefreshArchiveScoreRates() { }
}
