namespace Hospital.Sim;

/// <summary>
/// Plays one archive without a window or a clock: the rules' own day, <see cref="GameCore.DoNewDay"/>, one
/// after the other, and between two days the bot answers the dialogs the day opened and makes its moves, as a
/// player does between two ticks of the clock. Every draw of the rules comes from the archive's seed, so the
/// same plan and strategy play the same game again.
/// </summary>
public sealed class ArchiveRunner
{
    /// <summary>A day that opens more dialogs than this is taken to loop (a bill, a loan, the bill again...).</summary>
    public const int MaxDialogsBetweenDays = 200;

    /// <summary>Figures are kept for the report every this many days, and on the last day.</summary>
    public int SampleEveryDays { get; init; } = 30;

    /// <summary>The next grade's requirements are looked at every this many days, to tell what the hospital waits for.</summary>
    public int CheckWaitingEveryDays { get; init; } = 7;

    /// <summary>Called after every day with the hospital day just played.</summary>
    public Action<int>? OnDay { get; init; }

    public ArchiveResult Play(ArchivePlan plan, IStrategy strategy)
    {
        var result = new ArchiveResult { Index = plan.Index, Seed = plan.Seed, Strategy = strategy.Name };
        var view = new HeadlessView();
        using var session = new GameSession(plan, view, result.Log);
        var actions = new HospitalActions();
        var sim = new SimContext(actions, new Random(plan.Seed));
        var hospital = session.Hospital;
        try
        {
            strategy.Opening(sim);
            AnswerDialogs(view, strategy, sim);
            result.Samples.Add(DaySample.Of(hospital));
            PlayDays(plan, strategy, view, sim, result);
        }
        catch (SimulationException e)
        {
            result.Error = $"第 {hospital.hospitalTime} 天：{e.Message}";
        }
        catch (Exception e)
        {
            result.Error = $"第 {hospital.hospitalTime} 天，规则出错：{e}";
        }
        result.DaysPlayed = hospital.hospitalTime;
        if (result.Samples.Count == 0 || result.Final.Day != hospital.hospitalTime) result.Samples.Add(DaySample.Of(hospital));
        result.Actions = actions.Records.ToList();
        result.UnknownDialogs = strategy.UnknownDialogs.ToList();
        return result;
    }

    private void PlayDays(ArchivePlan plan, IStrategy strategy, HeadlessView view, SimContext sim, ArchiveResult result)
    {
        var hospital = sim.Hospital;
        while (hospital.hospitalTime < plan.LastDay && !hospital.isBankruptcy)
        {
            var levelBefore = hospital.hospitalLevel;
            GameCore.DoNewDay();
            AnswerDialogs(view, strategy, sim);
            if (!hospital.isBankruptcy)
            {
                strategy.Act(sim);
                AnswerDialogs(view, strategy, sim);
                if (strategy.IsOpeningDone) result.OpeningActionCount ??= sim.Actions.Records.Count;
            }

            int day = hospital.hospitalTime;
            if (hospital.hospitalLevel != levelBefore) result.GradeDays.TryAdd(hospital.hospitalLevel, day);
            if (hospital.isBankruptcy) result.BankruptDay = day;
            if (day % SampleEveryDays == 0) result.Samples.Add(DaySample.Of(hospital));
            if (day % CheckWaitingEveryDays == 0) NoteWhatTheGradeWaitsFor(hospital, result);
            OnDay?.Invoke(day);
        }
    }

    private static void NoteWhatTheGradeWaitsFor(PlayerDatas hospital, ArchiveResult result)
    {
        if (hospital.isBankruptcy || hospital.hospitalLevel >= enHospitalLevelType.SanJiTeDeng) return;
        var reach = new Dictionary<int, HospitalUpgradReachData>();
        GameCore.CheckHospitalUpgrade(reach);
        var next = hospital.hospitalLevel + 1;
        if (!result.WaitingDays.TryGetValue(next, out var days)) result.WaitingDays[next] = days = new int[GradeRequirements.Names.Length + 1];
        foreach (var (key, state) in reach)
            if (state.nowCount < state.needCount) days[key]++;
        days[^1]++;
    }

    /// <summary>Answers every open dialog, and those its answers open, until the hospital can go on to the next day.</summary>
    private static void AnswerDialogs(HeadlessView view, IStrategy strategy, SimContext sim)
    {
        int answered = 0;
        while (view.NextDialog() is { } dialog)
        {
            if (++answered > MaxDialogsBetweenDays)
                throw new SimulationException($"对话框答不完（最后一个：{dialog.Title} {string.Join("/", dialog.Buttons)}）。");
            int button = strategy.Answer(dialog, sim);
            if (button < 0 || button >= dialog.Buttons.Count)
                throw new SimulationException($"策略 {strategy.Name} 按了不存在的按钮 {button}（{dialog.Title}）。");
            dialog.DoClick?.Invoke(button);
        }
        var hospital = sim.Hospital;
        if (hospital.hospitalEvent is { } pending && !hospital.isBankruptcy)
            throw new SimulationException($"事件 {pending.eventType} 仍在等待，却没有对话框可以回答。");
    }
}
