namespace Corvane.Game.Run;

/// <summary>The figures of the current fight by party position, and what the result screen needs once the fight is gone.</summary>
public sealed class ProgressManager : MonoSingleton<ProgressManager>
{
    private const int Positions = PartyData.KingSlot + 1;

    public HeroPermanence[] partyData { get; } = new HeroPermanence[Positions];

    /// <summary>The same for every other team: the opponents of a duel.</summary>
    public HeroPermanence[] duelPartyData { get; } = new HeroPermanence[Positions];

    public float totalDamageDelt => partyData.Sum(entry => entry.damageDelt);

    public float totalDamageTaken => partyData.Sum(entry => entry.damageTaken);

    public float totalHeal => partyData.Sum(entry => entry.totalHeal);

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

    /// <summary>Clears first, since a fight that was quit never reached <see cref="EndLevel"/>.</summary>
    public void StartLevel()
    {
        ClearPartyData();
        for (var slot = 0; slot < Positions; slot++)
        {
            partyData[slot].hero = PartyData.Instance.GetHeroInPosition(slot);
        }
    }

    public void EndLevel() => ClearPartyData();

    public void DamageDeltAddValue(int index, int team, float value)
    {
        if (index >= 0)
        {
            Side(team)[index].damageDelt += value;
        }
    }

    public void DamageTakenAddValue(int index, int team, float value)
    {
        if (index >= 0)
        {
            Side(team)[index].damageTaken += value;
        }
    }

    public void HealTotalAddValue(int index, int team, float value)
    {
        if (index >= 0)
        {
            Side(team)[index].totalHeal += value;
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
