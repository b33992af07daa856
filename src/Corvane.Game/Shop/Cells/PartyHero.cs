namespace Corvane.Game.Shop;

/// <summary>The shop's cell for one place in the party.</summary>
public sealed class PartyHero : Component
{
    [Authored] public int Index = -1;

    /// <summary>Raised when the hero's portrait needs to be drawn again.</summary>
    public event Action? OnImageStale;

    public HeroDataRework? HeroDataL => PartyData.Instance.GetHeroInPosition(Index);

    public void StartWatchingLevelUp() => HeroDataL.OrNull()?.OnLevelChange += ShowLevelUp;

    public void StopWatchingLevelUp() => HeroDataL.OrNull()?.OnLevelChange -= ShowLevelUp;

    public void RefreshImage() => OnImageStale?.Invoke();

    private void ShowLevelUp(int level) => RefreshImage();
}
