namespace Corvane.Game.Heroes;

/// <summary>When the king fights alone he stands in every position and wears all that is in the bag.</summary>
public sealed class QVQVBuff : Component
{
    protected override void Created()
    {
        if (BrumelSaveManager.CurrentGameMode != GameModeKeys.QVQV)
        {
            SceneObject.Destroy();
        }
    }

    protected override void Started()
    {
        var king = this.RequirePlugged<EntityController>();
        king.Tags.AddRange(["front", "left", "right", "back"]);
        foreach (var item in BagData.Instance.BagItems.Existing())
        {
            king.Require<AttributeController>().AddFullAttributes(item.itemEffects.Select(effect => new AttKeyValue(effect.Attribute.Key, effect.Attribute.Value)), 1, triggerChange: true);
            if (item.GetSkill() is { } skill)
            {
                World.Spawn(skill, king.SceneObject).SetActive(true);
            }
        }
    }
}
