namespace Corvane.Game.Fights;

/// <summary>Strengthens a unit for each loop of the run, or to the level of the wave's ordinary enemies.</summary>
public sealed class LoopAttributeScaler : Component
{
    [Authored] public float scale = 1f;

    /// <summary>Takes the ordinary enemies' numbers of the fight rather than the loop's.</summary>
    [Authored] public bool getNanaStats;

    private AttributeController? attributeController;

    protected override void Created()
    {
        attributeController = Get<AttributeController>() ?? GetInParents<AttributeController>() ?? GetInChildren<AttributeController>();
        if (!attributeController.Exists())
        {
            return;
        }

        if (getNanaStats)
        {
            if (CombatSpawner.Instance.OrNull()?.GetAttributeController(false) is { } minions)
            {
                attributeController.AddFullAttributes(minions, scale);
            }
        }
        else if (!DuelProgressManager.IsGameModeDuel)
        {
            for (int loop = 0; loop < MapGlobalInfo.currentLoop; loop++)
            {
                attributeController.AddFullAttributes(TooltipAttributeOperator.LoopStats, scale, triggerChange: false);
            }
        }
    }
}
