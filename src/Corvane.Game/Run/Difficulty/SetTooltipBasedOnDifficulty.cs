/*
 * Looks up a tooltip by the difficulty number when the pointer enters, and ends it on a press or
 * on leaving.
 */
namespace Corvane.Game.Run;

/// <summary>Explains the run's difficulty under the pointer.</summary>
public sealed class SetTooltipBasedOnDifficulty : Component, IPointerEnter, IPointerDown, IPointerExit, IChecked
{
    private static readonly string[] Keys = ["easymodefasttooltip", "normalmodefasttooltip", "hardmodefasttooltip"];

    public void OnPointerEnter(PointerEvent pointer)
    {
        // The keys follow the order of DifficultyOptions. Personalized (3) is past the end and
        // gives null, so only the hover sound plays.
        if (Keys.ElementAtOrDefault(DifficultyManager.Instance.GetDifficulty()) is { } key)
        {
            TooltipManager.Instance.SetUpUsingKey(key);
        }

        AudioMenuOpener.Play(SoundType.Hover);
    }

    public void OnPointerDown(PointerEvent pointer) => TooltipManager.Instance.End();

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.End();

    public void Check(ContentCheck check) => Array.ForEach(Keys, check.NeedsText);
}
