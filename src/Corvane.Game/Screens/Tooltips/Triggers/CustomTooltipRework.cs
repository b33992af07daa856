namespace Corvane.Game.Screens;

/// <summary>When pressed, shows a layout that is written as lists of keys, and opens the side panel on it.</summary>
public sealed class CustomTooltipRework : Component, ITooltipHaver, IPointerEnter, IPointerDown, IPointerExit, IChecked
{
    /// <summary>A list of cells for each column.</summary>
    [Authored] public List<List<TooltipManager.TooltipTypeKey>> tooltipCells = [];

    /// <summary>Written by the screens that carry one, and read by nothing: the side panel opens on every press.</summary>
    [Authored] public bool ActiveSidetooltip;

    private AttributeController? attributeController;
    private TooltipColumnOrder? tooltipFramework;

    public bool isActive { get; private set; }

    /// <summary>Takes effect when the tooltip is next shown.</summary>
    public void ChangeTooltip(string key) => tooltipCells = [[new(key)]];

    public void ChangeTooltip(List<List<TooltipManager.TooltipTypeKey>> columns) => tooltipCells = columns;

    public void ShowTooltip()
    {
        if (tooltipCells is [])
        {
            return;
        }

        isActive = true;
        DestroyFramework();
        tooltipFramework = TooltipManager.GenerateColumnSetUp(tooltipCells);
        SideToolTipManager.Instance.OrNull()?.ResetText();
        SideToolTipManager.Instance.OrNull()?.ShowPicture(Get<Image>().OrNull()?.Sprite);
        TooltipManager.SetControllerPosition(Transform.Position);
        TooltipManager.Instance.SinergyContext = true;
        TooltipManager.Instance.SetUpWithPreset(tooltipFramework, attributeController);
        SideToolTipManager.Instance.OrNull()?.Remember(() => this.OrNull()?.ShowTooltip());
    }

    public void HideTooltip()
    {
        isActive = false;
        TooltipManager.Instance.End();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        AudioMenuOpener.Play(SoundType.Hover);
        ShowTooltip();
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void Check(ContentCheck check)
    {
        foreach (var cell in tooltipCells.SelectMany(column => column))
        {
            (cell.ToPreset() as IChecked)?.Check(check);
        }
    }

    protected override void Created() => attributeController = this.GetComponentPlugged<AttributeController>();

    protected override void Destroyed() => DestroyFramework();

    private void DestroyFramework() => tooltipFramework.OrNull()?.SceneObject.Destroy();
}
