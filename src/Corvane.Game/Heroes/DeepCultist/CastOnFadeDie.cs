namespace Corvane.Game.Heroes;

/// <summary>Casts a skill as the thing it sits on fades away for good.</summary>
public sealed class CastOnFadeDie : Component, IReusable
{
    [Authored] public FadeAndDie? fadeAndDie;
    [Authored] public BaseSkill nextSkill = null!;

    /// <summary>It listens to its fade only while it is switched on, and so holds nothing of a last life.</summary>
    public void Reuse(Component template)
    {
    }

    public void OnDeath() => nextSkill.OrNull()?.TrySkill(out _);

    protected override void Created()
    {
        if (!fadeAndDie.Exists())
        {
            fadeAndDie = this.GetComponentPlugged<FadeAndDie>();
        }
    }

    protected override void Enabled()
    {
        if (fadeAndDie.Exists())
        {
            fadeAndDie.OnDie += OnDeath;
        }
    }

    protected override void Disabled()
    {
        if (fadeAndDie.Exists())
        {
            fadeAndDie.OnDie -= OnDeath;
        }
    }
}
