namespace Corvane.Game.Items;

/// <summary>A short attribute buff that is the stronger the closer owner and target stand. Cast again and again, it follows the distance.</summary>
public sealed class AttributeOnProximityEffect : EffectBase
{
    [Authored] public string buffId = "proximity_";
    [Authored] public Sprite? buffSprite;
    [Authored] public float buffDuration = 0.5f;

    /// <summary>The distance from which only <see cref="attributesBase"/> is left.</summary>
    [Authored] public float minRange = 6;

    /// <summary>The distance within which all of <see cref="attributesMax"/> is added.</summary>
    [Authored] public float maxRange = 2;

    /// <summary>Otherwise the target gets the buff.</summary>
    [Authored] public bool affectOwner = true;

    /// <summary>Spreads the buff to those around whoever would get it.</summary>
    [Authored] public AoEEffect? aoEEffect;
    [Authored, KnownName(typeof(AttributeKey))] public string attributeKey = "ChangeMe!";
    [Authored] public AttributeValue attributesBase;
    [Authored] public AttributeValue attributesMax;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !owner.Exists())
        {
            return;
        }

        var value = attributesBase + (attributesMax * Maths.InverseLerp(minRange, maxRange, Vector2.Distance(target.Transform.Position, owner.Transform.Position)));
        var centre = affectOwner ? owner : target;
        foreach (var recipient in aoEEffect.OrNull()?.GetTargets(centre, owner, activator) ?? [centre])
        {
            var buff = new GenericAttributeBuff { Id = buffId, Sprite = buffSprite, AttributeKey = attributeKey, AttributeValue = value, Duration = buffDuration, AlwaysReplace = true };
            recipient.Part<BuffController>()?.ReceiveBuff(buff, owner);
        }
    }
}
