namespace Corvane.Game.Duels;

/// <summary>
/// The cleric's duel revive: once in its life it claims a fallen hero of its own side, channels for a few seconds, and
/// has its side's spawner build that hero afresh beside it.
/// </summary>
public sealed class DuelClericRevive : Component
{
    private const float ReviveDistance = 1.25f;

    private static readonly string[] phrases = ["You are not done!", "Emerald Light, guide us!", "Not yet!"];

    /// <summary>Seconds of channelling before the hero stands again.</summary>
    [Authored] public float resDelay = 4f;

    /// <summary>Run on the hero that comes back.</summary>
    [Authored] public List<EffectBase> effects = [];

    private EntityController entityController = null!;
    private AttributeController attributeController = null!;
    private GraphicsContainer? graphicsContainer;
    private CastingBar? castingBar;
    private DuelSpawner? duelSpawner;
    private bool usedRes;
    private int currentRevivingHero = -1;

    public bool IsSpent => usedRes;

    public int CurrentRevivingHero => currentRevivingHero;

    public void TryReviveHero()
    {
        if (usedRes)
        {
            return;
        }

        var position = entityController.partyDataPosition;
        if (!DuelClericReviveAuxiliar.GetDeadHero(entityController.OriginalTeam, ref position))
        {
            return;
        }

        usedRes = true;
        currentRevivingHero = position;
        RessurectHero();
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        castingBar = this.GetComponentPlugged<CastingBar>();
    }

    protected override void Enabled() => DuelClericReviveAuxiliar.OnHeroDeath += TryReviveHero;

    protected override void Disabled()
    {
        DuelClericReviveAuxiliar.OnHeroDeath -= TryReviveHero;
        if (currentRevivingHero != -1)
        {
            DuelClericReviveAuxiliar.ReturnHero(entityController.OriginalTeam, currentRevivingHero);
            currentRevivingHero = -1;
        }
    }

    // The side is looked up now rather than at creation: a cleric is made on the player's side and only then moved to its own.
    protected override void Started()
    {
        duelSpawner = DuelSpawnerHub.GetDuelSpawner(entityController.OriginalTeam);
        usedRes = false;
        TryReviveHero();
    }

    private void RessurectHero()
    {
        var colour = graphicsContainer.OrNull()?.MainColor ?? Colour.White;
        ZNFloatingTextSpawner.Show(
            new FloatingTextInfo
            {
                Text = Texts.Find(phrases[Rng.Int(0, phrases.Length)]) ?? "",
                Color = colour,
                Size = 6,
                Lifetime = 2f,
                Speed = 1f,
                Position = entityController.Transform.Position + new Vector2(0f, 0.5f),
            },
            hitAnimation: false);
        StartRoutine(Delay(colour));
    }

    private IEnumerator<Wait> Delay(Colour colour)
    {
        castingBar.OrNull()?.SetValue(0f);
        castingBar.OrNull()?.SetColor(Colour.White);
        // The bar shows the time already spent, so it is under way from the frame of the claim and full on the last one.
        for (var left = resDelay; left > 0f;)
        {
            left -= Time.Delta;
            castingBar.OrNull()?.SetValue(1f - (left / resDelay));
            yield return Wait.Frame;
        }

        castingBar.OrNull()?.SetValue(1f);
        castingBar.OrNull()?.SetColor(colour);
        if (duelSpawner.OrNull()?.SpawnAtPosition(currentRevivingHero, addPartyStats: false) is { } hero)
        {
            var direction = Rng.InUnitDisc();
            direction = direction.Length() < 0.00001f ? Vector2.UnitX : Vector2.Normalize(direction);
            hero.Transform.Position = entityController.Transform.Position + (direction * ReviveDistance);
            foreach (var effect in effects)
            {
                effect.LoadAttributes(attributeController);
                effect.Activate(hero, entityController, null);
            }
        }

        currentRevivingHero = -1;
    }
}
