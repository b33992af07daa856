namespace Corvane.Game.Heroes;

/// <summary>Fires a skill when the revolver starts its reload, or when it is full again.</summary>
public sealed class OnReload : Component
{
    [Authored] public BulletCounterSkill bulletSkill = null!;
    [Authored] public BaseSkill nextSkill = null!;

    /// <summary>Whether it answers the refill rather than the start of the reload.</summary>
    [Authored] public bool triggerOnEnd;

    protected override void Enabled()
    {
        if (triggerOnEnd)
        {
            bulletSkill.OnReloadEnd += Fire;
        }
        else
        {
            bulletSkill.OnReloadStart += Fire;
        }
    }

    protected override void Disabled()
    {
        bulletSkill.OnReloadEnd -= Fire;
        bulletSkill.OnReloadStart -= Fire;
    }

    private void Fire() => nextSkill.TrySkill(out _);
}
