namespace Corvane.Game.Screens;

/// <summary>The credits: says what the entry that was last pointed at did.</summary>
public sealed class CreditsScreen : Component
{
    [Authored] public Label NameTooltip = null!;
    [Authored] public Label DescriptionTooltip = null!;
    [Authored] public Label FlavorTooltip = null!;

    /// <summary>Shown once an entry has been chosen.</summary>
    [Authored] public Label fixedText = null!;

    /// <summary>The newest credits screen.</summary>
    public static CreditsScreen? instance { get; private set; }

    /// <summary>The entries, as they stand under the screen.</summary>
    public IReadOnlyList<CreditCell> AllCells { get; private set; } = [];

    /// <summary>What the keys of an entry's texts begin with.</summary>
    public static string KeyOf(string name) => name.ToLowerInvariant().Replace(" ", "");

    /// <param name="name">Such as "thanks_Art Team".</param>
    public void UpdateTooltipText(string name)
    {
        fixedText.SceneObject.SetActive(true);
        NameTooltip.Text = name.Trim().Replace("thanks_", "");
        // Proper names stand as written; an entry such as "You" has its own text in every language.
        if (Texts.Has(KeyOf(name)))
        {
            NameTooltip.Key = KeyOf(name);
        }
        DescriptionTooltip.Key = KeyOf(name) + "1";
        FlavorTooltip.Key = KeyOf(name) + "3";
    }

    protected override void Created()
    {
        instance = this;
        AllCells = GetAllInChildren<CreditCell>(includeInactive: true);
        NameTooltip.Text = "";
        fixedText.SceneObject.SetActive(false);
    }
}
