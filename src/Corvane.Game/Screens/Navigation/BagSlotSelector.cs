namespace Corvane.Game.Screens;

/// <summary>Turns between the bag's two pages, each shown and hidden by the group switch that it carries.</summary>
public sealed class BagSlotSelector : Component
{
    [Authored] public UiGroup Slot1 = null!;
    [Authored] public UiGroup Slot2 = null!;
    [Authored] public List<Button> nextBtn = [];

    public UiGroup currentSlot { get => field.OrNull() ?? Slot1; private set; }

    public void NextSlot()
    {
        Switch(currentSlot).DisableGroup();
        currentSlot = currentSlot == Slot1 ? Slot2 : Slot1;
        Switch(currentSlot).EnableGroup();
    }

    protected override void Started() => nextBtn.ForEach(button => button.Clicked.Add(NextSlot));

    private static CanvasGroupEnabler Switch(UiGroup page) => page.Require<CanvasGroupEnabler>();
}
