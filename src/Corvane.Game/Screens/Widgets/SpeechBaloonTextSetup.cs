namespace Corvane.Game.Screens;

/// <summary>The balloon in which items have their say. A click turns the page, or closes it.</summary>
public sealed class SpeechBaloonTextSetup : Component, IPointerClick
{
    /// <summary>Shows the text.</summary>
    [Authored] public Label textBox = null!;

    /// <summary>One entry for each page. The words come from the texts ItemsSpeech0, ItemsSpeech1 and so on.</summary>
    [Authored] public List<string> textToDisplay = [];

    /// <summary>Shows the pages in turn rather than one at random.</summary>
    [Authored] public bool isSequence = true;

    /// <summary>Goes away once the player handles an item.</summary>
    [Authored] public bool disableClickingInItem;

    private int index;

    public void OnPointerClick(PointerEvent pointer)
    {
        index++;
        if (isSequence && index < textToDisplay.Count)
        {
            ShowText();
        }
        else
        {
            SceneObject.Root.Destroy();
        }
    }

    /// <summary>An item of the party has been picked up or clicked: the first balloon of the scene that waits for that goes.</summary>
    public static void ItemHandled() => World.Find<SpeechBaloonTextSetup>().OrNull()?.TryDisableClickingInItem();

    public void TryDisableClickingInItem()
    {
        if (disableClickingInItem)
        {
            SceneObject.Parent.OrNull()?.SetActive(false);
        }
    }

    protected override void Enabled() => Texts.LanguageChanged += FollowLanguage;

    protected override void Disabled() => Texts.LanguageChanged -= FollowLanguage;

    protected override void Started()
    {
        if (textToDisplay.Count == 0)
        {
            return;
        }

        if (!isSequence)
        {
            index = Math.Min(Rng.Int(0, textToDisplay.Count + 1), textToDisplay.Count - 1);
        }

        ShowText();
    }

    private void FollowLanguage()
    {
        if (textToDisplay.Count > 0)
        {
            ShowText();
        }
    }

    private void ShowText() => textBox.Text = ColorManager.ReplaceColorTags(Texts.Get($"ItemsSpeech{index}").Replace("\\n", "\n"));
}
