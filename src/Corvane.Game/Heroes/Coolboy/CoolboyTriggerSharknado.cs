namespace Corvane.Game.Heroes;

/// <summary>Completes the achievement for catching a shark in the cold snap, once, and only for the player's own shots.</summary>
public sealed class CoolboyTriggerSharknado : EffectBase
{
    private const string SharkTag = "shark";

    private bool alreadyTriggered;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // Without the side test, a shadow's ultimate hitting a shark would hand the player the achievement.
        bool isPlayersShot = owner.Exists() && owner.Team == Teams.Player;
        if (alreadyTriggered || !isPlayersShot || !target.Exists() || !target.IsOfTag(SharkTag))
        {
            return;
        }

        alreadyTriggered = true;
        AchievementManager.GetAchievement(AchievementCodes.Sharknado).SetComplete();
    }
}
