/*
 * Decides in each frame whether the button shows: under the DeityAltar modifier it does, and
 * otherwise only while the "Mythic" synergy's amount is at least HeroesNeeded.
 */
namespace Corvane.Game.Screens;

/// <summary>Shows the shrine's button while the party can use it, and lights its badge when that begins.</summary>
public sealed class ShrineButtonEnabler : Component
{
    private const int HeroesNeeded = 2;

    [Authored] public SceneObject TargetButton = null!;

    private SynergyData? mythic;
    private int lastSinergyAmount;

    protected override void Started() => mythic = SynergyManager.Instance.GetSynergyByName("Mythic");

    protected override void FrameStep()
    {
        if (DifficultyManager.GetModifierStatus(DifficultyModifierOptions.DeityAltar))
        {
            TargetButton.SetActive(true);
            return;
        }

        var amount = SynergyManager.Instance.GetSynergyAmount(mythic);
        // Only the step across the limit lights the badge: 1 to 2 does, 2 to 3 does not, and
        // falling to 1 and returning to 2 does so again.
        if (amount >= HeroesNeeded && lastSinergyAmount < HeroesNeeded)
        {
            TargetButton.GetInChildren<AlertIconEntity>()?.AlertStart();
        }

        TargetButton.SetActive(amount >= HeroesNeeded);
        lastSinergyAmount = amount;
    }
}
