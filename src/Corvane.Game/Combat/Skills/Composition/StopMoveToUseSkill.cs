namespace Corvane.Game.Combat;

/// <summary>Roots the unit for a moment whenever another skill fires.</summary>
public sealed class StopMoveToUseSkill : UnitSkill
{
    private static readonly AttributeValue Drag = new(0f, 10f);

    /// <summary>The skill that needs the unit to stand still.</summary>
    [Authored] public BaseSkill usedSkill = null!;

    /// <summary>Seconds for which the unit stands.</summary>
    [Authored] public float stopDelay = 1f;

    /// <summary>The attributes that shorten the stop.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.Cooldown];

    /// <summary>Whether others cannot push the unit meanwhile.</summary>
    [Authored] public bool hardStop = true;

    /// <summary>Whether the unit swings its weapon as the stop ends.</summary>
    [Authored] public bool delayAttackAnim = true;

    /// <summary>Outdated: empty <see cref="scales"/> instead.</summary>
    [Authored] public bool scaleHaste = true;

    private readonly RootBuff root = new();
    private readonly GenericAttributeBuff slow = new() { AttributeKey = AttributeConstants.MovementSlow, AttributeValue = Drag };
    private BuffController buffController = null!;
    private readonly DelayedCall pendingSwing;

    // Made with the skill, so that its first swing and stop in a fight make no garbage.
    public StopMoveToUseSkill()
    {
        pendingSwing = new DelayedCall(PlayAttackAnimation);
        root.PrepareTimer();
        slow.PrepareTimer();
    }

    public override bool TrySkill(out float cooldown)
    {
        if (!usedSkill.TrySkill(out cooldown))
        {
            return false;
        }

        pendingSwing.Stop();
        float seconds = attributeController.CalculateCooldown(stopDelay, scales);

        // Buffs with no duration would hold the unit for good.
        if (seconds > 0f)
        {
            StandStill(seconds);
        }

        if (delayAttackAnim)
        {
            pendingSwing.Run(this, seconds);
        }

        return true;
    }

    /// <summary>Reads nothing of its own before the skill that it holds still for fires.</summary>
    internal override void NameReads(ref ReadAhead reads)
    {
        reads.Add(this);
        if (usedSkill.Exists())
        {
            usedSkill.NameReads(ref reads);
        }
    }

    protected override void Created()
    {
        base.Created();
        buffController = this.RequirePlugged<BuffController>();
        if (!scaleHaste)
        {
            Log.Info($"DEPRECATED scaleHaste AT: {attributeController.SceneObject.Name} - {SceneObject.Name}");
        }
    }

    private void StandStill(float seconds)
    {
        // The same buffs each time: one that holds already just lasts longer, and one that has ended begins again.
        (root.Duration, root.HardStop) = (seconds, hardStop);
        buffController.ReceiveBuff(root);
        if (!hardStop)
        {
            // A slowed unit is heavier, which keeps the crowd from shoving it far.
            slow.Duration = seconds;
            buffController.ReceiveBuff(slow);
        }
    }
}
