namespace Hospital.Sim;

/// <summary>A dialog the rules opened and the bot has not answered yet.</summary>
/// <param name="IsEvent">An event dialog (it holds the clock) rather than a choice dialog or notice.</param>
public sealed record SimDialog(bool IsEvent, string Title, string Prompt, IReadOnlyList<string> Buttons, Action<int>? DoClick)
{
    /// <summary>The index of the first button whose text, without the spacing the game puts in short labels, is one of these.</summary>
    public int IndexOf(params string[] labels)
    {
        for (int i = 0; i < Buttons.Count; i++)
            if (labels.Contains(Plain(Buttons[i]))) return i;
        return -1;
    }

    public bool Has(string label) => IndexOf(label) >= 0;

    /// <summary>"批  准" and "批准" are the same button.</summary>
    public static string Plain(string label) => label.Replace(" ", "");
}
