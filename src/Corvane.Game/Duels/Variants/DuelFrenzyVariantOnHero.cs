namespace Corvane.Game.Duels;

/// <summary>What the shared frenzy does for one hero: more damage and speed with each level.</summary>
public sealed class DuelFrenzyVariantOnHero : Component
{
    /// <summary>Percent of damage for each level of frenzy.</summary>
    [Authored] public float damageIncrease = 10f;

    /// <summary>Percent of movement speed for each level of frenzy.</summary>
    [Authored] public float speedIncrease = 20f;

    private readonly GenericAttributeBuff damageBuff = new() { Id = "FrenzyDuelDMG", AttributeKey = AttributeConstants.Damage };
    private readonly GenericAttributeBuff speedBuff = new() { Id = "FrenzyDuelSpeed", AttributeKey = AttributeConstants.MovementSpeed };
    private BuffController buffController = null!;

    protected override void Created() => buffController = this.RequirePlugged<BuffController>();

    protected override void Enabled() => DuelFrenzyVariantController.OnLevelChange += LevelChanged;

    protected override void Disabled() => DuelFrenzyVariantController.OnLevelChange -= LevelChanged;

    protected override void Started()
    {
        buffController.ReceiveBuff(damageBuff);
        buffController.ReceiveBuff(speedBuff);
        LevelChanged(DuelFrenzyVariantController.CurrentLevel);
    }

    private void LevelChanged(int level)
    {
        damageBuff.ChangeAttribute(new AttributeValue(0f, damageIncrease * level));
        speedBuff.ChangeAttribute(new AttributeValue(0f, speedIncrease * level));
    }
}
