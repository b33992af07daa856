namespace Corvane.Game.Combat;

/// <summary>Something a unit does: tried by its <see cref="SkillController"/>, by a trigger or by another skill.</summary>
public abstract class BaseSkill : Component
{
    /// <summary>The skill loop tries higher priorities first. A negative one keeps the skill out of the loop.</summary>
    [Authored] public int Priority = -1;

    public event Action? OnSkillActivated;

    /// <summary>Fires the skill if it can. When it did, <paramref name="cooldown"/> is how many seconds the caller should wait.</summary>
    public abstract bool TrySkill(out float cooldown);

    protected override void Started()
    {
        if (Priority >= 0)
        {
            Register();
        }
    }

    /// <summary>
    /// Names what a try of the skill reads, for a skill loop to ask for ahead: the skill, and what it goes on to. Only a hint,
    /// for the loop's tries that come to nothing, which are most of a crowd's.
    /// </summary>
    internal virtual void NameReads(ref ReadAhead reads) => reads.Add(this, 2);

    protected void AnnounceActivation() => OnSkillActivated?.Invoke();

    private void Register() => this.GetComponentPlugged<SkillController>()?.RegisterSkill(this);
}
