/*
 * Lets RewardManager open its pop-up while enabled, starting with rewards queued before.
 */
namespace Corvane.Game.Saves;

/// <summary>Marks a screen on which unlock pop-ups may open.</summary>
public sealed class RewardContextTrigger : Component
{
    protected override void Enabled()
    {
        RewardManager.Instance.CanTriggerRewardHere = true;
        RewardManager.Instance.OpenRewardOverlay();
    }

    protected override void Disabled()
    {
        // The manager may be gone before this is disabled, and then has no flag to clear.
        if (RewardManager.Instance.Exists())
        {
            RewardManager.Instance.CanTriggerRewardHere = false;
        }
    }
}
