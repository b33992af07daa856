namespace Corvane.Game.Heroes;

/// <summary>Each living hero spares the king a quarter of the damage that reaches him.</summary>
public sealed class KingDamageReduction : Component
{
    private const int AfterEverythingElse = -100;

    [Authored] public float reductionPerHero = 0.25f;

    private static int heroesAlive => PartyController.Instance.OrNull()?.PartyPairingList.Count(entry => entry.Unit.Exists()) ?? 0;

    protected override void Created() => this.RequirePlugged<Health>().OnBeforeDamageDealt += (AfterEverythingElse, Reduce);

    private DamagePayload Reduce(DamagePayload payload)
    {
        payload.Value *= 1 - (reductionPerHero * heroesAlive);
        return payload;
    }
}
