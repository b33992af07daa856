namespace Corvane.Game.Heroes;

/// <summary>Puts a unit on a team of its own, then lingers as an immunity. A boss keeps its team.</summary>
public sealed class MoshpitBuff : TimedBuff
{
    private const int FirstTeam = 100;
    private const int LastTeam = 998;
    private const int DamagePriority = 10;

    private static int nextTeamRef = FirstTeam;

    private readonly int newTeam = nextTeamRef = nextTeamRef == LastTeam ? FirstTeam : nextTeamRef + 1;
    private EntityController unit = null!;
    private SceneObject? mask;
    private Routine? countdown;
    private int originalTeam;
    private bool removedFlag;

    public MoshpitBuff() => Id = "MoshpitBuff";

    public float IncomeDamageFactor { get; set; } = 1f;

    public float Duration { get; set; }

    public float VaccineDuration { get; set; }

    public Sprite? VaccineSprite { get; set; }

    public SceneObject? MaskRef { get; set; }

    public SoundClip? AudioClip { get; set; }

    protected override bool Begin(EntityController? owner)
    {
        originalTeam = owner.OrNull()?.OriginalTeam ?? -1;
        unit = controller.RequirePlugged<EntityController>();
        if (!unit.IsBoss())
        {
            unit.SetTeam(newTeam, overrideOriginal: false);
        }

        unit.Get<Health>()?.OnBeforeDamageDealt.Add((DamagePriority, ScaleDamage));
        PutMaskOn();
        ShowIcon();
        countdown = controller.StartRoutine(Countdown());
        if (originalTeam == Teams.Player)
        {
            QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = "bardValentine" });
        }

        return true;
    }

    protected override void End()
    {
        countdown?.Stop();
        LeaveMoshpit();
    }

    private void PutMaskOn()
    {
        if (MaskRef.Exists())
        {
            Feedback.Play(AudioClip);
            mask = World.Spawn(MaskRef, unit.Get<GraphicsContainer>()?.BodySpriteRenderer.SceneObject ?? unit.SceneObject);
            mask.SetActive(true);
        }
    }

    private void LeaveMoshpit()
    {
        if (removedFlag)
        {
            return;
        }

        removedFlag = true;
        mask.OrNull()?.Destroy();
        unit.Get<Health>()?.OnBeforeDamageDealt.Remove((DamagePriority, ScaleDamage));
        if (!unit.IsBoss())
        {
            unit.SetTeam(unit.OriginalTeam, overrideOriginal: true);
        }
    }

    private DamagePayload ScaleDamage(DamagePayload hit)
    {
        hit.Value *= hit.OwnerTeam == originalTeam ? MathF.Max(IncomeDamageFactor, 1f) : IncomeDamageFactor;
        return hit;
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.For(Phase(Duration));
        LeaveMoshpit();
        Icon.OrNull()?.SetUp(VaccineSprite, jiggleworthy: true);
        Icon.OrNull()?.StopBlinking();
        yield return Wait.For(Phase(VaccineDuration));
        Remove();
    }

    private IEnumerator<Wait> Phase(float seconds)
    {
        float blinkSeconds = MathF.Min(seconds, Duration * BlinkShare);
        yield return Wait.Seconds(seconds - blinkSeconds);
        Icon.OrNull()?.StartBlinking();
        yield return Wait.Seconds(blinkSeconds);
    }
}
