/*
 * Fills the shared tooltip from a base key and up to four texts given in its place, on hover or by
 * a direct call to ShowTooltip. A press, the pointer's exit or the element's disabling ends it.
 * isActive remembers that this element has shown its tooltip and not yet hidden it, which decides
 * whether new texts are drawn at once and whether disabling has anything to end.
 */
namespace Corvane.Game.Screens;

/// <summary>On hover, shows the four texts of a key; code can put its own in place of any of them.</summary>
public sealed class CustomTooltip : Component, ITooltipHaver, IPointerEnter, IPointerDown, IPointerExit, IChecked
{
    [Authored] public string baseKey = "";
    [Authored] public string titleOverride = "";
    [Authored] public string synergyOverride = "";
    [Authored] public string descriptionOverride = "";
    [Authored] public string smallOverride = "";

    /// <summary>What the tooltip must leave in sight, such as a row of cards that it would otherwise lie over.</summary>
    [Authored] public List<UiRect> keepClearOf = [];

    public bool isActive { get; private set; }

    /// <summary>
    /// Replaces all five values together, so a text left out of the call is cleared, not kept from
    /// before.
    /// </summary>
    public void ChangeTooltip(string baseKey, string titleOverride = "", string synergyOverride = "", string descriptionOverride = "", string smallOverride = "")
    {
        (this.baseKey, this.titleOverride, this.synergyOverride) = (baseKey, titleOverride, synergyOverride);
        (this.descriptionOverride, this.smallOverride) = (descriptionOverride, smallOverride);
        if (isActive)
        {
            ShowTooltip();
        }
    }

    public void ShowTooltip()
    {
        isActive = true;
        TooltipManager.SetControllerPosition(Transform.Position);
        TooltipManager.Instance.SetUp(Text(titleOverride, ""), Text(synergyOverride, "1"), Text(descriptionOverride, "2"), Text(smallOverride, "3"));
        keepClearOf.ForEach(TooltipManager.Instance.KeepClearOf);

        // Without a base key the given text is shown untouched, even when empty. With the key
        // "Gold", empty texts are looked up as "Gold", "Gold1", "Gold2" and "Gold3", while a given
        // one only has its lines broken.
        string Text(string given, string suffix) => baseKey == "" ? given : given == "" ? TooltipTexts.Localised(baseKey + suffix) : TooltipTexts.BreakLines(given);
    }

    public void HideTooltip()
    {
        isActive = false;
        TooltipManager.Instance.OrNull()?.End();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
        {
            AudioMenuOpener.Play(SoundType.Hover);
            ShowTooltip();
        }
    }

    public void OnPointerDown(PointerEvent pointer) => HideTooltip();

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void Check(ContentCheck check) => TooltipTexts.CheckKey(check, baseKey);

    protected override void Disabled()
    {
        if (isActive)
        {
            HideTooltip();
        }
    }
}
