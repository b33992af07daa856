namespace Corvane.Game.Combat;

/// <summary>Calls a whole ring of summons at once, on top of any still alive, and shows an icon while it is ready to.</summary>
public sealed class SummonRadialSkill : SummonSkill
{
    private const string ReadyBuffId = "SummonRadialCooldown";

    /// <summary>The direction of the first summon.</summary>
    [Authored] public Vector2 startingLocation = Vector2.UnitY;

    /// <summary>Start at a random angle instead.</summary>
    [Authored] public bool randomStartingRotation = true;

    /// <summary>Mirror the ring with the summoner's facing.</summary>
    [Authored] public bool lookAtLocation;

    [Authored] public bool lookAtInvert;

    /// <summary>The ready icon.</summary>
    [Authored] public Sprite? cdSprite;

    /// <summary>Degrees of the ring that are filled.</summary>
    [Authored] public float angleTotal = 360f;

    private BuffController? buffController;

    private bool IsMirrored => lookAtLocation && (startingLocation.X * (graphicsContainer.OrNull()?.GetLookingSide() ?? 1f) < 0f) == lookAtInvert;

    protected override void Created()
    {
        base.Created();
        buffController = this.GetComponentPlugged<BuffController>();
    }

    protected override void Started()
    {
        base.Started();
        ShowReady();
        OnSummonDieFirst += lockOut => StartRoutine(BrumelExtensions.WaitXSeconds(ShowReady, lockOut));
    }

    protected override void SummonBehaviour()
    {
        var side = IsMirrored ? -1f : 1f;
        var step = side * angleTotal / SummonCap;
        var first = randomStartingRotation ? Vector2.UnitY.Rotated(step * Rng.Value) : startingLocation.Normalised();
        first.X *= side;
        for (var i = 0; i < SummonCap; i++)
        {
            BeginSummon(Transform.Position + (first.Rotated(step * i) * SummonRadius));
        }

        buffController.OrNull()?.RemoveBuff(ReadyBuffId);
    }

    private void ShowReady() => buffController.OrNull()?.ReceiveBuff(new EmptyBuff(ReadyBuffId, cdSprite), entity);
}
