namespace Corvane.Game.Screens;

/// <summary>Brings the bag's tab to the front when an item is dragged, and tells the tutorial when the tokens are opened.</summary>
public sealed class BagAutoSwitch : MonoSingleton<BagAutoSwitch>
{
    /// <summary>The tab of the items.</summary>
    [Authored] public Toggle targetButton = null!;

    /// <summary>The tab of the tokens.</summary>
    [Authored] public Toggle TokenButton = null!;

    public void BagForceAutoSwitch() => targetButton.IsOn = true;

    protected override void Started() => TokenButton.Changed.Add(EndTutorial);

    private static void EndTutorial(bool areTokensShown)
    {
        if (areTokensShown)
        {
            TutorialFlow.EndTutorial(TutorialFlow.TutorialType.GET_TOKEN);
        }
    }
}
