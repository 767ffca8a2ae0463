namespace Hospital.Sim.Tests;

/// <summary>
/// A grade table no hospital can climb and a monthly bill whose dialog the test writes, so that the runner can be
/// tested on days that raise events without the rest of the rules. Everything is put back when disposed.
/// </summary>
internal sealed class EventFixture : IDisposable
{
    private readonly Dictionary<enHospitalLevelType, HospitalLevelData> savedLevels = new(GameDatas.hospitalLevelDatas);
    private readonly Action<string>? savedBill;

    public EventFixture(Action<string> showBill)
    {
        GameDatas.hospitalLevelDatas.Clear();
        for (var level = enHospitalLevelType.YiJiYiDeng; level <= enHospitalLevelType.SanJiTeDeng; level++)
            GameDatas.hospitalLevelDatas[level] = new HospitalLevelData { hospitalLevel = level, unlockDiseaseCount = 999 };
        savedBill = GameCore.ReplaceEventShower(enEventType.PaySalary, showBill);
    }

    /// <summary>A bill of a random amount, paid with its one button.</summary>
    public static void RandomBill(string _) =>
        GameCore.ShowEventSelect("本月账单", "支  付", _ =>
        {
            GameCore.DoChangeHospitalFund(-CommonDefine.RandomInt(1, 10_000), true);
            GameCore.ClearHospitalEvent();
        }, "支付费用", -1);

    public void Dispose()
    {
        GameCore.ReplaceEventShower(enEventType.PaySalary, savedBill);
        GameDatas.hospitalLevelDatas.Clear();
        foreach (var (level, data) in savedLevels) GameDatas.hospitalLevelDatas[level] = data;
    }
}
