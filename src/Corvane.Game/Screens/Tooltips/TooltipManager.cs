namespace Corvane.Game.Screens;

/// <summary>Shows the tooltip of whatever the pointer rests on.</summary>
public sealed class TooltipManager : MonoSingleton<TooltipManager>
{
    public bool IsActive { get; private set; }

    public Vector2 ControllerPosition { get; private set; }

    public void SetControllerPosition(Vector2 position) => ControllerPosition = position;

    public void SetUp(string title, string synergy, string description, string small) => IsActive = true;

    public void SetUpTooltipItem(ItemData item, AttributeController? attributes = null) => SetUp(ItemLook.Title(item), "", item.DescriptionText, "");

    public void SetUpLockedSlot() => SetUp(ColorManager.Paint(Texts.Get("LOCKED SLOT"), "gold"), "", Texts.Get("LevelUpToUnlockSlot"), "");

    public void End() => IsActive = false;
}
