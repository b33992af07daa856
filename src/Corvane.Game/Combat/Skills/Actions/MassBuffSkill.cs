namespace Corvane.Game.Combat;

/// <summary>Runs its effects on every ally, or every enemy, around the unit.</summary>
public sealed class MassBuffSkill : ActionSkill
{
    /// <summary>Reach, in world units.</summary>
    [Authored] public float range = 3f;

    /// <summary>Whether enemies are meant rather than allies.</summary>
    [Authored] public bool flagDebuff;

    /// <summary>Whether hidden units are reached too.</summary>
    [Authored] public bool isGlobal;

    /// <summary>What happens to each of them.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>One of these is played, at random.</summary>
    [Authored] public List<SoundClip> sfx = [];

    /// <summary>Shown at the unit.</summary>
    [Authored] public SceneObject? vfxShockwave;

    /// <summary>Shouted at the unit.</summary>
    [Authored] public FloatingTextEffect? floatingText;

    protected override bool TryAct()
    {
        using var units = TargetSearch.Units(Transform.Position, range, new TeamFilter(entity.Team, !flagDebuff), isGlobal);
        if (units.IsEmpty)
        {
            return false;
        }

        foreach (var unit in units)
        {
            effects.Run(attributeController, unit, entity, SceneObject);
        }

        Feedback.Play(sfx.Random());
        Feedback.Show(vfxShockwave, Transform.Position);
        floatingText.OrNull()?.PlayAtPosition(Transform.Position);
        PlayAttackAnimation();
        AnnounceActivation();
        return true;
    }
}
