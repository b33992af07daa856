namespace Corvane.Game.Run;

/// <summary>The figures of the current fight by party position, and what the result screen needs once the fight is gone.</summary>
public sealed class ProgressManager : MonoSingleton<ProgressManager>
{
    private const int Positions = PartyData.KingSlot + 1;

    public HeroPermanence[] partyData { get; } = new HeroPermanence[Positions];

    /// <summary>The same for every other team: the opponents of a duel.</summary>
    public HeroPermanence[] duelPartyData { get; } = new HeroPermanence[Positions];

    /// <summary>The party's sums, kept up with every hit and heal.</summary>
    public float totalDamageDelt { get; private set; }

    public float totalDamageTaken { get; private set; }

    public float totalHeal { get; private set; }

    /// <summary>The same sums for the other side.</summary>
    public float duelTotalDamageDelt { get; private set; }

    public float duelTotalDamageTaken { get; private set; }

    public float duelTotalHeal { get; private set; }

    /// <summary>The portraits of the last party, by slot.</summary>
    public List<Sprite?> lastPartySprites { get; private set; } = [];

    /// <summary>In seconds.</summary>
    public float bossFightDuration { get; private set; }

    /// <summary>Which god the last arena fight favoured: 0 red, 1 blue, 2 neither.</summary>
    public int lastTrophyTo { get; set; } = -1;

    public void ClearPartyData()
    {
        Array.Clear(partyData);
        Array.Clear(duelPartyData);
    }

    /// <summary>Works the sums out again from the entries, in case an entry was written directly.</summary>
    public void RecalculateDamageBars()
    {
        (totalDamageDelt, totalDamageTaken, totalHeal) = Sums(partyData);
        (duelTotalDamageDelt, duelTotalDamageTaken, duelTotalHeal) = Sums(duelPartyData);
    }

    /// <summary>Clears first, since a fight that was quit never reached <see cref="EndLevel"/>.</summary>
    public void StartLevel()
    {
        EndLevel();
        for (var slot = 0; slot < Positions; slot++)
        {
            partyData[slot].hero = PartyData.Instance.GetHeroInPosition(slot);
        }
    }

    public void EndLevel()
    {
        ClearPartyData();
        RecalculateDamageBars();
    }

    public void DamageDeltAddValue(int index, int team, float value)
    {
        if (index >= 0)
        {
            Side(team)[index].damageDelt += value;
            if (team == Teams.Player)
            {
                totalDamageDelt += value;
            }
            else
            {
                duelTotalDamageDelt += value;
            }
        }
    }

    public void DamageTakenAddValue(int index, int team, float value)
    {
        if (index >= 0)
        {
            Side(team)[index].damageTaken += value;
            if (team == Teams.Player)
            {
                totalDamageTaken += value;
            }
            else
            {
                duelTotalDamageTaken += value;
            }
        }
    }

    public void HealTotalAddValue(int index, int team, float value)
    {
        if (index >= 0)
        {
            Side(team)[index].totalHeal += value;
            if (team == Teams.Player)
            {
                totalHeal += value;
            }
            else
            {
                duelTotalHeal += value;
            }
        }
    }

    public void SaveLastHeroesSprites() => lastPartySprites = PartyData.Instance.HeroesRework.ConvertAll(hero => hero.OrNull()?.Sprite);

    public void SaveBossFightDuration(float duration) => bossFightDuration = duration;

    /// <summary>The heroes by all that they dealt, took and healed, the best first.</summary>
    public List<HeroDataRework> GetMVPList() =>
        [.. partyData.OrderByDescending(entry => entry.Score).Select(entry => entry.hero).Existing()];

    public List<HeroDataRework> GetHeroList() => [.. partyData.Select(entry => entry.hero).Existing()];

    protected override void Enabled()
    {
        Health.GlobalDamageBefore += CountDamage;
        Health.GlobalHealAfter += CountHealing;
    }

    protected override void Disabled()
    {
        Health.GlobalDamageBefore -= CountDamage;
        Health.GlobalHealAfter -= CountHealing;
    }

    private static (float Dealt, float Taken, float Healed) Sums(HeroPermanence[] side)
    {
        var sums = (0f, 0f, 0f);
        foreach (var entry in side)
        {
            sums = (sums.Item1 + entry.damageDelt, sums.Item2 + entry.damageTaken, sums.Item3 + entry.totalHeal);
        }

        return sums;
    }

    private HeroPermanence[] Side(int team) => team == Teams.Player ? partyData : duelPartyData;

    private void CountDamage(DamagePayload payload)
    {
        if (payload.Target.Exists())
        {
            DamageTakenAddValue(payload.Target.partyDataPosition, payload.Target.OriginalTeam, payload.Value);
        }

        if (payload.OwnerPosition >= 0)
        {
            AchievementManager.OnDamageDealt?.Invoke(payload.Value);
            DamageDeltAddValue(payload.OwnerPosition, payload.OwnerTeam, payload.Value);
        }
    }

    private void CountHealing(DamagePayload payload) => HealTotalAddValue(payload.OwnerPosition, payload.OwnerTeam, payload.Value);
}
