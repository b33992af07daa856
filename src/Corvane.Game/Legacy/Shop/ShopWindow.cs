namespace Corvane.Game.Legacy;

/// <summary>
/// The older shop window: a row of hero cards drawn from a fixed pool, the party's slots and a window of tokens.
/// Buying and selling from the cards were never finished here; they refuse.
/// </summary>
public sealed class ShopWindow : Component
{
    [Authored] public SceneObject container = null!;
    [Authored] public Label? goldText;
    [Authored] public HeroDisplay heroDisplayTemplate = null!;
    [Authored] public SlotContainer[] heroSlots = [];
    [Authored] public Image lockRenderer = null!;

    /// <summary>Unlocked, then locked.</summary>
    [Authored] public Sprite?[] lockSprites = [];

    /// <summary>What the padlock says when unlocked, then when locked.</summary>
    [Authored] public QuickTooltip[] lockTooltip = [];
    [Authored] public List<Hero> shopPool = [];
    [Authored] public int spawnAmount = 3;
    [Authored] public TokenWindow tokenWindow = null!;
    [Authored] public DraggerContainer? Dragger;
    [Authored] public ShopTooltip? Tooltip;
    [Authored] public int sellValue = 1;

    public bool lockedFlag { get; private set; }

    public List<HeroDisplay> rolledHeroes { get; private set; } = [];

    public void Initialize() => GenerateShop(true);

    /// <summary>New cards, each a hero drawn from the pool; the same hero may come more than once.</summary>
    public void GenerateShop(bool initialized)
    {
        foreach (var card in container.Children)
        {
            card.Destroy();
        }

        rolledHeroes = [];
        for (var i = 0; i < spawnAmount && shopPool.Count > 0; i++)
        {
            var card = World.Spawn(heroDisplayTemplate, container);
            card.Initialize(shopPool[Rng.Int(0, shopPool.Count)], this);
            rolledHeroes.Add(card);
        }
    }

    public void Lock()
    {
        lockRenderer.Sprite = lockSprites.ElementAtOrDefault(1);
        SwitchTooltip(0, false);
        SwitchTooltip(1, true);
        foreach (var card in rolledHeroes.Where(card => card.Exists() && card.GetHero() is not null))
        {
            card.LockSwitch(true);
        }

        lockedFlag = true;
    }

    /// <summary>Once locked the window stays so; a second press only says so.</summary>
    public void ToggleLock()
    {
        if (lockedFlag)
        {
            AudioMenuOpener.Play(SoundType.Unlock);
            return;
        }

        Lock();
        AudioMenuOpener.Play(SoundType.Lock);
    }

    /// <summary>The slot's hero leaves a token of each of its synergies.</summary>
    public void Sell(SlotContainer slot)
    {
        tokenWindow.ScavengeTokens(slot.HeroData);
        slot.Clear();
    }

    /// <summary>The first slot takes the second's hero, and the second a copy of the first's.</summary>
    public void Swap(SlotContainer slotA, SlotContainer slotB) => slotB.Swap(slotA.Swap(slotB.HeroData));

    public bool Buy(HeroDisplay display, SlotContainer slot) => false;

    public bool CanBuy(Hero hero) => false;

    public bool DirectSell(HeroDisplay display) => false;

    public void RefreshGoldUI()
    {
    }

    public void UpdatePartyPositions()
    {
    }

    public void RollShop()
    {
    }

    public void Unlock()
    {
    }

    public void LoadPool()
    {
    }

    public void LoadParty()
    {
    }

    protected override void Started() => GenerateShop(true);

    private void SwitchTooltip(int index, bool isOn) => lockTooltip.ElementAtOrDefault(index).OrNull()?.IsSwitchedOn = isOn;
}
