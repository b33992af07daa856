/*
 * OwlKidnapHero spawns the egg and at once calls SetHero, which binds the captive with buffs,
 * lifts the egg above its landing point and lets MoveDown drop it. The egg's own death event leads
 * to ReleaseHero, which undoes the buffs. The kidnapBuffs list ties the two ends together, since
 * the buffs are removed by the ids of the very objects that were handed out.
 */
namespace Corvane.Game.Fights;

/// <summary>An egg with a stolen hero inside, who is rooted, disarmed and out of sight until the party breaks it.</summary>
public sealed class OwlKidnapEgg : Component
{
    private const float DropHeight = 12f;
    private const float DropPause = 0.5f;
    private const float DropSeconds = 0.5f;

    [Authored] public SpriteView? spriteRenderer;
    [Authored] public FloatingTextEffect? floatingTextEffect;

    /// <summary>Extra hit points by difficulty.</summary>
    [Authored] public List<float> difficultyHP = [0f, 5f, 15f];

    /// <summary>The root, disarm and hiding that hold the captive.</summary>
    public List<BuffBase> kidnapBuffs { get; } = [];

    private EntityController eggEntity = null!;
    private Health eggHealth = null!;
    private AttributeController? eggAttributes;
    private BuffController? heroBuffController;
    private EntityController? captive;

    public EntityController? Captive => captive;

    /// <summary>
    /// Needs the references fetched in Created, and expects the egg to stand where it is to land,
    /// because that position is taken as the target before the egg is lifted.
    /// </summary>
    public void SetHero(EntityController heroEntity)
    {
        captive = heroEntity;
        heroBuffController = heroEntity.GetComponentPlugged<BuffController>();
        kidnapBuffs.AddRange([new RootBuff { Duration = -1f }, new DisarmBuff { Duration = -1f }, new HideBuff { Duration = -1f }]);
        foreach (var buff in kidnapBuffs)
        {
            heroBuffController.OrNull()?.ReceiveBuff(buff, heroEntity);
        }

        var landing = eggEntity.Transform.Position;
        eggEntity.Transform.Position = landing + new Vector2(0f, DropHeight);
        // Stays a HiddenUnit through the pause and the fall, about 1 second together; MoveDown
        // makes it a Unit once it has landed.
        eggEntity.Type = EntityType.HiddenUnit;
        StartRoutine(MoveDown(landing));
        eggHealth.OnDiedEvent += ReleaseHero;
        floatingTextEffect.OrNull()?.textColor = heroEntity.GetComponentPlugged<GraphicsContainer>()?.MainColor ?? Colour.White;

        // The first matching tag wins, in the order left, back, right; a hero with none of them
        // gets 0. If the record has no sprite for that position and level, the egg keeps its own.
        int position = heroEntity.IsOfTag("left") ? 1 : heroEntity.IsOfTag("back") ? 2 : heroEntity.IsOfTag("right") ? 3 : 0;
        if (heroEntity.GetComponentPlugged<HeroDataRef>()?.HeroData is { } record && spriteRenderer.Exists())
        {
            spriteRenderer.Sprite = record.GetSprite(position, record.level) ?? spriteRenderer.Sprite;
        }
    }

    public void ReleaseHero(Health health)
    {
        // A captive that no longer exists has nothing to be freed from, so the egg just dies.
        if (!captive.Exists())
        {
            return;
        }

        // The hero steps out where the egg broke, not where it was seized.
        captive.Transform.Position = eggEntity.Transform.Position;
        foreach (var buff in kidnapBuffs)
        {
            heroBuffController.OrNull()?.RemoveBuff(buff.Id);
        }
    }

    public IEnumerator<Wait> MoveDown(Vector2 targetPos)
    {
        yield return Wait.Seconds(DropPause);
        yield return Wait.For(eggEntity.Transform.TweenPosition(targetPos, DropSeconds));
        eggEntity.Type = EntityType.Unit;
    }

    protected override void Created()
    {
        eggEntity = Require<EntityController>();
        eggHealth = Require<Health>();
        eggAttributes = Get<AttributeController>();
    }

    /// <summary>
    /// Added on top of the egg's own maximum: with the default list, 5 more on difficulty 1 and 15
    /// on difficulty 2.
    /// </summary>
    protected override void Started() => eggAttributes.OrNull()?.AddAttributeValue(AttributeConstants.MaxHealth, difficultyHP.SafeIndex(RunScaling.Difficulty));
}
