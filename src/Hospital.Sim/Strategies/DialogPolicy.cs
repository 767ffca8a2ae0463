namespace Hospital.Sim;

/// <summary>
/// How a director answers the game's dialogs: pay the bills, borrow rather than give up, approve what the
/// staff and the departments ask for, and decide the matters of taste (the year-end bonus, damages, disaster
/// relief, a patient who will not pay) by the style. Dialogs this table does not know are answered with the
/// last button (in the game's dialogs the one that goes ahead) and remembered, so the report can list them.
/// </summary>
public sealed class DialogPolicy
{
    private static readonly string[][] preferredButtons =
    {
        new[] { "申请贷款" },
        new[] { "批准" },
        new[] { "支付" },
        new[] { "确定" },
    };

    private readonly StrategyStyle style;
    private readonly HashSet<string> unknownDialogs = new();

    public DialogPolicy(StrategyStyle? style = null)
    {
        this.style = style ?? StrategyStyle.Careful;
    }

    /// <summary>Dialogs answered by the fallback, as "title: buttons".</summary>
    public IReadOnlyCollection<string> UnknownDialogs => unknownDialogs;

    public int Answer(SimDialog dialog)
    {
        if (dialog.Buttons.Count <= 1) return 0;
        int chosen = AnswerByTaste(dialog);
        if (chosen >= 0) return chosen;
        foreach (var labels in preferredButtons)
        {
            int index = dialog.IndexOf(labels);
            if (index >= 0) return index;
        }
        unknownDialogs.Add($"{dialog.Title}: {string.Join(" / ", dialog.Buttons.Select(SimDialog.Plain))}");
        return dialog.Buttons.Count - 1;
    }

    private int AnswerByTaste(SimDialog dialog)
    {
        if (dialog.Title == Title(enEventType.YearEndBonus))
            return dialog.IndexOf(style.PaysYearEndBonus ? "批准" : "拒绝");
        if (dialog.Title == Title(enEventType.MedicalDisturbance))
            return dialog.IndexOf(style.PaysDamagesWhenAtFault && IsHospitalAtFault() ? "同意" : "拒绝");
        if (dialog.Title == Title(enEventType.NaturalDisaster))
            return dialog.IndexOf(style.JoinsDisasterRelief ? "参与救援" : "拒绝参与");
        if (dialog.Title == Title(enEventType.FreeTreatment))
            return AnswerUnpaidBill(dialog);
        return -1;
    }

    /// <summary>Talk to the patient first; let a poor one off and call the police on one who could pay.</summary>
    private static int AnswerUnpaidBill(SimDialog dialog)
    {
        int talk = dialog.IndexOf("找他谈谈");
        if (talk >= 0) return talk;
        bool isPoor = dialog.Prompt.Contains("困难", StringComparison.Ordinal);
        return dialog.IndexOf(isPoor ? "免费" : "报警");
    }

    /// <summary>What the dispute rules will find: a crowded clinic that had patients, or a ward short of care.</summary>
    public static bool IsHospitalAtFault()
    {
        var hospital = GameDatas.playerDatas;
        if (hospital is null) return false;
        if (hospital.outpatients.Values.Any(c => c.todayPatientCounts.Count > 0 && c.GetRoomDoctor() > 1)) return true;
        return hospital.inpatients.Values.Any(w => w.GetPatientSum() > 0 && w.GetTreatRate() < 1);
    }

    private static string Title(enEventType type) => CommonDefine.GetEnumDescription(type);
}
