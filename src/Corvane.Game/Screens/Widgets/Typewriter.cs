namespace Corvane.Game.Screens;

/// <summary>Types a text out on the label beside it. A tag takes no time, and a dash comes with the letter after it.</summary>
public sealed class Typewriter : Component
{
    [Authored] public float secondsPerLetter = 0.02f;

    private string text = "";
    private Routine? typing;

    public bool IsTyping => typing is { IsDone: false };

    public void ShowText(string newText)
    {
        text = newText.Replace("\\n", "\n");
        StopRoutine(typing);
        typing = StartRoutine(Type());
    }

    public void SkipText()
    {
        StopRoutine(typing);
        Require<Label>().Text = text;
    }

    private IEnumerator<Wait> Type()
    {
        for (var shown = 0; shown < text.Length; shown++)
        {
            if (text[shown] == '<' && text.IndexOf('>', shown) is >= 0 and var end)
            {
                shown = end;
            }
            else if (text[shown] != '-')
            {
                Require<Label>().Text = text[..(shown + 1)];
                yield return Wait.Seconds(secondsPerLetter);
            }
        }

        Require<Label>().Text = text;
    }
}
