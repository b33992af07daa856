namespace Corvane.Game.Screens;

/// <summary>Hides its object when the bag's first slot is empty, as it is before any starting item has been earned.</summary>
public sealed class HideIfFirstRun : HideAtStart
{
    [Authored] public bool forceToShow;

    protected override bool ShouldHide => !forceToShow && BagData.Instance.GetBagItems() is [var first, ..] && !first.Exists();
}
