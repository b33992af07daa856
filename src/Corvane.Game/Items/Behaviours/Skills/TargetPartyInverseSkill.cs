namespace Corvane.Game.Items;

/// <summary>Runs its effects on the hero who stands opposite in the party. The king is his own opposite.</summary>
public sealed class TargetPartyInverseSkill : TargetingSkill
{
    private const int KingPosition = 4;

    /// <summary>The king stands in for a partner who is missing.</summary>
    [Authored] public bool emptyTargetsKing;

    public override bool TrySkill(out float cooldown) => TryCastOn(GetPartner(), out cooldown);

    public EntityController? GetPartner()
    {
        var position = entity.GetPartyDataPosition();
        if (position is < 0 or > KingPosition)
        {
            return null;
        }

        var partner = position == KingPosition ? KingPosition : (position + 2) % KingPosition;
        if (DuelProgressManager.IsGameModeDuel)
        {
            return DuelSpawnerHub.GetDuelSpawner(entity.OriginalTeam == Teams.Player)?.spawnedHeroesList.ElementAtOrDefault(partner).OrNull();
        }

        var hero = PartyController.Instance.OrNull()?.PartyPairingList.Find(entry => entry.Position == partner).Unit;
        return hero.OrNull() ?? (partner == KingPosition || emptyTargetsKing ? KingController.Instance.OrNull()?.Get<EntityController>() : null);
    }
}
