namespace Hospital;

// How the director's actions answer: a refused action shows a red prompt and returns false, a done one a
// green prompt; limits that only an expansion lifts are explained in a notice first.
public static partial class GameCore
{
    private const float ActionPromptSeconds = 1f;

    /// <summary>The red prompt of a refused action; always false, so a refusal reads "return RefuseAction(...)".</summary>
    private static bool RefuseAction(string prompt)
    {
        gameView.ShowPrompt(prompt, true, ActionPromptSeconds);
        return false;
    }

    private static void ShowActionDone(string prompt) => gameView.ShowPrompt(prompt, false, ActionPromptSeconds);

    /// <summary>A notice with the one button "确  定", closed by a tap beside it too.</summary>
    private static void ShowActionNotice(string text) => gameView.ShowSelect(text, "确  定", null, true);
}
