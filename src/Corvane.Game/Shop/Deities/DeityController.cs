namespace Corvane.Game.Shop;

/// <summary>One deity's toggle in the shrine's panel. It turns only while the shrine is armed.</summary>
public sealed class DeityController : Component
{
    [Authored] public int Index;
    [Authored] public SceneObject? selectedOverlay;
    [Authored] public ShrineOverlay shrineOverlay = null!;

    public bool state { get; private set; }

    public void Toggle()
    {
        if (!MythicData.CanSwap)
        {
            return;
        }

        SetState(!state);
        shrineOverlay.SelectDeity(Index, state);
    }

    public void SetState(bool selected)
    {
        state = selected;
        selectedOverlay.OrNull()?.SetActive(selected);
    }
}
