namespace Corvane.Game.Run;

/// <summary>One option of a mystery event.</summary>
public sealed class InteractionNodeTriggerRework
{
    /// <summary>"king", or the tag of the heroes that may take it.</summary>
    public string Trigger = "";

    /// <summary>Gains and costs, applied in order.</summary>
    public List<InteractionNodeReward> Rewards = [];

    /// <summary>The reward lines of an imported event; never applied.</summary>
    public List<string> RewardsOld = [];
}
