/*
 * From its start until it is disabled, listens for deaths and, for a dead unit other than its own
 * that was not originally on the player's side, seeks a template by the unit's tags and spawns it
 * where the unit fell after a delay. The newcomer joins the enemy team and is registered with the
 * CombatSpawner before the effects run on it. A death without a matching template is ignored.
 */
namespace Corvane.Game.Heroes;

/// <summary>While its unit lives, every enemy that dies comes back after a while, as the minion or shadow that its tags name.</summary>
public sealed class ShadowRessurection : UnitComponent
{
    private const float SecondsSoonerOnHard = 3f;

    /// <summary>Run on each unit that comes back.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>Seconds from a death to the return. Haste shortens it.</summary>
    [Authored] public float resDelay = 12f;

    private List<EntityController> stageNanas = [];

    protected override void Started()
    {
        if (DifficultyManager.GetDifficultyEnum() == DifficultyOptions.Hard)
        {
            // On Hard the default 12 seconds become 9, before CalculateCooldown is applied.
            resDelay -= SecondsSoonerOnHard;
        }

        stageNanas = CombatManager.Instance.OrNull()?.GetStageNanas() ?? [];
        DeathTriggerManager.Instance.OrNull()?.OnEntityDie += Mourn;
    }

    protected override void Disabled() => DeathTriggerManager.Instance.OrNull()?.OnEntityDie -= Mourn;

    private void Mourn(EntityController dead)
    {
        if (dead != entity && dead.OriginalTeam != Teams.Player && TemplateOf(dead) is { } template)
        {
            // Template and position are read now, as the dead unit may be gone once the wait is
            // over.
            StartRoutine(Revive(template, dead.Transform.Position));
        }
    }

    private EntityController? TemplateOf(EntityController dead)
    {
        foreach (string tag in dead.Tags)
        {
            // Tags are tried in order, and for each a stage minion goes before a hero's shadow.
            var template = stageNanas.Find(minion => minion.IsOfTag(tag))
                ?? HeroDataManager.Instance.OrNull()?.GetHeroByID(tag)?.ShadowHeroTemplate.OrNull()?.Get<EntityController>();
            if (template.Exists())
            {
                return template;
            }
        }

        return null;
    }

    private IEnumerator<Wait> Revive(EntityController template, Vector2 position)
    {
        yield return Wait.Seconds(attributeController.CalculateCooldown(resDelay));
        var revived = World.Spawn(template, position);
        revived.Tags.Add(UnitTags.Pet);
        revived.SetTeam(Teams.Enemy, overrideOriginal: true);
        revived.partyDataPosition = -1;
        CombatSpawner.Instance.OrNull()?.AddEnemy(revived);
        effects.Activate(revived, entity, null);
    }
}
