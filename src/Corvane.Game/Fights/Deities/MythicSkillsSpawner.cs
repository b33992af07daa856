namespace Corvane.Game.Fights;

/// <summary>Wakes the skills of the run's active deities in every fight but the first, and notes each deity that fought.</summary>
public sealed class MythicSkillsSpawner : Component
{
    /// <summary>Deity i's skills at place i, asleep until woken.</summary>
    [Authored] public List<SceneObject> godSkills = [];

    [Authored] public bool debug;

    private List<int> active = [];
    private CombatSpawner? listeningTo;

    protected override void Started()
    {
        if (debug || MapGlobalInfo.IsLayer0())
        {
            return;
        }

        active = MythicData.GetActiveDeities();
        foreach (var index in active)
        {
            godSkills.ElementAtOrDefault(index).OrNull()?.SetActive(true);
        }

        listeningTo = CombatSpawner.Instance.OrNull();
        listeningTo.OrNull()?.OnCombatEnd += Achiev;
    }

    protected override void Disabled() => listeningTo.OrNull()?.OnCombatEnd -= Achiev;

    /// <summary>Notes each deity that fought this fight.</summary>
    public void Achiev()
    {
        foreach (var index in active)
        {
            AchievementManager.OnMythicVariant?.Invoke(index);
        }
    }
}
