namespace Corvane.Game.Shop;

/// <summary>Tells what a blessing of the shop's contest panel does, for the party or against it.</summary>
public sealed class DreekBlessTooltip : Component, IPointerEnter, IPointerDown, IPointerExit, ITooltipHaver
{
    /// <summary>The blessing's title key; empty while the slot holds none.</summary>
    [Authored] public string TextKey = "";

    /// <summary>The blessing fights for the party.</summary>
    [Authored] public bool IsBless;

    /// <summary>The blessing's own picture, which the side panel shows beside its texts.</summary>
    public Sprite? Icon { get; set; }

    private AttributeController? attributeController;
    private TooltipColumnOrder? layout;

    public void OnPointerEnter(PointerEvent pointer)
    {
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        TooltipManager.Instance.End();
        if (TextKey.Length == 0 || pointer.IsDragging)
        {
            return;
        }

        AudioMenuOpener.Play(SoundType.Hover);
        Describe();
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.End();

    /// <summary>
    /// A pad or the arrow keys have nothing to press the slot with, so their focus tells what a press does, beside the
    /// slot. Laid out alone, the blessing's rows went onto whatever page the side panel showed, such as a hero's.
    /// </summary>
    public void ShowTooltip()
    {
        if (TextKey.Length == 0)
        {
            return;
        }

        TooltipManager.SetControllerPosition(Transform.Position);
        Describe();
    }

    public void HideTooltip() => TooltipManager.Instance.End();

    protected override void Created() => attributeController = this.GetComponentPlugged<AttributeController>();

    protected override void Destroyed() => layout.OrNull()?.SceneObject.Destroy();

    private void Describe()
    {
        Build();
        SideToolTipManager.Instance.OrNull()?.ResetText();
        SideToolTipManager.Instance.OrNull()?.ShowPicture(Icon);

        // The panel places rows by what it shows, and after an item it would put them on the page that it then leaves.
        SideToolTipManager.Instance.OrNull()?.OpenSideToolTipDeity();
        TooltipManager.Instance.DreekTooltipContext = true;
        TooltipManager.Instance.SetUpWithPreset(layout!, attributeController);
        SideToolTipManager.Instance.OrNull()?.Remember(() => this.OrNull()?.Describe());
    }

    private void Build()
    {
        layout.OrNull()?.SceneObject.Destroy();
        layout = TooltipManager.GenerateColumnSetUp(
        [[
            new() { Type = TooltipType.basic, TooltipKey = TextKey },
            new() { Type = TooltipType.skill, TooltipKey = TextKey + (IsBless ? "Skill" : "SkillNegative") },
        ]]);
    }
}
