namespace Corvane.Game.Shop;

/// <summary>Gives its unit haste for each enemy near it.</summary>
public sealed class ProtagonistBonus : UnitComponent
{
    private const string CounterId = "Protagonist";
    private const float CheckSeconds = 0.2f;
    private const float HastePerLoop = 5f;

    /// <summary>The picture behind the number of enemies.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>How near an enemy must be, in world units.</summary>
    [Authored] public float radius;

    /// <summary>Percent of haste per enemy, before loops.</summary>
    [Authored] public float attkSpeedPerTarget = 20f;

    /// <summary>The most enemies that count.</summary>
    [Authored] public int stackcap = 10;

    private BuffController buffController = null!;
    private GenericCounterBuff counterBuff = null!;
    private int enemyCount;

    protected override void Created()
    {
        base.Created();
        buffController = this.RequirePlugged<BuffController>();
        attkSpeedPerTarget += HastePerLoop * RunScaling.Loops;
    }

    protected override void Started()
    {
        counterBuff = new GenericCounterBuff(0, CounterId, buffIcon);
        StartRoutine(Watch());
    }

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            Recount();
        }
    }

    private void Recount()
    {
        using var enemies = TargetSearch.Units(Transform.Position, radius, TeamFilter.EnemiesOf(entity));
        int gained = Math.Min(enemies.Count, stackcap) - enemyCount;
        if (gained == 0)
        {
            return;
        }

        enemyCount += gained;
        if (!buffController.HasBuff(CounterId))
        {
            buffController.ReceiveBuff(counterBuff, entity);
        }

        counterBuff.SetValue(enemyCount, jiggleworthy: true);
        attributeController.AddAttributeValue(AttributeConstants.Cooldown, new AttributeValue(0f, attkSpeedPerTarget * gained));
    }
}
