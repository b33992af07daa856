namespace Corvane.Game.Shop;

/// <summary>What a deity's card says about it: one line of what it is, and one row for each of its skills.</summary>
public sealed class MythicGodTooltipData : Component
{
    [Authored, TextKey] public string TextKey = "";

    [Authored] public List<string> skillsKeys = [];

    public AttributeController? attributeController { get; private set; }

    public TooltipColumnOrder? tooltipFramework { get; private set; }

    protected override void Created()
    {
        attributeController = this.GetComponentPlugged<AttributeController>();
        List<TooltipManager.TooltipTypeKey> column = [new() { Type = TooltipType.basic, TooltipKey = TextKey }];
        column.AddRange(skillsKeys.Select(key => new TooltipManager.TooltipTypeKey { Type = TooltipType.skill, TooltipKey = key }));
        tooltipFramework = TooltipManager.GenerateColumnSetUp([column]);
        tooltipFramework.SceneObject.SetParent(SceneObject);
    }

    /// <summary>Shows the card in the side panel.</summary>
    public void Show()
    {
        if (!tooltipFramework.Exists())
        {
            return;
        }

        SideToolTipManager.Instance.OrNull()?.ResetText();
        TooltipManager.Instance.ShrineContext = true;
        TooltipManager.Instance.SetUpWithPreset(tooltipFramework, attributeController);
        SideToolTipManager.Instance.OrNull()?.OpenSideToolTipDeity();
        SideToolTipManager.Instance.OrNull()?.Remember(() => this.OrNull()?.Show());
    }
}
