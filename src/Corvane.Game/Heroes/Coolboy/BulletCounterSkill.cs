namespace Corvane.Game.Heroes;

/// <summary>
/// A revolver: each shot spends a bullet shown on an icon, the last one is a shot of its own, and the drum is full
/// again a few seconds after the last shot or at the end of a wave. While Cold Eye lasts, shots cost nothing.
/// </summary>
public sealed class BulletCounterSkill : BaseSkill, IChecked
{
    /// <summary>The bullets of a full drum, the last of them the slug.</summary>
    [Authored] public int drum = 6;

    /// <summary>The icon for each number of bullets left, from none to a full drum, and then Cold Eye's.</summary>
    [Authored] public List<Sprite> bulletCountSprites = [];

    [Authored] public BaseSkill standardBulletSkill = null!;
    [Authored] public BaseSkill lastBulletSkill = null!;

    /// <summary>Seconds without a shot after which the drum is full again.</summary>
    [Authored] public float reloadCooldown = 5f;

    [Authored] public string buffId = "coolBullet";

    private EntityController entityController = null!;
    private BuffController? buffController;
    private GenericCounterBuff? counterBuff;
    private readonly DelayedCall reloading;
    private bool coldEyeActive;

    // Made with the skill, since every shot begins the wait for the reload anew.
    public BulletCounterSkill() => reloading = new DelayedCall(EndReload);

    public event Action? OnReloadStart;

    public event Action? OnReloadEnd;

    public int Bullets => counterBuff?.counter ?? 0;

    public bool IsColdEyeActive => coldEyeActive;

    private int ColdEyeIcon => drum + 1;

    public void Check(ContentCheck check)
    {
        if (drum < 1)
        {
            check.Error($"A drum of {drum} bullets has no last bullet to fire: it holds at least one.", nameof(drum));
        }
        else if (bulletCountSprites.Count != drum + 2)
        {
            check.Error($"A drum of {drum} bullets shows {drum + 2} icons, one for each count from none to full and then Cold Eye's, not {bulletCountSprites.Count}.", nameof(bulletCountSprites));
        }
    }

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (counterBuff is null || counterBuff.counter <= 0)
        {
            return false;
        }

        int bullets = counterBuff.counter;
        if (!(bullets == 1 ? lastBulletSkill : standardBulletSkill).TrySkill(out _))
        {
            return false;
        }

        if (!coldEyeActive)
        {
            SetBullets(bullets - 1, bullets - 1, jiggles: true);
            reloading.Run(this, reloadCooldown);
            OnReloadStart?.Invoke();
        }

        return true;
    }

    public void ActivateColdEye()
    {
        coldEyeActive = true;
        reloading.Stop();
        SetBullets(drum, ColdEyeIcon, jiggles: false);
    }

    /// <summary>Leaves the last bullet, and no reload until it is fired.</summary>
    public void EndColdEye()
    {
        SetBullets(1, 1, jiggles: false);
        coldEyeActive = false;
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        buffController = this.GetComponentPlugged<BuffController>();
    }

    protected override void Started()
    {
        base.Started();
        counterBuff = new GenericCounterBuff(drum, buffId, Icon(drum)) { RemoveOnZero = false };
        buffController.OrNull()?.ReceiveBuff(counterBuff, entityController);
    }

    protected override void Enabled() => CombatSpawner.Instance.OrNull()?.OnEndWave += ForceReload;

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= ForceReload;

    private void ForceReload()
    {
        reloading.Stop();
        coldEyeActive = false;
        SetBullets(drum, drum, jiggles: false);
        OnReloadEnd?.Invoke();
    }

    private void EndReload()
    {
        SetBullets(drum, drum, jiggles: false);
        OnReloadEnd?.Invoke();
    }

    private void SetBullets(int bullets, int icon, bool jiggles)
    {
        if (counterBuff is null)
        {
            return;
        }

        counterBuff.SetValue(bullets, jiggles);
        counterBuff.ChangeSprite(Icon(icon));
    }

    private Sprite? Icon(int index) => bulletCountSprites.ElementAtOrDefault(index);
}
