namespace Corvane.Game.Combat;

/// <summary>Shows an icon over the unit while a gate is ready, or while it counts down.</summary>
public sealed class CooldownIndicatorBuffPluggin : Component
{
    private const int WhileReady = 1;
    private const int WhileCountingDown = 2;

    /// <summary>The gate to watch: any <see cref="ICooldown"/>.</summary>
    [Authored] public Component? cooldownLego;

    /// <summary>The icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>The marker's id, unless <see cref="buffIdNew"/> gives one.</summary>
    [Authored] public BuffId buffId;

    /// <summary>An id of the designer's own.</summary>
    [Authored] public string buffIdNew = "";

    /// <summary>1 shows the icon while the gate is ready, 2 while it counts down.</summary>
    [Authored] public int mode = WhileReady;

    private BuffController? buffController;
    private ICooldown? cooldownReal;

    public void SetCooldownReal(ICooldown? newCooldown)
    {
        if (newCooldown is null)
        {
            return;
        }

        StopListening();
        cooldownReal = newCooldown;
        if (IsRunning)
        {
            Listen();
        }
    }

    protected override void Created()
    {
        buffController = this.GetComponentPlugged<BuffController>();
        cooldownReal = cooldownLego.OrNull() as ICooldown ?? cooldownReal;
        if (mode == WhileReady && cooldownReal?.GetCoolup() <= 0f)
        {
            Show(true);
        }
    }

    protected override void Enabled() => Listen();

    protected override void Disabled() => StopListening();

    private void Listen()
    {
        cooldownReal?.OnCooldownEnter += Closed;
        cooldownReal?.OnCooldownReset += Opened;
    }

    private void StopListening()
    {
        cooldownReal?.OnCooldownEnter -= Closed;
        cooldownReal?.OnCooldownReset -= Opened;
    }

    private void Closed(float seconds) => Show(mode == WhileCountingDown);

    private void Opened() => Show(mode == WhileReady);

    private void Show(bool isShown)
    {
        if (!buffController.Exists() || mode is not (WhileReady or WhileCountingDown))
        {
            return;
        }

        string id = BuffIds.Resolve(buffIdNew, buffId);
        if (!isShown)
        {
            buffController.RemoveBuff(id);
        }
        else if (!buffController.HasBuff(id))
        {
            buffController.ReceiveBuff(new EmptyBuff(id, buffSprite), buffController.Get<EntityController>());
        }
    }
}
