namespace Corvane.Game.Progression;

/// <summary>Counts kills, by default the king's own.</summary>
public sealed class AchievementTriggerKill : AchievementTriggerBase
{
    /// <summary>The party positions whose kills count; empty for any death.</summary>
    [Authored] public List<int> allowedPartyPositions = [4];

    /// <summary>The victim needs one of these tags; empty for any victim.</summary>
    [Authored] public List<string> eliminatedTags = [];

    protected override void Listen() => AchievementManager.OnUnitElimination += (eliminatorPartyPos, eliminatedEntity) => CountIf(
        (allowedPartyPositions.Count == 0 || allowedPartyPositions.Contains(eliminatorPartyPos)) && IsWanted(eliminatedEntity));

    private bool IsWanted(EntityController victim)
    {
        foreach (string tag in eliminatedTags)
        {
            if (victim.IsOfTag(tag))
            {
                return true;
            }
        }

        return eliminatedTags.Count == 0;
    }
}
