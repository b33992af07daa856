namespace Corvane.Game.Fights;

/// <summary>Shows a boss's hit points on one of the HUD's bars, for as long as it is switched on.</summary>
public sealed class HealthBarBoss : Component
{
    [Authored, TextKey] public string bossName = "Boss";
    [Authored] public bool useMiniBar;

    /// <summary>Lets another boss ask for its bar first.</summary>
    [Authored] public bool delayOneFrame;

    private Health health = null!;

    public BossHPAux? BossHPRef { get; private set; }

    public void UpdateHpBar(float ignored = 0) => BossHPRef.OrNull()?.SetHealth(health.GetPercentage());

    /// <summary>For a new phase: the bar slides away, and another comes after the delay (seconds).</summary>
    public void Replace(string newName, bool isMini, float delay)
    {
        OnKill(health);
        (BossHPRef, bossName, useMiniBar) = (null, newName, isMini);
        StartRoutine(BrumelExtensions.WaitXSeconds(TakeBar, delay));
    }

    protected override void Created() => health = this.RequirePlugged<Health>();

    protected override void Enabled()
    {
        health.OnChangedEvent += UpdateHpBar;
        health.OnDiedEvent += OnKill;
    }

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(TakeBar, delayOneFrame ? 2 : 1));

    protected override void Disabled()
    {
        health.OnChangedEvent -= UpdateHpBar;
        health.OnDiedEvent -= OnKill;
    }

    private void OnKill(Health dead) => BossHPRef.OrNull()?.KillAnimation();

    private void TakeBar()
    {
        BossHPRef = BossHPManager.Instance.OrNull()?.RequestBar(useMiniBar);
        BossHPRef.OrNull()?.SetUp(bossName, this.RequirePlugged<GraphicsContainer>().MainColor);
        UpdateHpBar();
    }
}
