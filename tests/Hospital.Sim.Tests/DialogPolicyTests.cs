/*
 * Checks which button DialogPolicy presses for the careful and greedy styles. The theory takes a
 * style, a dialog and the expected button text from Answers; the last fact covers a title the
 * policy does not know. No game is started: the dialogs are built by hand.
 */
namespace Hospital.Sim.Tests;

public class DialogPolicyTests
{
    /// <summary>
    /// The title is the event type's description, the same text the policy has to recognise the
    /// event by.
    /// </summary>
    private static SimDialog Dialog(enEventType type, string prompt, params string[] buttons) =>
        new(true, CommonDefine.GetEnumDescription(type), prompt, buttons, null);

    /// <summary>
    /// A choice carries neither title nor prompt, so the buttons are all the policy can go by.
    /// </summary>
    private static SimDialog Choice(params string[] buttons) => new(false, "", "", buttons, null);

    /// <summary>
    /// The last two FreeTreatment rows have the same buttons and differ only in the prompt: a plea
    /// of poverty earns free care, a reproach for being saved gets the police called. The policy
    /// must therefore read the prompt too.
    /// </summary>
    public static TheoryData<string, SimDialog, string> Answers => new()
    {
        { "careful", Choice("宣布破产", "申请贷款"), "申请贷款" },
        { "greedy", Choice("宣布破产", "申请贷款"), "申请贷款" },
        { "careful", Dialog(enEventType.LogisticsPay, "", "拒  绝", "批  准"), "批  准" },
        { "careful", Dialog(enEventType.YearEndBonus, "", "拒  绝", "批  准"), "批  准" },
        { "greedy", Dialog(enEventType.YearEndBonus, "", "拒  绝", "批  准"), "拒  绝" },
        { "careful", Dialog(enEventType.NaturalDisaster, "", "拒绝参与", "参与救援"), "参与救援" },
        { "greedy", Dialog(enEventType.NaturalDisaster, "", "拒绝参与", "参与救援"), "拒绝参与" },
        { "careful", Dialog(enEventType.FreeTreatment, "", "直接免费", "找他谈谈"), "找他谈谈" },
        { "careful", Dialog(enEventType.FreeTreatment, "患者：院长，……我家里面实在是太困难了", "报  警", "免  费"), "免  费" },
        { "careful", Dialog(enEventType.FreeTreatment, "患者：谁让你们多管闲事救我的", "报  警", "免  费"), "报  警" },
        // With no hospital open there is nothing to blame, so the careful director refuses as the greedy one does.
        { "careful", Dialog(enEventType.MedicalDisturbance, "", "拒  绝", "同  意"), "拒  绝" },
        { "careful", Dialog(enEventType.PaySalary, "", "支  付"), "支  付" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_style_answers_as_its_director_would(string style, SimDialog dialog, string expected)
    {
        var policy = new DialogPolicy(style == "greedy" ? StrategyStyle.Greedy : StrategyStyle.Careful);
        // Answer returns an index, turned into the button's text here so that a failure shows the
        // wording. The next line makes sure the answer was not just the fallback for unknown
        // dialogs.
        Assert.Equal(expected, dialog.Buttons[policy.Answer(dialog)]);
        Assert.Empty(policy.UnknownDialogs);
    }

    [Fact]
    public void An_unknown_dialog_gets_its_last_button_and_is_remembered_for_the_report()
    {
        var policy = new DialogPolicy();
        var dialog = new SimDialog(true, "外星人来访", "", new[] { "赶走", "欢迎" }, null);

        // Index 1 is the last of two buttons. The dialog is recorded as its title, a colon and the
        // buttons joined by slashes.
        Assert.Equal(1, policy.Answer(dialog));
        Assert.Equal(new[] { "外星人来访: 赶走 / 欢迎" }, policy.UnknownDialogs);
    }
}
