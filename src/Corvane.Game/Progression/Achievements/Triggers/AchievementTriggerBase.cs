namespace Corvane.Game.Progression;

/// <summary>Turns one kind of game event into progress for an achievement. Subscriptions last for the whole launch.</summary>
public abstract class AchievementTriggerBase
{
    protected AchievementData achievementData = null!;

    public virtual void Subscribe(AchievementData achievementData)
    {
        this.achievementData = achievementData;
        Listen();
    }

    /// <summary>Writes what the trigger remembers into the achievement's extras.</summary>
    public virtual void Save()
    {
    }

    /// <summary>Reads it back, forgetting everything that the extras do not hold.</summary>
    public virtual void Load()
    {
    }

    /// <summary>Text to add to the achievement's description.</summary>
    public virtual string TooltipExtra() => "";

    /// <summary>Adds the handlers to the manager's events.</summary>
    protected abstract void Listen();

    protected void CountIf(bool condition)
    {
        if (condition)
        {
            achievementData.AddProgress(1);
        }
    }
}
