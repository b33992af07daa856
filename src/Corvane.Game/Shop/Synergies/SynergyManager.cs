namespace Corvane.Game.Shop;

/// <summary>Knows the synergies, counts the party's heroes for each and hands fighting units the bonuses they have earned.</summary>
public sealed class SynergyManager : MonoSingleton<SynergyManager>
{
    [Authored] public SynergyData[] synergies = [];

    /// <summary>A synergy with its new count; no synergy asks listeners to refresh them all.</summary>
    public static event Action<SynergyData?, int>? OnSynergyChanged;

    /// <summary>Not saved: <see cref="UpdateSynergies"/> rebuilds it from the party.</summary>
    public OrderedDictionary<SynergyData, int> SynergiesToAmount { get; } = [];

    public SynergyData? GetSynergyByName(string name) => Array.Find(synergies, synergy => synergy.Name == name);

    public SynergyData? GetSynergyByID(string id) => Array.Find(synergies, synergy => synergy.ID == id);

    /// <summary>Ignores case, and the blanks in a synergy's own name.</summary>
    public SynergyData? GetSynergyDataByName(string name) =>
        Array.FindLast(synergies, synergy => synergy.Name.Replace(" ", "").Equals(name, StringComparison.OrdinalIgnoreCase));

    public int GetSynergyAmount(SynergyData? synergy) => synergy.Exists() ? SynergiesToAmount.GetValueOrDefault(synergy) : 0;

    public void AddHero(HeroDataRework hero)
    {
        AchievementManager.OnHeroPurchase?.Invoke(hero);
        hero.HeroSynergies.ForEach(AddSynergy);
    }

    public void RemoveHero(HeroDataRework hero) => hero.HeroSynergies.ForEach(RemoveSynergy);

    public void AddSynergy(SynergyData synergy)
    {
        var count = GetSynergyAmount(synergy) + 1;
        SetCount(synergy, count);
        if (count is 2 or 4)
        {
            NotificationAlertManager.Instance.OrNull()?.RaiseSynergyUnlockEvent();
        }
    }

    public void RemoveSynergy(SynergyData synergy) => SetCount(synergy, Math.Max(0, GetSynergyAmount(synergy) - 1));

    /// <summary>Recounts without raising anything. The table then holds the synergies of the run's pool and of the party.</summary>
    public void UpdateSynergies()
    {
        SynergiesToAmount.Clear();
        foreach (var synergy in HeroDataManager.GetHeroPool().SelectMany(hero => hero.HeroSynergies))
        {
            SynergiesToAmount[synergy] = 0;
        }

        foreach (var synergy in PartyData.Instance.HeroesRework.Existing().SelectMany(hero => hero.HeroSynergies))
        {
            SynergiesToAmount[synergy] = GetSynergyAmount(synergy) + 1;
        }
    }

    public void UpdateSynergiesInDisplay() => OnSynergyChanged?.Invoke(null, 0);

    public void Clear()
    {
        SynergiesToAmount.Clear();
        foreach (var synergy in synergies)
        {
            SynergiesToAmount[synergy] = 0;
        }
    }

    public void ReceiveSynergies(EntityController entity)
    {
        if (entity.Team != Teams.Player)
        {
            return;
        }

        foreach (var (synergy, count) in SynergiesToAmount)
        {
            synergy.Get<SynergyBonusBase>()?.EnableSynergyBonus(entity, count);
        }
    }

    protected override void Enabled()
    {
        Clear();
        UpdateSynergiesInDisplay();
    }

    private void SetCount(SynergyData synergy, int count)
    {
        SynergiesToAmount[synergy] = count;
        OnSynergyChanged?.Invoke(synergy, count);
    }
}
