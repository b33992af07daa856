namespace Corvane.Game.Fights;

/// <summary>Keeps one fire of the arena burning, and moves it elsewhere at the end of every wave.</summary>
public sealed class BonfireManager : Component
{
    private const float RelightSeconds = 1f;

    /// <summary>Where one burning fire is asked for, the first in this order is the answer.</summary>
    [Authored] public List<BonfireBehaviour> Bonfires = [];

    private BonfireBehaviour? activeBonfire;

    public static BonfireManager? Instance { get; private set; }

    public void ChangeBonfire()
    {
        // Drawn before the old fire goes out, so that the fire always moves.
        var candidate = Bonfires.Where(each => !each.IsLit).ToList().Random();
        activeBonfire.OrNull()?.TurnOff();
        activeBonfire = candidate;
        StartRoutine(LightActiveLater());
    }

    public void TurnAllOff() => Bonfires.ForEach(each => each.TurnOff());

    public void TurnAllOn() => Bonfires.ForEach(each => each.TurnOn());

    public void TurnAnyOn() => Bonfires.Random().OrNull()?.TurnOn();

    public BonfireBehaviour? GetLitBonfire() => Bonfires.Find(each => each.IsLit);

    public BonfireBehaviour? GetOtherBonfire(BonfireBehaviour? excludedBonfire) => Bonfires.Where(each => each != excludedBonfire).ToList().Random();

    /// <summary>Where a boss comes down, and which fire to light after: with none burning, it lands on any.</summary>
    public (BonfireBehaviour? Landing, BonfireBehaviour? Next) GetBonfires()
    {
        var landing = GetLitBonfire() ?? Bonfires.Random();
        return (landing, GetOtherBonfire(landing));
    }

    protected override void Created() => Instance = this;

    protected override void Started()
    {
        if (CombatSpawner.Instance.Exists())
        {
            CombatSpawner.Instance.OnEndWave += ChangeBonfire;
        }

        activeBonfire = Bonfires.Random();
        activeBonfire.OrNull()?.TurnOn();
    }

    private IEnumerator<Wait> LightActiveLater()
    {
        yield return Wait.Seconds(RelightSeconds);
        activeBonfire.OrNull()?.TurnOn();
    }
}
