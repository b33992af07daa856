namespace Corvane.Game.Heroes;

/// <summary>The turtle's shell. It always takes a little off each hit; cast, it hides the turtle and takes off a lot more.</summary>
public sealed class TurtleTransform : UnitSkill
{
    /// <summary>Switched on outside the shell.</summary>
    [Authored] public SceneObject? originalMove;

    /// <summary>Switched on inside it.</summary>
    [Authored] public SceneObject? turtleMove;

    /// <summary>Taken off every hit, by level.</summary>
    [Authored] public List<float> passiveReductions = [1f];

    /// <summary>The share of armour added to that, by level.</summary>
    [Authored] public List<float> passiveReductionScales = [0.5f];

    /// <summary>Taken off as well inside the shell, by level.</summary>
    [Authored] public List<float> activeReductions = [2f, 3f, 4f];

    /// <summary>The share of armour added to that, by level.</summary>
    [Authored] public List<float> activeReductionScales = [0.5f];

    /// <summary>Seconds in the shell.</summary>
    [Authored] public float duration = 10f;

    /// <summary>Seconds for which the shell still protects after that.</summary>
    [Authored] public float blockLingerDuration = 2f;

    /// <summary>Changes the art back on the way out.</summary>
    [Authored] public BaseSkill? originalSwapperActivator;

    /// <summary>Changes the art on the way in.</summary>
    [Authored] public BaseSkill? insideShellSwapperActivator;

    /// <summary>Tried on the way in.</summary>
    [Authored] public BaseSkill? startSkill;

    /// <summary>Tried on the way out.</summary>
    [Authored] public BaseSkill? endSkill;

    /// <summary>Above 0, the reductions come before armour.</summary>
    [Authored] public int blockPriority = 1;

    private Health health = null!;
    private Func<DamagePayload, DamagePayload> dmgReductionFuncBase = null!;
    private Func<DamagePayload, DamagePayload> dmgReductionFunc = null!;
    private Routine? waiterCoroutineRef;
    private bool isTransformed;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        SetShielded(true);
        Shift(isInShell: true, insideShellSwapperActivator, startSkill);
        StopRoutine(waiterCoroutineRef);
        waiterCoroutineRef = StartRoutine(WaitInShell());
        return true;
    }

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
        dmgReductionFuncBase = UpdateReduction(attributeController.AtLevel(passiveReductions), attributeController.AtLevel(passiveReductionScales));
        dmgReductionFunc = UpdateReduction(attributeController.AtLevel(activeReductions), attributeController.AtLevel(activeReductionScales));
    }

    protected override void Enabled() => health.OnBeforeDamageDealt.Add((blockPriority, dmgReductionFuncBase));

    protected override void Disabled()
    {
        health.OnBeforeDamageDealt.Remove((blockPriority, dmgReductionFuncBase));
        SetShielded(false);
        StopRoutine(waiterCoroutineRef);
    }

    private Func<DamagePayload, DamagePayload> UpdateReduction(float reduction, float armorFactor) => hit =>
    {
        if (hit.Value > 0f)
        {
            hit.Value = MathF.Max(hit.Value - (reduction + (attributeController.GetAttribute(AttributeConstants.Armor) * armorFactor)), 1f);
        }

        return hit;
    };

    private void SetShielded(bool isShielded)
    {
        if (isTransformed)
        {
            health.OnBeforeDamageDealt.Remove((blockPriority, dmgReductionFunc));
        }

        isTransformed = isShielded;
        if (isTransformed)
        {
            health.OnBeforeDamageDealt.Add((blockPriority, dmgReductionFunc));
        }
    }

    private void Shift(bool isInShell, BaseSkill? swapper, BaseSkill? skill)
    {
        originalMove.OrNull()?.SetActive(!isInShell);
        turtleMove.OrNull()?.SetActive(isInShell);
        swapper.OrNull()?.TrySkill(out _);
        skill.OrNull()?.TrySkill(out _);
    }

    private IEnumerator<Wait> WaitInShell()
    {
        yield return Wait.Seconds(duration);
        Shift(isInShell: false, originalSwapperActivator, endSkill);
        yield return Wait.Seconds(blockLingerDuration);
        SetShielded(false);
    }
}
