namespace Corvane.Game.Duels;

/// <summary>The protagonist season: a hero is quicker the more of the fight stands around it, heroes most, and closest most of all.</summary>
public sealed class DuelProtagonistVariant : Component
{
    private const float RefreshSeconds = 0.2f;
    private const float Radius = 30f;

    [Authored] public Sprite? buffIcon;

    /// <summary>Within this distance a unit counts twice.</summary>
    [Authored] public float doubleRadius = 2f;

    /// <summary>Percent of haste for each hero about, and for each other unit.</summary>
    [Authored] public float hastePerHero = 10f;
    [Authored] public float hastePerPet = 2f;

    private readonly GenericAttributeBuff buff = new() { Id = "ProtagonistDuel", AttributeKey = AttributeConstants.Cooldown, ShowNumber = true };
    private EntityController entity = null!;
    private BuffController buffController = null!;
    private float oldHaste;

    public float Haste => oldHaste;

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        buffController = this.RequirePlugged<BuffController>();
        buff.Sprite = buffIcon;
    }

    protected override void Started()
    {
        buffController.ReceiveBuff(buff);
        StartRoutine(Refresh());
    }

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            var haste = 0f;
            var here = entity.Transform.Position;
            using (var around = TargetSearch.Units(here, Radius, TeamFilter.Everyone))
            {
                foreach (var unit in around)
                {
                    if (unit == entity)
                    {
                        continue;
                    }

                    var each = unit.IsOfTag(UnitTags.Hero) ? hastePerHero : hastePerPet;
                    haste += Vector2.Distance(unit.Transform.Position, here) <= doubleRadius ? each * 2 : each;
                }
            }

            if (haste != oldHaste)
            {
                oldHaste = haste;
                buff.ChangeAttribute(new AttributeValue(0f, haste));
            }

            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
