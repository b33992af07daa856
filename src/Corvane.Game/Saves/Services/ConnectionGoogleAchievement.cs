/*
 * Translates achievement indexes into platform identifiers and passes progress and unlocks on to
 * the game services. Initialize has to run first, because it fills the cache of states that
 * GetComplete and SetComplete consult. Progress reports need only a valid index and do not touch
 * the cache.
 */
namespace Corvane.Game.Saves;

/// <summary>Reports progress and completions to the game services under the identifiers they know.</summary>
/// <param name="mobileAchievCodes">The platform's identifier for each achievement index.</param>
public sealed class ConnectionGoogleAchievement(IGameServices services, IReadOnlyList<string> mobileAchievCodes) : IConnectionAchievement
{
    private readonly Dictionary<string, AchievementState> cachedAchievements = [];
    private bool isCacheLoaded;

    public IEnumerator<Wait> Initialize()
    {
        bool answered = false;
        services.LoadAchievements(states =>
        {
            if (!answered)
            {
                Remember(states);
                answered = true;
            }
        });
        yield return Wait.Until(() => answered, ConnectionManager.AnswerTime);
        if (!answered)
        {
            // The callback shares this variable, so setting it here makes an answer that arrives
            // after the wait be ignored.
            answered = true;
            Log.Warning("Failed to load achievements: no answer in time.");
        }
    }

    public void SetProgress(AchievementData achievement)
    {
        if (CodeOf(achievement.Index) is { } code)
        {
            services.RaiseAchievementSteps(code, achievement.Progress);
        }
    }

    public void SetComplete(AchievementData achievement)
    {
        // An identifier missing from the cache yields null and fails the pattern, so nothing is
        // unlocked until the services have listed the achievement as not completed.
        if (CodeOf(achievement.Index) is { } code && cachedAchievements.GetValueOrDefault(code) is { Completed: false })
        {
            services.UnlockAchievement(code);
        }
    }

    public bool GetComplete(int achievementID)
    {
        // False here means unknown rather than not completed; the warning is what tells the two
        // apart.
        if (!isCacheLoaded)
        {
            Log.Warning("Achievements not loaded yet.");
            return false;
        }

        if (CodeOf(achievementID) is not { } code)
        {
            return false;
        }

        if (!cachedAchievements.TryGetValue(code, out AchievementState? state))
        {
            Log.Warning($"Achievement '{achievementID} -> {code}' not found.");
            return false;
        }

        Log.Info($"Achievement '{state.Id} -> {code}' is {state.Completed}.");
        return state.Completed;
    }

    private void Remember(IReadOnlyList<AchievementState>? states)
    {
        // A null list marks the load as failed, whereas an empty one counts as loaded and leaves
        // the cache empty.
        isCacheLoaded = states is not null;
        if (states is null)
        {
            Log.Warning("Failed to load achievements.");
            return;
        }

        cachedAchievements.Clear();
        foreach (AchievementState state in states)
        {
            cachedAchievements[state.Id] = state;
        }
    }

    /// <summary>
    /// Gives null, with a warning, for an index outside the list, which callers take as a reason to
    /// do nothing or to answer false.
    /// </summary>
    private string? CodeOf(int index)
    {
        if (index >= 0 && index < mobileAchievCodes.Count)
        {
            return mobileAchievCodes[index];
        }

        Log.Warning($"Achievement '{index}' not found.");
        return null;
    }
}
