namespace Corvane.Game.Screens;

/// <summary>One entry of the credits, which speaks when the pointer or the focus reaches it.</summary>
public sealed class CreditCell : Component, IPointerEnter, ISelect, IChecked
{
    /// <summary>"thanks_" and the entry's name.</summary>
    [Authored] public string textKey = "";

    public void UpdateCell() => GetInParents<CreditsScreen>()?.UpdateTooltipText(textKey);

    public void OnPointerEnter(PointerEvent pointer) => UpdateCell();

    public void OnSelect() => UpdateCell();

    public void Check(ContentCheck check)
    {
        check.NeedsText(CreditsScreen.KeyOf(textKey) + "1");
        check.NeedsText(CreditsScreen.KeyOf(textKey) + "3");
    }
}
