namespace Hospital.Sim;

/// <summary>
/// How a sensible director answers the game's dialogs: pay the bills, borrow rather than give up, approve what
/// the staff and the departments ask for. A strategy changes single answers by overriding
/// <see cref="Strategy.Answer"/>. Dialogs this table does not know are answered with the last button (in the
/// game's dialogs the one that goes ahead) and remembered, so the report can list them.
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

    private readonly HashSet<string> unknownDialogs = new();

    /// <summary>Dialogs answered by the fallback, as "title: buttons".</summary>
    public IReadOnlyCollection<string> UnknownDialogs => unknownDialogs;

    public int Answer(SimDialog dialog)
    {
        if (dialog.Buttons.Count <= 1) return 0;
        foreach (var labels in preferredButtons)
        {
            int index = dialog.IndexOf(labels);
            if (index >= 0) return index;
        }
        unknownDialogs.Add($"{dialog.Title}: {string.Join(" / ", dialog.Buttons.Select(SimDialog.Plain))}");
        return dialog.Buttons.Count - 1;
    }
}
