/*
 * Runs each rule of TableLint against the resources shipped with the build. The constructor loads
 * them before every case because the rules read the static GameDatas tables, and the fixture puts
 * the previous resources back.
 */
namespace Hospital.Tests;

/// <summary>The tables the game ships load through the game's own loader and keep every lint rule.</summary>
public class ShippedTablesTests : IDisposable
{
    private readonly GameDataFixture fixture = new();
    private readonly IResources shipped = FileResources.Shipped();

    public ShippedTablesTests() => fixture.Load(shipped);

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// One case per rule, so a failure carries the name of the rule.
    /// </summary>
    public static TheoryData<string> RuleNames() => [.. TableLint.Rules.Keys];

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void Shipped_tables_keep_the_rule(string rule)
    {
        Assert.Empty(TableLint.Rules[rule](shipped));
    }

    [Fact]
    public void Every_resource_is_shipped_and_every_table_is_filled()
    {
        Assert.All(GameDataLoader.ResourceNames, name => Assert.False(string.IsNullOrEmpty(shipped.ReadText(name)), name));
        Assert.Null(GameDatas.gameDataLoadError);
        // Five departments with twelve diseases each.
        Assert.Equal(60, GameDatas.diseaseDatas.Count);
        Assert.NotEmpty(GameDatas.deviceDatas);
        Assert.True(GameDatas.diseaseEventDatasById.Count >= 20, $"only {GameDatas.diseaseEventDatasById.Count} stories");
    }
}
