namespace Corvane.Game.Combat;

/// <summary>Fires again and again, faster with haste.</summary>
public sealed class CastOnPeriodLego : SkillTrigger
{
    /// <summary>Seconds between casts.</summary>
    [Authored] public float refreshRate = 0.2f;

    /// <summary>The attributes that shorten the period.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.Cooldown];

    /// <summary>Outdated: empty <see cref="scales"/> instead.</summary>
    [Authored] public bool scalesWithHaste = true;

    private AttributeController? attributeController;
    private Routine? refreshRoutine;

    protected override void Created()
    {
        attributeController = this.GetComponentPlugged<AttributeController>();
        if (!scalesWithHaste)
        {
            Log.Info($"Deprecated! {SceneObject.Name}");
        }
    }

    protected override void Enabled() => refreshRoutine = StartRoutine(Repeat());

    protected override void Disabled() => StopRoutine(refreshRoutine);

    private IEnumerator<Wait> Repeat()
    {
        // Gives the spawner, items and synergies time to hand the unit its haste.
        yield return Wait.Frame;
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Seconds(attributeController.OrNull()?.CalculateCooldown(refreshRate, scales) ?? refreshRate);
            Fire();
        }
    }
}
