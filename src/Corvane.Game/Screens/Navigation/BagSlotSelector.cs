namespace Corvane.Game.Screens;

/// <summary>Turns between the bag's two pages.</summary>
public sealed class BagSlotSelector : Component
{
    [Authored] public UiGroup Slot1 = null!;
    [Authored] public UiGroup Slot2 = null!;
    [Authored] public List<Button> nextBtn = [];

    public UiGroup currentSlot { get => field.OrNull() ?? Slot1; private set; }

    public void NextSlot()
    {
        CanvasGroupEnabler.Show(currentSlot, false);
        currentSlot = currentSlot == Slot1 ? Slot2 : Slot1;
        CanvasGroupEnabler.Show(currentSlot, true);
    }

    protected override void Started() => nextBtn.ForEach(button => button.Clicked.Add(NextSlot));
}
