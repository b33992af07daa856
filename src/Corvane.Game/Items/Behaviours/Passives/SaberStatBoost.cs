/*
 * Every enabled copy puts its baseCount into one static sum, and the first copy to start on a unit
 * runs a routine that adds the allies it finds to that sum. The total multiplies attValuePerPet
 * inside one buff, which stays on the unit and is rewritten when the total changes. A copy that
 * starts where the buff is already present only feeds the sum.
 */
namespace Corvane.Game.Items;

/// <summary>Raises an attribute for every summon on its side. The sabers' own come and go too fast, so each item counts as a fixed number.</summary>
public sealed class SaberStatBoost : UnitComponent
{
    private const float UpdateSeconds = 0.2f;
    private const float WholeArena = 30;

    private static int sumBases;

    [Authored] public string buffId = "saber-ap";
    [Authored] public Sprite? buffSprite;
    [Authored] public string attId = "ap";
    [Authored] public AttributeValue attValuePerPet = new(1, 0);
    [Authored] public int baseCount = 3;

    protected override void Enabled() => sumBases += baseCount;

    protected override void Disabled() => sumBases -= baseCount;

    protected override void Started()
    {
        if (!entity.Require<BuffController>().HasBuff(buffId))
        {
            StartRoutine(KeepCounting(entity.Require<BuffController>()));
        }
    }

    private IEnumerator<Wait> KeepCounting(BuffController buffs)
    {
        var bonus = new GenericAttributeBuff { Id = buffId, AttributeKey = attId, AttributeValue = default };
        buffs.ReceiveBuff(bonus, entity);
        // Starting from -1 makes the first pass write the value and the icon even for a total of
        // 0.
        for (var lastUpdateCount = -1; ;)
        {
            if (CountPets() + sumBases is var count && count != lastUpdateCount)
            {
                lastUpdateCount = count;
                // Two copies with a baseCount of 3 and four counted allies give 10 times
                // attValuePerPet.
                bonus.ChangeAttribute(attValuePerPet * count);
                buffs.ShowCounter($"{buffId}Icon", buffSprite, count, jiggles: true);
            }

            yield return Wait.Seconds(UpdateSeconds);
        }
    }

    private int CountPets()
    {
        using var allies = TargetSearch.Units(Transform.Position, WholeArena, TeamFilter.AlliesOf(entity));
        allies.DropTagged(UnitTags.Hero);
        allies.DropTagged("saberpet");
        return allies.Count;
    }
}
