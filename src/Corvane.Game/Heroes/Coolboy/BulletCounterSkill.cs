namespace Corvane.Game.Heroes;

/// <summary>
/// A six-shot revolver: each shot spends a bullet shown on an icon, the last one is a shot of its own, and the drum is
/// full again a few seconds after the last shot or at the end of a wave. While Cold Eye lasts, shots cost nothing.
/// </summary>
public sealed class BulletCounterSkill : BaseSkill
{
    public const int Drum = 6;
    private const int ColdEyeIcon = 7;

    /// <summary>The icon for each number of bullets left, 0 to 6, and then Cold Eye's.</summary>
    [Authored] public List<Sprite> bulletCountSprites = [];

    [Authored] public BaseSkill standardBulletSkill = null!;
    [Authored] public BaseSkill lastBulletSkill = null!;

    /// <summary>Seconds without a shot after which the drum is full again.</summary>
    [Authored] public float reloadCooldown = 5f;

    [Authored] public string buffId = "coolBullet";

    private EntityController entityController = null!;
    private BuffController? buffController;
    private GenericCounterBuff? counterBuff;
    private Routine? reloadRoutine;
    private bool coldEyeActive;

    public event Action? OnReloadStart;

    public event Action? OnReloadEnd;

    public int Bullets => counterBuff?.counter ?? 0;

    public bool IsColdEyeActive => coldEyeActive;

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
            StopRoutine(reloadRoutine);
            reloadRoutine = StartRoutine(Reload());
        }

        return true;
    }

    public void ActivateColdEye()
    {
        coldEyeActive = true;
        StopRoutine(reloadRoutine);
        SetBullets(Drum, ColdEyeIcon, jiggles: false);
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
        counterBuff = new GenericCounterBuff(Drum, buffId, Icon(Drum)) { RemoveOnZero = false };
        buffController.OrNull()?.ReceiveBuff(counterBuff, entityController);
    }

    protected override void Enabled() => CombatSpawner.Instance.OrNull()?.OnEndWave += ForceReload;

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= ForceReload;

    private void ForceReload()
    {
        StopRoutine(reloadRoutine);
        coldEyeActive = false;
        SetBullets(Drum, Drum, jiggles: false);
        OnReloadEnd?.Invoke();
    }

    private IEnumerator<Wait> Reload()
    {
        OnReloadStart?.Invoke();
        yield return Wait.Seconds(reloadCooldown);
        SetBullets(Drum, Drum, jiggles: false);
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
