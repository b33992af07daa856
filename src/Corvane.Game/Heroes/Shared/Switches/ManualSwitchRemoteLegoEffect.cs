namespace Corvane.Game.Heroes;

/// <summary>Sets a switch elsewhere in the kit.</summary>
public sealed class ManualSwitchRemoteLegoEffect : EffectBase
{
    /// <summary>What the switch is set to.</summary>
    [Authored] public bool state = true;

    /// <summary>The skill to switch.</summary>
    [Authored] public ManualSwitchLegoSkill? manualSwitch;

    /// <summary>The effect to switch, when no skill is given.</summary>
    [Authored] public ManualSwitchLegoEffect? manualSwitchEffect;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (manualSwitch.Exists())
        {
            manualSwitch.SetState(state);
        }
        else
        {
            manualSwitchEffect.OrNull()?.SetState(state);
        }
    }
}
