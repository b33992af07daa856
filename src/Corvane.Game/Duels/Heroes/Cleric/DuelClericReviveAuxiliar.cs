namespace Corvane.Game.Duels;

/// <summary>
/// The fallen heroes of a duel fight, by side and place, for the clerics to claim one each. One lives per fight; it
/// closes once the fight is decided.
/// </summary>
public sealed class DuelClericReviveAuxiliar : Component
{
    private static readonly List<(int Team, int Hero)> deadHeroes = [];
    private static DuelClericReviveAuxiliar? instance;

    private bool locked;
    private DuelSpawner? playerSpawner;
    private DuelSpawner? enemySpawner;

    /// <summary>A hero has joined the fallen, or been handed back.</summary>
    public static event Action? OnHeroDeath;

    public static IReadOnlyList<(int Team, int Hero)> DeadHeroes => deadHeroes;

    /// <summary>Claims a fallen hero of the side other than the one at <paramref name="position"/>, which then holds the claimed place.</summary>
    public static bool GetDeadHero(int team, ref int position)
    {
        if (!instance.Exists() || instance.locked)
        {
            return false;
        }

        var asking = position;
        var candidates = deadHeroes.FindAll(pair => pair.Team == team && pair.Hero != asking);
        if (candidates.Count == 0)
        {
            return false;
        }

        var claimed = candidates[Rng.Int(0, candidates.Count)];
        deadHeroes.Remove(claimed);
        position = claimed.Hero;
        return true;
    }

    /// <summary>Puts back a hero whose cleric fell before bringing it back, for another cleric of the side.</summary>
    public static void ReturnHero(int team, int position)
    {
        if (!instance.Exists() || instance.locked)
        {
            return;
        }

        deadHeroes.Add((team, position));
        OnHeroDeath?.Invoke();
    }

    public void HeroDeath(Health health)
    {
        if (locked || health.Get<EntityController>() is not { } unit || !unit.IsOfTag(UnitTags.Hero))
        {
            return;
        }

        deadHeroes.Add((unit.OriginalTeam, unit.partyDataPosition));
        OnHeroDeath?.Invoke();
    }

    public void Clear(bool victory)
    {
        locked = true;
        deadHeroes.Clear();
    }

    protected override void Created()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
        deadHeroes.Clear();
        SceneObject.SetParent(null);
        playerSpawner = DuelSpawnerHub.GetDuelSpawner(Teams.Player);
        enemySpawner = DuelSpawnerHub.GetDuelSpawner(Teams.Enemy);
        locked = false;
    }

    protected override void Enabled()
    {
        if (instance != this)
        {
            return;
        }

        CombatSpawner.OnBeforeCombatEnd += Clear;
        playerSpawner.OrNull()?.OnUnitDeath += HeroDeath;
        enemySpawner.OrNull()?.OnUnitDeath += HeroDeath;
    }

    protected override void Disabled()
    {
        if (instance != this)
        {
            return;
        }

        CombatSpawner.OnBeforeCombatEnd -= Clear;
        playerSpawner.OrNull()?.OnUnitDeath -= HeroDeath;
        enemySpawner.OrNull()?.OnUnitDeath -= HeroDeath;
    }
}
