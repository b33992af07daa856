namespace Corvane.Game.Fights;

/// <summary>Takes a boss's followers with it, so that none fights on behind the victory screen.</summary>
public sealed class RoutOnDeath : Component
{
    private const float Everywhere = 99f;

    protected override void Created() => Require<Health>().OnDiedEvent += Rout;

    private void Rout(Health boss)
    {
        using var allies = TargetSearch.Units(Transform.Position, Everywhere, TeamFilter.AlliesOf(Require<EntityController>()), isGlobal: true);
        foreach (var ally in allies)
        {
            ally.Get<Health>()?.Die();
        }
    }
}
