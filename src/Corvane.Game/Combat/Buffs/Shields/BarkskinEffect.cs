namespace Corvane.Game.Combat;

/// <summary>Gives the target charges of barkskin.</summary>
public sealed class BarkskinEffect : NamedBuffEffect
{
    /// <summary>The buff's built-in id, used once <see cref="NamedBuffEffect.buffIdNew"/> is cleared.</summary>
    [Authored] public BuffId buffId = BuffId.Barkskin;

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>Seconds; with 0 only the charges count.</summary>
    [Authored] public AttributeValue durationBase = new(10f, 0f);

    /// <summary>Hits softened.</summary>
    [Authored] public int quantity = 3;

    /// <summary>Shouted at the caster.</summary>
    [Authored] public FloatingTextEffect? floatingText;

    public BarkskinEffect() => buffIdNew = nameof(BuffId.Barkskin);

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        floatingText.OrNull()?.PlayAtPosition((this.GetComponentPlugged<EntityController>()?.SceneObject ?? SceneObject.Root).Transform.Position);
        buffs.ReceiveBuff(new BarkskinBuff(quantity, durationBase.Value, buffIcon, IdOr(buffId)), owner);
    }
}
